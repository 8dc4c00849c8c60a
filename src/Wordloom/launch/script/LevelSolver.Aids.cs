using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Scenes;

namespace Wordloom.Launch.Script;

// The aids a player buys while solving.
public static partial class LevelSolver
{
    /// <summary>
    /// Presses the open level's Hint button once, as a player would; whether it buys a letter is the
    /// game's own decision (the coins, a finished board). False when no level is open.
    /// </summary>
    public static bool Hint(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (SceneManager.ActiveScene is not { Index: GameScenes.WordLink or GameScenes.WordSearch } scene)
            return Fail("hint: no level is open");
        var hint = scene.Roots.Select(root => FindButton(root, "Hint")).FirstOrDefault(b => b != null);
        if (hint == null)
            return Fail("hint: the level has no Hint button");
        if (!ClickWhenReachable(host, hint.Node))
            return Fail("hint: the Hint button cannot be reached");
        host.Step();
        return true;
    }
}
