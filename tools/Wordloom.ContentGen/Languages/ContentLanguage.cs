using Wordloom.ContentGen.Crosswords;

namespace Wordloom.ContentGen.Languages;

/// <summary>One content language: its tag in the asset paths, its writing direction, letters and difficulty ramp.</summary>
internal sealed class ContentLanguage
{
    /// <summary>The language identifier of the paths ("english", "Arabic").</summary>
    public required string Tag { get; init; }

    /// <summary>The locale of the CLDR and country-name sources ("en", "ar").</summary>
    public required string Locale { get; init; }

    public required bool RightToLeft { get; init; }

    /// <summary>The word-search filler alphabet; every letter of a board word is one of these.</summary>
    public required string FillerLetters { get; init; }

    public required LevelRamp Ramp { get; init; }

    /// <summary>True when every character is a plain letter of this language (lower case for English).</summary>
    public required Func<string, bool> IsPlainWord { get; init; }
}
