namespace Wordloom.Engine.Text;

/// <summary>Horizontal placement of each line inside the layout box.</summary>
public enum TextAlign
{
    /// <summary>Left for left-to-right text, right for right-to-left text.</summary>
    Natural,

    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge.</summary>
    Right,
}
