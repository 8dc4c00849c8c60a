namespace Wordloom.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle, corners scaling with it.</summary>
    Simple,

    /// <summary>Nine-sliced: the corner radius (the border) keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only a fraction of the sprite is drawn, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
