using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>Builds scene "WordLink".</summary>
public static class WordLinkScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => PlaceholderScreen.Build(scene, "WordLink");
}
