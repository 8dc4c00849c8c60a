using Wordloom.Engine.Core;

namespace Wordloom.Services;

/// <summary>
/// The rule of the services that live for the whole run: the first instance is kept across scene loads,
/// and a copy that a later scene builds is destroyed with its object as soon as it is created.
/// </summary>
internal static class KeptInstance
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the live instance and keeps its object across loads, or destroys
    /// the candidate's object when a live instance exists. True when the candidate was kept.
    /// </summary>
    public static bool Claim<T>(ref T? live, T candidate) where T : Component
    {
        if (IsLive(live) && live != candidate)
        {
            Node.Destroy(candidate.Node);
            return false;
        }
        live = candidate;
        SceneManager.KeepAcrossLoads(candidate.Node);
        return true;
    }

    /// <summary>
    /// Whether <paramref name="instance"/> is alive among the objects kept across loads (a fresh engine,
    /// as in each test, starts with none).
    /// </summary>
    public static bool IsLive<T>(T? instance) where T : Component =>
        instance is { IsDestroyed: false } && instance.Node.Scene == SceneManager.PersistentScene;

    /// <summary>
    /// Whether <paramref name="instance"/> belongs to the scene being played or to the objects kept across
    /// loads: a component of an unloaded scene (or of an engine that was reset) no longer counts.
    /// </summary>
    public static bool IsInPlay<T>(T? instance) where T : Component =>
        instance is { IsDestroyed: false } && instance.Node.Scene is { IsUnloaded: false } scene
        && (scene == SceneManager.ActiveScene || scene == SceneManager.PersistentScene);
}
