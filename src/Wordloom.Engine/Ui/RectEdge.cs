namespace Wordloom.Engine.Ui;

/// <summary>An edge of a parent rectangle.</summary>
public enum RectEdge
{
    /// <summary>The edge of smallest x.</summary>
    Left,

    /// <summary>The edge of largest x.</summary>
    Right,

    /// <summary>The edge of largest y (y grows upwards).</summary>
    Top,

    /// <summary>The edge of smallest y.</summary>
    Bottom,
}
