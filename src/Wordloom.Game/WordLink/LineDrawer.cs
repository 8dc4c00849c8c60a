using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;

namespace Wordloom.WordLink;

/// <summary>
/// Follows the finger over the wheel: selects the slots it passes, draws a smooth line through them
/// and, when the finger is lifted, hands the spelled word to the board. It works on slot numbers, so
/// a shuffle needs no notice.
/// </summary>
public sealed partial class LineDrawer : Component
{
    /// <summary>The live swipe input.</summary>
    public static LineDrawer? instance;

    /// <summary>The wheel's slot positions in world space (the wheel's own list).</summary>
    public List<Vector3> letterPositions = [];

    /// <summary>The selected slots, in the order the finger reached them.</summary>
    // Sized for any word with the scene: the first swipe then grows nothing.
    public List<int> currentIndexes = new(16);

    /// <summary>Control points of the line.</summary>
    public List<Vector3> points = [];

    /// <summary>The smoothed points last given to the line.</summary>
    public List<Vector3> positions = [];

    public TextPreview? textPreview;

    public LineRenderer? lineRenderer;

    /// <summary>The finger in world space, at the wheel's depth.</summary>
    public Vector3 mousePoint;

    public bool isDragging;

    // The finger went down on the wheel itself, not on a dialog or a control over it.
    private bool pointerOnWheel;

    /// <summary>Hit radius of a slot in world units.</summary>
    public float RADIUS = 0.35f;

    /// <summary>The depth of the world plane the wheel lies in.</summary>
    public const float WheelDepth = 90f;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        lineRenderer = Node.GetComponent<LineRenderer>();
        if (lineRenderer != null)
            lineRenderer.SortingLayer = "MyLineRenderer";
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.PointerPressed)
        {
            pointerOnWheel = Pan.instance is not { } pan || !WheelCover.IsCoveredAt(pan, Input.PointerPosition);
            if (pointerOnWheel)
            {
                textPreview?.SetText("");
                textPreview?.FadeIn();
            }
        }
        if (pointerOnWheel)
            FollowPointer();

        if (points.Count >= 2 && isDragging)
        {
            FillSmoothPoints(points, SmoothPoints, positions);
            lineRenderer?.SetPositions(positions);
        }
    }

    private void FollowPointer()
    {
        if (Input.PointerHeld)
        {
            isDragging = true;
            textPreview?.SetActive(true);
            var world = Camera.Main.ScreenToWorld(Input.PointerPosition);
            mousePoint = world with { Z = WheelDepth };
            var k = GetNearestPosition(mousePoint, letterPositions);
            if (k >= 0 && Vector3.Distance(letterPositions[k], mousePoint) < RADIUS)
            {
                var changed = false;
                if (currentIndexes.Count >= 2 && currentIndexes[^2] == k)
                {
                    currentIndexes.RemoveAt(currentIndexes.Count - 1);
                    changed = true;
                }
                else if (!currentIndexes.Contains(k))
                {
                    currentIndexes.Add(k);
                    changed = true;
                }
                if (changed)
                    textPreview?.SetIndexes(currentIndexes);
            }
            BuildPoints();
        }
        else if (Input.PointerReleased)
        {
            isDragging = false;
            pointerOnWheel = false;
            currentIndexes.Clear();
            points.Clear();
            lineRenderer?.SetPositions([]);
            // A dialog that opened over the wheel during the swipe (the win dialog, the pause dialog from
            // the keys) has the input now: the word is dropped.
            if (Pan.instance is { } pan && WheelCover.IsCovered(pan))
                textPreview?.SetText("");
            WordRegion.instance?.CheckSpelled(textPreview);
        }
    }

    /// <summary>The index of the point nearest to <paramref name="point"/> (ties: the lower index); -1 for none.</summary>
    public int GetNearestPosition(Vector3 point, List<Vector3> letters)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < letters.Count; i++)
        {
            var d = Vector3.Distance(letters[i], point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Rebuilds the line's control points from the selection and the finger.</summary>
    public void BuildPoints()
    {
        points.Clear();
        foreach (var index in currentIndexes)
            points.Add(letterPositions[index]);
        if (points.Count == 1)
        {
            points.Add(mousePoint);
            return;
        }
        if (points.Count == 0)
            return;
        if (Vector3.Distance(mousePoint, points[^1]) >= RADIUS)
            points.Add(mousePoint);
    }
}
