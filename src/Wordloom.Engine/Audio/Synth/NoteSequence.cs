using System.Globalization;

namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Reads melodies written as "name:beats" tokens, for example "E5:1 G5:0.5 r:0.5 C6:2 | D6:4". "r" is a rest;
/// "|" marks a bar line and may be checked against the bar length.
/// </summary>
public static class NoteSequence
{
    /// <summary>The notes of <paramref name="text"/> (rests leave gaps), in order.</summary>
    /// <param name="text">The written line.</param>
    /// <param name="beatsPerBar">When above 0, every bar between "|" marks must last exactly this many beats.</param>
    /// <exception cref="FormatException">A token is malformed, or a bar has the wrong length.</exception>
    public static NoteEvent[] Parse(string text, int beatsPerBar = 0)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<NoteEvent>();
        var position = 0.0;
        var barStart = 0.0;
        var bar = 1;
        foreach (var token in text.Split((char[])[' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(position - barStart, beatsPerBar, bar);
                barStart = position;
                bar++;
                continue;
            }

            var colon = token.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats)
                || !(beats > 0))
                throw new FormatException($"Bad note '{token}' in bar {bar}: expected name:beats.");
            var name = token[..colon];
            if (name is not ("r" or "R"))
            {
                if (!Note.TryParse(name, out var midi))
                    throw new FormatException($"Bad note name '{name}' in bar {bar}.");
                notes.Add(new NoteEvent(position, beats, midi));
            }

            position += beats;
        }

        if (position > barStart)
            CheckBar(position - barStart, beatsPerBar, bar);
        return [.. notes];
    }

    private static void CheckBar(double length, int beatsPerBar, int bar)
    {
        if (beatsPerBar > 0 && Math.Abs(length - beatsPerBar) > 1e-6)
            throw new FormatException($"Bar {bar} lasts {length} beats, not {beatsPerBar}.");
    }
}
