namespace Wordloom.Engine.Text;

/// <summary>Vertical placement of the block of lines inside the layout box.</summary>
public enum TextVerticalAlign
{
    /// <summary>The first line's ascender touches the top edge.</summary>
    Top,

    /// <summary>The block is centred.</summary>
    Middle,

    /// <summary>The last line's descender touches the bottom edge.</summary>
    Bottom,
}
