namespace Wordloom.Services.Ads;

/// <summary>The size of the bottom banner, in layout units of the 720-wide canvas.</summary>
public readonly record struct BannerSize(float Width, float Height)
{
    /// <summary>
    /// The anchored adaptive size for a portrait screen of <paramref name="screenWidth"/>: the full width,
    /// and a height that grows with it within the bounds banners use.
    /// </summary>
    public static BannerSize AnchoredAdaptive(float screenWidth) =>
        new(screenWidth, Math.Clamp(MathF.Round(screenWidth * 0.15f), 50f, 120f));
}
