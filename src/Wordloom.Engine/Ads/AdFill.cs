namespace Wordloom.Engine.Ads;

/// <summary>How the simulated ad network answers load requests.</summary>
public enum AdFill
{
    /// <summary>Every request is filled.</summary>
    Fill,

    /// <summary>No request is ever filled (offline, or ads switched off).</summary>
    None,

    /// <summary>Requests fail now and then, and a shown ad sometimes fails to show.</summary>
    Flaky,
}
