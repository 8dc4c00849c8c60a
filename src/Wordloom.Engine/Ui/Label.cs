using System.Globalization;
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Ui;

/// <summary>
/// A text label laid out in its rectangle: font size, colour, alignment, word wrap and shrinking to
/// fit. Its preferred size (the text's width unwrapped, its height wrapped to the box) feeds layout
/// groups. Layout is redone only when something that affects it changed.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private TextLayout layout;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private float requestedFontSize = 36;
    private bool requestedAutoSize;
    private int scaleVersion;

    /// <summary>A left-to-right label drawn with the main font.</summary>
    public Label()
        : this(Wordloom.Engine.Text.Fonts.Main, rightToLeft: false)
    {
    }

    /// <summary>A label with its own fonts and direction.</summary>
    protected Label(FontSet fonts, bool rightToLeft)
    {
        layout = new TextLayout(fonts) { RightToLeft = rightToLeft, FontSize = 36 };
        RaycastTarget = false;
        ApplyAlignment();
    }

    /// <summary>The text in reading order.</summary>
    public string Text
    {
        get => layout.Text;
        set
        {
            if (layout.Characters.SequenceEqual(value ?? ""))
                return;
            layout.Text = value ?? "";
            LayoutSystem.MarkDirty();
        }
    }

    /// <summary>Sets the text from characters without making a string, for a figure that changes in play.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (layout.Characters.SequenceEqual(value))
            return;
        layout.SetText(value);
        LayoutSystem.MarkDirty();
    }

    /// <summary>Grows the label's text buffers for up to <paramref name="characters"/> characters ahead of play (see <see cref="TextLayout.Reserve"/>).</summary>
    public void Reserve(int characters) => layout.Reserve(characters);

    /// <summary>Shows <paramref name="value"/> in plain decimal digits, whatever the culture, without making a string.</summary>
    public void SetNumber(long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        SetText(digits[..written]);
    }

    /// <summary>Font size in layout units.</summary>
    public float FontSize
    {
        get => requestedFontSize;
        set
        {
            requestedFontSize = value;
            ApplyTextScale();
            LayoutSystem.MarkDirty();
        }
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            ApplyAlignment();
        }
    }

    /// <summary>Whether long text wraps onto more lines at the rectangle's width.</summary>
    public bool Wrap
    {
        get => layout.Wrap;
        set => layout.Wrap = value;
    }

    /// <summary>Whether the font shrinks (down to <see cref="MinFontSize"/>) until the text fits the rectangle.</summary>
    public bool AutoSize
    {
        get => requestedAutoSize;
        set
        {
            requestedAutoSize = value;
            ApplyTextScale();
        }
    }

    /// <summary>The smallest size auto-sizing may use.</summary>
    public float MinFontSize
    {
        get => layout.MinFontSize;
        set => layout.MinFontSize = value;
    }

    /// <summary>The laid-out text, for measuring.</summary>
    public TextLayout Layout
    {
        get
        {
            SyncBox();
            return layout;
        }
    }

    /// <summary>The font size actually used after auto-sizing.</summary>
    public float FontSizeUsed => Layout.FontSizeUsed;

    /// <inheritdoc />
    public float MinWidth => -1;

    /// <inheritdoc />
    public float PreferredWidth => Layout.PreferredWidth;

    /// <inheritdoc />
    public float FlexibleWidth => -1;

    /// <inheritdoc />
    public float MinHeight => -1;

    /// <inheritdoc />
    public float PreferredHeight => Layout.PreferredHeight;

    /// <inheritdoc />
    public float FlexibleHeight => -1;

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
    }

    void ILayoutElement.CalculateLayoutInputVertical()
    {
    }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        if (layout.Characters.IsEmpty)
            return;
        var color = DrawColor(context);
        if (color.A <= 0.001f)
            return;
        SyncBox();
        var rect = RectTransform.Rect;
        var matrix = context.LocalToRender(Node);
        var topLeft = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        var scale = new Vector2(matrix.M11, matrix.M12).Length();
        if (scale <= 0.0001f)
            return;
        var rotation = MathF.Atan2(matrix.M12, matrix.M11) * (180f / MathF.PI);
        layout.Draw(context.Renderer, topLeft, color, scale, rotation);
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        // A copy gets its own layout, or template and copy would share one text.
        var source = layout;
        layout = new TextLayout(source.Fonts)
        {
            Text = source.Text,
            RightToLeft = source.RightToLeft,
            FontSize = source.FontSize,
            MinFontSize = source.MinFontSize,
            AutoSize = source.AutoSize,
            Wrap = source.Wrap,
            Align = source.Align,
            VerticalAlign = source.VerticalAlign,
            LineSpacing = source.LineSpacing,
        };
        base.OnCloned();
    }

    // The size asked for times the larger-text factor; a scaled label fits its box by shrinking.
    private void ApplyTextScale()
    {
        scaleVersion = TextScale.Version;
        layout.FontSize = requestedFontSize * TextScale.Factor;
        layout.AutoSize = requestedAutoSize || TextScale.Factor > 1f;
    }

    private void SyncBox()
    {
        if (scaleVersion != TextScale.Version)
            ApplyTextScale();
        var size = RectTransform.Size;
        layout.BoxWidth = size.X;
        layout.BoxHeight = size.Y;
    }

    private void ApplyAlignment()
    {
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        layout.Align = column switch { 0 => TextAlign.Left, 1 => TextAlign.Center, _ => TextAlign.Right };
        layout.VerticalAlign = row switch { 0 => TextVerticalAlign.Top, 1 => TextVerticalAlign.Middle, _ => TextVerticalAlign.Bottom };
    }
}
