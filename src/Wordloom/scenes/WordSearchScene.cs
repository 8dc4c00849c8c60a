using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>Builds scene "WordSearch".</summary>
public static class WordSearchScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => PlaceholderScreen.Build(scene, "WordSearch");
}
