using System.Numerics;
using Wordloom.Engine.Graphics;

namespace Wordloom.Engine.Text;

public sealed partial class TextLayout
{
    /// <summary>The lines, top to bottom.</summary>
    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return lines.AsSpan(0, lineCount);
        }
    }

    /// <summary>Every run of every line, line by line.</summary>
    public ReadOnlySpan<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return runs.AsSpan(0, runCount);
        }
    }

    /// <summary>Every glyph of every line, run by run; x is em from the line's baseline origin.</summary>
    public ReadOnlySpan<ShapedGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return glyphs.AsSpan(0, glyphCount);
        }
    }

    /// <summary>The font size the lines were laid out at: <see cref="FontSize"/> unless shrunk to fit.</summary>
    public float FontSizeUsed
    {
        get
        {
            EnsureLayout();
            return sizeUsed;
        }
    }

    /// <summary>True when the text does not fit the box even at the size used.</summary>
    public bool Overflows
    {
        get
        {
            EnsureLayout();
            return overflows;
        }
    }

    /// <summary>Width and height in pixels of the laid-out block of lines.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return new Vector2(contentWidth, contentHeight);
        }
    }

    /// <summary>The block of lines in pixels from the box's top-left, after alignment.</summary>
    public RectF Bounds
    {
        get
        {
            EnsureLayout();
            return new RectF(contentLeft, contentTop, contentWidth, contentHeight);
        }
    }

    /// <summary>Width in pixels of the widest line at <see cref="FontSize"/> without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return preferredWidth;
        }
    }

    /// <summary>Height in pixels of the lines at <see cref="FontSize"/>, wrapped to the box width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return preferredHeight;
        }
    }

    /// <summary>The glyphs of one run.</summary>
    public ReadOnlySpan<ShapedGlyph> GlyphsOf(TextRun run) => Glyphs.Slice(run.GlyphStart, run.GlyphCount);
}
