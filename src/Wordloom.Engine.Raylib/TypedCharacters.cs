using System.Text;

namespace Wordloom.Engine.Raylib;

/// <summary>Turns the code points a window reports as typed into the UTF-16 characters the game's input takes.</summary>
internal static class TypedCharacters
{
    /// <summary>
    /// Writes the characters of one typed code point into <paramref name="destination"/> (room for two) and
    /// returns how many there are: two for a code point beyond the Basic Multilingual Plane, none for
    /// control characters (Enter, Tab and Backspace arrive as keys) and for values that are not scalars.
    /// </summary>
    public static int ToChars(int codepoint, Span<char> destination)
    {
        if (!Rune.TryCreate(codepoint, out var rune) || Rune.IsControl(rune))
            return 0;
        return rune.EncodeToUtf16(destination);
    }
}
