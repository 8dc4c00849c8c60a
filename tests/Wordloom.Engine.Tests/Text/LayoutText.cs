using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>Reads a layout back as text, for assertions.</summary>
internal static class LayoutText
{
    /// <summary>The code points a line draws, left to right (spaces take room but draw nothing).</summary>
    public static string Of(TextLayout layout, TextLine line)
    {
        var glyphs = layout.Glyphs.Slice(line.GlyphStart, line.GlyphCount).ToArray();
        return string.Concat(glyphs.OrderBy(g => g.X).Select(g => char.ConvertFromUtf32(g.Codepoint)));
    }

    public static string[] Lines(TextLayout layout) => layout.Lines.ToArray().Select(l => Of(layout, l)).ToArray();

    /// <summary>Shapes Arabic text and lists it as drawn: spaces dropped, reversed.</summary>
    public static string DrawnArabic(string logical) =>
        new(ArabicShaper.Shape(logical).Where(c => c != ' ').Reverse().ToArray());

    /// <summary>Unwrapped width of a text in pixels.</summary>
    public static float Width(FontSet fonts, string text, float size) =>
        new TextLayout(fonts) { Text = text, FontSize = size }.PreferredWidth;
}
