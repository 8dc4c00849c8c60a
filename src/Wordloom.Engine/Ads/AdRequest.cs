namespace Wordloom.Engine.Ads;

/// <summary>A request for an ad. The game sends empty requests: no targeting, no extras.</summary>
public sealed class AdRequest;
