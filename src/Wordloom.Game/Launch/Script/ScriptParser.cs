/*
 * Turns script text into a list of steps, or into an error that names a line. TryParse splits the
 * text and gives it to TryParseBlock, which cuts comments, calls itself for the body of a repeat
 * and leaves other commands to TryParseStep. Every nesting level moves the same index, so a body
 * that ends leaves it just past its "end" line, where the outer block goes on. The first bad line
 * stops the whole parse.
 */
using System.Globalization;
using System.Numerics;
using Wordloom.Engine.Input;

namespace Wordloom.Launch.Script;

/// <summary>
/// Reads a headless script: one step a line, '#' starts a comment.
/// <code>
/// wait 1.5            click 360 900        drag 300 1000 420 1000 360 1100
/// key Escape          type cat             scene 3
/// continue            solve                next
/// repeat 10 … end
/// </code>
/// </summary>
public static class ScriptParser
{
    /// <summary>Parses a script; a bad line gives an error naming it.</summary>
    public static bool TryParse(string text, out IReadOnlyList<ScriptStep> steps, out string error)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var index = 0;
        var ok = TryParseBlock(lines, ref index, topLevel: true, out var block, out error);
        // After an error this still holds the outer steps read before the bad line, so callers
        // must check the result before using them.
        steps = block;
        return ok;
    }

    private static bool TryParseBlock(string[] lines, ref int index, bool topLevel, out List<ScriptStep> steps, out string error)
    {
        steps = [];
        error = "";
        while (index < lines.Length)
        {
            var lineNumber = index + 1;
            var line = lines[index++];
            // The comment is cut before the words are read, so typed text cannot hold a '#': "type
            // a#b" types only a.
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                line = line[..hash];
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 0)
                continue;
            if (words[0] == "end")
            {
                if (topLevel)
                    return Fail(lineNumber, "end without repeat", out error);
                return true;
            }
            if (words[0] == "repeat")
            {
                if (words.Length != 2 || !TryInt(words[1], out var times) || times < 1)
                    return Fail(lineNumber, "repeat takes a count of 1 or more", out error);
                if (!TryParseBlock(lines, ref index, topLevel: false, out var body, out error))
                    return false;
                steps.Add(new RepeatStep(lineNumber, times, body));
                continue;
            }
            if (!TryParseStep(words, lineNumber, out var step, out error))
                return false;
            steps.Add(step);
        }
        // Running out of lines ends the top level normally, but a nested block is still waiting
        // for its "end". The error then names the last line of the script, not the repeat.
        return topLevel || Fail(lines.Length, "repeat without end", out error);
    }

    private static bool TryParseStep(string[] w, int line, out ScriptStep step, out string error)
    {
        // The out value must be set on every path; after a failure this zero wait is only a filler
        // that the caller drops.
        step = new WaitStep(line, 0);
        error = "";
        switch (w[0])
        {
            // A known command whose guard fails falls through to the default case, so "wait -1"
            // gives the same "cannot read" error as an unknown word.
            case "wait" when w.Length == 2 && TryFloat(w[1], out var s) && s >= 0:
                step = new WaitStep(line, s);
                return true;
            case "click" when w.Length == 3 && TryPoint(w[1], w[2], out var p):
                step = new ClickStep(line, p);
                return true;
            // The command and its x y pairs make an odd word count, and two points are the least:
            // "drag 1 2 3 4" has 5 words.
            case "drag" when w.Length >= 5 && w.Length % 2 == 1:
                var points = new List<Vector2>();
                for (var i = 1; i < w.Length; i += 2)
                {
                    if (!TryPoint(w[i], w[i + 1], out var q))
                        return Fail(line, "drag takes pairs of numbers", out error);
                    points.Add(q);
                }
                step = new DragStep(line, points);
                return true;
            // Enum.TryParse also accepts numbers, even ones that match no key, so IsDefined turns
            // those away.
            case "key" when w.Length == 2 && Enum.TryParse<Key>(w[1], ignoreCase: false, out var key) && Enum.IsDefined(key):
                step = new KeyStep(line, key);
                return true;
            // The words are joined again with single spaces, so runs of spaces in the text shrink
            // to one.
            case "type" when w.Length >= 2:
                step = new TypeStep(line, string.Join(' ', w[1..]));
                return true;
            case "solve" when w.Length == 1:
                step = new SolveStep(line);
                return true;
            case "continue" when w.Length == 1:
                step = new ContinueStep(line);
                return true;
            case "next" when w.Length == 1:
                step = new NextStep(line);
                return true;
            case "hint" when w.Length == 1:
                step = new HintStep(line);
                return true;
            case "spin" when w.Length == 1:
                step = new SpinStep(line);
                return true;
            case "scene" when w.Length == 2 && TryInt(w[1], out var n) && n is >= 0 and <= 4:
                step = new SceneStep(line, n);
                return true;
            default:
                return Fail(line, $"cannot read \"{string.Join(' ', w)}\"", out error);
        }
    }

    private static bool TryPoint(string x, string y, out Vector2 point)
    {
        point = default;
        if (!TryFloat(x, out var px) || !TryFloat(y, out var py))
            return false;
        point = new Vector2(px, py);
        return true;
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every machine; the finite check refuses NaN and
    /// infinity, which parsing can let through.
    /// </summary>
    private static bool TryFloat(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Digits only: a sign makes this false, and so does a number too large for an int.
    /// </summary>
    private static bool TryInt(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool Fail(int line, string message, out string error)
    {
        error = $"line {line}: {message}";
        return false;
    }
}
