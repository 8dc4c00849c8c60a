namespace Wordloom.Engine.Ui;

/// <summary>Where content sits inside a box.</summary>
public enum TextAnchor
{
    /// <summary>Against the top and the left side.</summary>
    UpperLeft,

    /// <summary>Against the top, centred across.</summary>
    UpperCenter,

    /// <summary>Against the top and the right side.</summary>
    UpperRight,

    /// <summary>Centred up and down, against the left side.</summary>
    MiddleLeft,

    /// <summary>Centred both ways.</summary>
    MiddleCenter,

    /// <summary>Centred up and down, against the right side.</summary>
    MiddleRight,

    /// <summary>Against the bottom and the left side.</summary>
    LowerLeft,

    /// <summary>Against the bottom, centred across.</summary>
    LowerCenter,

    /// <summary>Against the bottom and the right side.</summary>
    LowerRight,
}
