using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>Builds scene "Levels".</summary>
public static class LevelsScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => PlaceholderScreen.Build(scene, "Levels");
}
