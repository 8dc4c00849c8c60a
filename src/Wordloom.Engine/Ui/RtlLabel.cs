namespace Wordloom.Engine.Ui;

/// <summary>A label for Arabic: shaped, ordered right to left, drawn with the Arabic font first.</summary>
public sealed class RtlLabel : Label
{
    /// <summary>A right-to-left label.</summary>
    public RtlLabel()
        : base(Wordloom.Engine.Text.Fonts.Arabic, rightToLeft: true)
    {
    }
}
