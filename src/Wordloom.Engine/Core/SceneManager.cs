namespace Wordloom.Engine.Core;

/// <summary>
/// Scenes registered by number and loaded by number. A load requested during a frame happens at the
/// end of that frame; the <see cref="SceneLoaded"/> notice follows once the new scene is built.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = [];
    private static int? pendingLoad;

    /// <summary>The scene being played, or null before the first load.</summary>
    public static Scene? ActiveScene { get; private set; }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene PersistentScene { get; private set; } = new(-1, "KeptAcrossLoads");

    /// <summary>Raised after a scene has finished loading (built and created).</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>True while a frame runs; loads requested then are deferred to the end of the frame.</summary>
    internal static bool InFrame { get; set; }

    /// <summary>Number of scene loads since the host started.</summary>
    public static int LoadCount { get; private set; }

    internal static void Reset()
    {
        registry.Clear();
        pendingLoad = null;
        ActiveScene = null;
        PersistentScene = new Scene(-1, "KeptAcrossLoads");
        SceneLoaded = null;
        InFrame = false;
        LoadCount = 0;
    }

    /// <summary>Registers the builder of scene <paramref name="index"/>; the builder is the scene file.</summary>
    public static void Register(int index, string name, Action<Scene> build) => registry[index] = (name, build);

    /// <summary>Replaces the current scene with scene <paramref name="index"/>.</summary>
    public static void LoadScene(int index)
    {
        if (!registry.ContainsKey(index))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No scene is registered under this number.");
        if (InFrame)
            pendingLoad = index;
        else
            LoadNow(index);
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad is not int index)
            return;
        pendingLoad = null;
        LoadNow(index);
    }

    private static void LoadNow(int index)
    {
        var (name, build) = registry[index];
        if (ActiveScene != null)
        {
            ActiveScene.IsUnloaded = true;
            foreach (var root in ActiveScene.Roots.ToArray())
                Node.Destroy(root);
            NodePool.DropSpares();
        }
        var scene = new Scene(index, name) { IsBuilding = true };
        ActiveScene = scene;
        build(scene);
        scene.IsBuilding = false;
        foreach (var root in scene.Roots.ToArray())
            World.CreateSubtree(root);
        LoadCount++;
        SceneLoaded?.Invoke(scene);
    }

    /// <summary>Keeps a root node (with its subtree) alive across scene loads.</summary>
    public static void KeepAcrossLoads(Node node)
    {
        var root = node;
        while (root.Parent != null)
            root = root.Parent;
        if (root.Scene == PersistentScene)
            return;
        PersistentScene.AddRoot(root);
    }

    /// <summary>Finds the first active node with the tag in the active scene, then among kept objects.</summary>
    public static Node? FindWithTag(string tag) =>
        ActiveScene?.FindWithTag(tag) ?? PersistentScene.FindWithTag(tag);
}
