using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;

namespace Wordloom.Services.Ads;

/// <summary>
/// How the simulated ad network answers, chosen at launch so the no-ad and retry paths can be seen:
/// "fill" (every request filled, the default), "none" (never) or "flaky" (now and then).
/// </summary>
public static class AdFillSetting
{
    /// <summary>The environment variable read when the command line names no mode.</summary>
    public const string EnvironmentVariable = "WORDLOOM_ADS";

    /// <summary>
    /// Sets the network's fill mode from <paramref name="commandLineValue"/>, or else from
    /// <see cref="EnvironmentVariable"/>; an unknown word is logged and leaves ads filling.
    /// </summary>
    /// <returns>The mode now in force.</returns>
    public static AdFill Apply(string? commandLineValue = null)
    {
        var text = commandLineValue ?? Environment.GetEnvironmentVariable(EnvironmentVariable);
        var fill = AdFill.Fill;
        if (!string.IsNullOrWhiteSpace(text))
        {
            if (Parse(text) is { } parsed)
                fill = parsed;
            else
                Log.Warning($"[Admob] Unknown ad mode \"{OneLine(text)}\" (use fill, none or flaky); ads are filled.");
        }
        AdNetwork.Fill = fill;
        return fill;
    }

    // The value comes from outside the game; keep it on one log line.
    private static string OneLine(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));

    /// <summary>The mode a word names ("fill", "none", "flaky", any case), or null.</summary>
    public static AdFill? Parse(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "fill" => AdFill.Fill,
        "none" => AdFill.None,
        "flaky" => AdFill.Flaky,
        _ => null,
    };
}
