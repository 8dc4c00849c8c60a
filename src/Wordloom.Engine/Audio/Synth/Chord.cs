namespace Wordloom.Engine.Audio.Synth;

/// <summary>Chords from names ("C", "Am", "G7", "Fmaj7", "Dm7", "Esus4", "Bdim", "Cadd9", "F6") as MIDI notes.</summary>
public static class Chord
{
    // Longest suffixes first so that "maj7" is not read as "m" followed by junk.
    private static readonly (string Suffix, int[] Intervals)[] qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("add9", [0, 4, 7, 14]),
        ("sus2", [0, 2, 7]),
        ("sus4", [0, 5, 7]),
        ("dim", [0, 3, 6]),
        ("m7", [0, 3, 7, 10]),
        ("m6", [0, 3, 7, 9]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    /// <summary>The notes of chord <paramref name="name"/> in root position, the root in <paramref name="octave"/>.</summary>
    /// <exception cref="FormatException">The name is not a chord this helper knows.</exception>
    public static int[] Parse(string name, int octave = 4)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Note.TryParsePitchClass(name, out var pitchClass, out var used))
            throw new FormatException($"Not a chord name: '{name}'.");
        var suffix = name.AsSpan(used);
        foreach (var (text, intervals) in qualities)
        {
            if (!suffix.SequenceEqual(text))
                continue;
            var root = ((octave + 1) * 12) + pitchClass;
            var notes = new int[intervals.Length];
            for (var i = 0; i < notes.Length; i++)
                notes[i] = root + intervals[i];
            return notes;
        }

        throw new FormatException($"Unknown chord quality in '{name}'.");
    }

    /// <summary>
    /// Close voicing: every note moved by whole octaves into [<paramref name="center"/> − 6, <paramref name="center"/> + 6),
    /// then sorted. Voicing each chord of a progression around the same centre keeps the voices moving by small
    /// steps, which is what makes a pad sound smooth.
    /// </summary>
    public static int[] Near(ReadOnlySpan<int> notes, int center)
    {
        var voiced = new int[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            var n = notes[i];
            while (n < center - 6)
                n += 12;
            while (n >= center + 6)
                n -= 12;
            voiced[i] = n;
        }

        Array.Sort(voiced);
        return voiced;
    }
}
