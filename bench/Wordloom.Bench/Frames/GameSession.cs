using Wordloom.Core;
using Wordloom.Engine.Ads;
using Wordloom.Engine.Platform;
using Wordloom.Scenes;

namespace Wordloom.Bench.Frames;

/// <summary>The game as a returning English player starts it, with a fixed random seed.</summary>
internal static class GameSession
{
    public static void Begin()
    {
        Rng.Seed(9);
        // Every ad request filled: the banner shows on the level screens, as for most players.
        AdNetwork.Fill = AdFill.Fill;
        // A stored language skips the first-start language panel.
        Prefs.Language = "english";
        GameScenes.RegisterAll();
    }
}
