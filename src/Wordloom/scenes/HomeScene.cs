using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>Builds the home screen.</summary>
public static class HomeScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => PlaceholderScreen.Build(scene, "Wordloom");
}
