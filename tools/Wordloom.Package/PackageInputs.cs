namespace Wordloom.Package;

/// <summary>What every package of one run is made for: the version, its release date and the screenshots the metainfo lists.</summary>
internal sealed record PackageInputs(string Version, DateOnly Released, IReadOnlyList<string> Screenshots, string ScreenshotsUrl);
