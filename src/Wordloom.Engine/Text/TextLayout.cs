namespace Wordloom.Engine.Text;

/// <summary>
/// Lays out one label's text: Arabic shaping, right-to-left ordering, font fallback, word wrap,
/// alignment in a box and shrinking to fit. Set the inputs freely every frame: the layout is only
/// recomputed, on the next read of a result, when an input actually changed, and it reuses its
/// buffers, so an unchanged label costs nothing and a changed one allocates only while its buffers grow.
/// </summary>
/// <remarks>
/// The result is a list of lines, each a list of runs of glyphs of one font, ready for
/// <c>IRenderer.DrawGlyphs</c> (or <see cref="Draw"/>). Sizes are canvas pixels; glyph x are em.
/// A box side of 0 or less is unbounded. A label is laid out for one paragraph direction: with
/// <see cref="RightToLeft"/> the text is read as an Arabic label, with natural alignment to the right.
/// </remarks>
public sealed partial class TextLayout
{
    // The text as a string, or null while it is held only in `chars` (set from characters, made into a
    // string when someone reads it): a figure that changes in play then makes no string.
    private string? text = "";
    private char[] chars = [];
    private int charCount;
    private FontSet fonts;
    private bool rightToLeft;
    private float fontSize = 32f;
    private float minFontSize = 12f;
    private bool autoSize;
    private float boxWidth;
    private float boxHeight;
    private bool wrap;
    private TextAlign align;
    private TextVerticalAlign verticalAlign;
    private float lineSpacing = 1f;

    private bool textDirty = true;
    private bool layoutDirty = true;

    /// <summary>Creates a layout that draws with <paramref name="fonts"/>.</summary>
    public TextLayout(FontSet fonts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        this.fonts = fonts;
    }

    /// <summary>The text in logical (reading) order; null is taken as empty. "\n" starts a new line.</summary>
    public string Text
    {
        get => text ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (Characters.SequenceEqual(value))
                return;
            text = value;
            textDirty = true;
        }
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => text != null ? text.AsSpan() : chars.AsSpan(0, charCount);

    /// <summary>
    /// Sets the text from characters (a number spelled in a buffer, say) without making a string: they
    /// are copied into a buffer the layout keeps, which grows only for a longer text than it has held.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Characters.SequenceEqual(value))
            return;
        Grow(ref chars, value.Length);
        value.CopyTo(chars);
        charCount = value.Length;
        text = null;
        textDirty = true;
    }

    /// <summary>The fonts, tried in order for each code point.</summary>
    public FontSet Fonts
    {
        get => fonts;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(fonts, value))
            {
                fonts = value;
                textDirty = true;
            }
        }
    }

    /// <summary>Paragraph direction right to left: the Arabic label. Arabic is shaped either way.</summary>
    public bool RightToLeft
    {
        get => rightToLeft;
        set => SetText(ref rightToLeft, value);
    }

    /// <summary>Em size in pixels; with <see cref="AutoSize"/>, the largest size tried.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetLayout(ref fontSize, Math.Max(0f, value));
    }

    /// <summary>The smallest size <see cref="AutoSize"/> shrinks to; text that still does not fit overflows.</summary>
    public float MinFontSize
    {
        get => minFontSize;
        set => SetLayout(ref minFontSize, Math.Max(0f, value));
    }

    /// <summary>Shrink the font size (down to <see cref="MinFontSize"/>) until the text fits the box.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => SetLayout(ref autoSize, value);
    }

    /// <summary>Width of the box in pixels; 0 or less is unbounded.</summary>
    public float BoxWidth
    {
        get => boxWidth;
        set => SetLayout(ref boxWidth, value);
    }

    /// <summary>Height of the box in pixels; 0 or less is unbounded.</summary>
    public float BoxHeight
    {
        get => boxHeight;
        set => SetLayout(ref boxHeight, value);
    }

    /// <summary>Wrap lines at spaces to the box width, breaking a word only when it is wider than the box.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetLayout(ref wrap, value);
    }

    /// <summary>Horizontal placement of the lines in the box.</summary>
    public TextAlign Align
    {
        get => align;
        set => SetLayout(ref align, value);
    }

    /// <summary>Vertical placement of the lines in the box.</summary>
    public TextVerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set => SetLayout(ref verticalAlign, value);
    }

    /// <summary>Baseline distance as a multiple of the primary font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayout(ref lineSpacing, value);
    }

    /// <summary>
    /// Grows the layout's buffers for a text of up to <paramref name="characters"/> characters on one line
    /// ahead of play, for a label that starts empty and fills as the player acts (a word being spelled):
    /// its first texts then make nothing.
    /// </summary>
    public void Reserve(int characters)
    {
        var n = Math.Max(characters, 1);
        Grow(ref chars, n);
        Grow(ref shaped, n);
        Grow(ref codepoints, n);
        Grow(ref kinds, n);
        Grow(ref advances, n);
        Grow(ref faces, n);
        Grow(ref levels, n);
        Grow(ref penOf, n);
        Grow(ref order, n);
        Grow(ref glyphs, n);
        Grow(ref runs, n);
        Grow(ref lines, 2);
        Grow(ref breaks, 2);
    }

    /// <summary>Counts the recomputations, so a caller can tell that the result changed.</summary>
    public int Version { get; private set; }

    private void SetText<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            textDirty = true;
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layoutDirty = true;
        }
    }

    private void EnsureLayout()
    {
        if (!textDirty && !layoutDirty)
            return;
        if (textDirty)
            Prepare();
        Arrange();
        textDirty = false;
        layoutDirty = false;
        Version++;
    }
}
