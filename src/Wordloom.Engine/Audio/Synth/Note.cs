namespace Wordloom.Engine.Audio.Synth;

/// <summary>Pitches as MIDI note numbers (60 = middle C = "C4", 69 = "A4" = 440 Hz) and note names.</summary>
public static class Note
{
    // Semitones above C of the letters C D E F G A B.
    private static readonly int[] letterOffsets = [9, 11, 0, 2, 4, 5, 7];

    /// <summary>Frequency of MIDI note <paramref name="midi"/> in equal temperament.</summary>
    public static float Hz(int midi) => Hz((float)midi);

    /// <summary>Frequency of a fractional MIDI note (cents of detune are hundredths).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>The MIDI number of a name such as "C4", "F#5", "Bb3" or "C-1".</summary>
    /// <exception cref="FormatException">The text is not a note name.</exception>
    public static int Parse(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!TryParse(name, out var midi))
            throw new FormatException($"Not a note name: '{name}'.");
        return midi;
    }

    /// <summary>Reads a note name (letter, any number of '#' or 'b', octave); false if it is not one.</summary>
    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (!TryParsePitchClass(name, out var pitchClass, out var used))
            return false;
        var octaveText = name[used..];
        if (octaveText.IsEmpty || !int.TryParse(octaveText, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave))
            return false;
        midi = ((octave + 1) * 12) + pitchClass;
        return true;
    }

    /// <summary>
    /// Reads the letter and accidentals at the start of <paramref name="text"/>: the pitch class (semitones above C,
    /// may fall outside 0..11 for B# or Cb) and how many characters it took.
    /// </summary>
    public static bool TryParsePitchClass(ReadOnlySpan<char> text, out int pitchClass, out int used)
    {
        pitchClass = 0;
        used = 0;
        if (text.IsEmpty)
            return false;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return false;
        pitchClass = letterOffsets[letter - 'A'];
        used = 1;
        while (used < text.Length && text[used] is '#' or 'b')
        {
            pitchClass += text[used] == '#' ? 1 : -1;
            used++;
        }

        return true;
    }
}
