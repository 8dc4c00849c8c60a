using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Raylib;
using Wordloom.Engine.Ui;

namespace Wordloom.Tests.EndToEnd;

// Choosing what the window must show before a step: points inside the control the step uses whose
// colour is the same around them (no edge, no text) and stays the same while the scene runs on (no
// animation), so a window that shows those colours has finished getting there.
internal sealed partial class Rehearsal
{
    // Dense enough that a board of letters, whose cell centres are all text, still leaves plain points between them.
    private const int GridSize = 12;
    private const int MaxProbes = 8;
    private const int SteadyTolerance = 3;
    private const float Neighbourhood = 4f;
    private const float TextMargin = 5f;

    // How far a probe's colour must be from what the screen showed when the step before was taken: the
    // word-search paper and the win card are both cream, and a probe that the old screen already shows
    // would let the window run on before it has got there.
    private const int DistinctTolerance = 24;

    private static readonly Color CanvasColor = new RaylibHostOptions().CanvasColor;

    // What the canvas showed when the last step was taken.
    private CanvasSampler? shownAtLastStep;
    private CanvasSampler? lastLook;

    private List<Probe> SettledProbes(string name, Node node)
    {
        var before = shownAtLastStep;
        var area = RenderRect(node);
        var candidates = Candidates(area);
        // Three looks a quarter of a second apart: a point that kept its colour is not on anything
        // that moves (the home screen's sunburst turns behind the Play button).
        var looks = new List<List<Probe>> { Sample(candidates) };
        for (var attempt = 0; attempt < 12; attempt++)
        {
            Host.StepSeconds(0.25f);
            looks.Add(Sample(candidates));
            if (looks.Count < 3)
                continue;
            var recent = looks.TakeLast(3).ToList();
            var steady = recent[^1].Where(p => recent.All(look => look.Any(q => q.Render == p.Render && Close(p, q, SteadyTolerance)))).ToList();
            if (steady.Count >= 3 || (attempt >= 6 && steady.Count > 0))
            {
                shownAtLastStep = lastLook;
                var changed = before == null ? [] : steady.Where(p => !Close(p, Of(before, p.Render), DistinctTolerance)).ToList();
                return Nearest(changed.Count > 0 ? changed : steady, area.Center);
            }
        }
        throw Failed($"{name}: no steady place to look at on {node.Name}");
    }

    private List<Probe> Sample(List<Vector2> candidates)
    {
        var sampler = new CanvasSampler(CanvasColor);
        HeadlessHost.Draw(sampler);
        lastLook = sampler;
        var probes = new List<Probe>();
        foreach (var p in candidates)
        {
            if (sampler.NearText(p, TextMargin))
                continue;
            var (r, g, b) = sampler.ColorAt(p);
            var probe = new Probe(p, r, g, b);
            Vector2[] around = [new(Neighbourhood, 0), new(-Neighbourhood, 0), new(0, Neighbourhood), new(0, -Neighbourhood)];
            if (around.All(d => Close(probe, Of(sampler, p + d), SteadyTolerance)))
                probes.Add(probe);
        }
        return probes;
    }

    private static Probe Of(CanvasSampler sampler, Vector2 p)
    {
        var (r, g, b) = sampler.ColorAt(p);
        return new Probe(p, r, g, b);
    }

    private static bool Close(Probe a, Probe b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    // The points nearest the middle of the control: a round button does not fill its rectangle's corners.
    private static List<Probe> Nearest(List<Probe> probes, Vector2 centre) =>
        [.. probes.OrderBy(p => Vector2.DistanceSquared(p.Render, centre)).Take(MaxProbes)];

    private static List<Vector2> Candidates(RectF area)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < GridSize; i++)
        {
            for (var j = 0; j < GridSize; j++)
            {
                var p = new Vector2(area.X + (area.Width * (i + 0.5f) / GridSize), area.Y + (area.Height * (j + 0.5f) / GridSize));
                if (p.X > Neighbourhood && p.Y > Neighbourhood && p.X < Camera.ScreenWidth - Neighbourhood && p.Y < Camera.ScreenHeight - Neighbourhood)
                    points.Add(p);
            }
        }
        return points;
    }

    /// <summary>The node's rectangle in render coordinates (canvas pixels, y down).</summary>
    private static RectF RenderRect(Node node)
    {
        if (node.GetComponent<RectTransform>() is not { } rect)
        {
            var at = Camera.Main.WorldToRender(node.Position);
            return new RectF(at.X - 20, at.Y - 20, 40, 40);
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Camera.Main.WorldToRender(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
