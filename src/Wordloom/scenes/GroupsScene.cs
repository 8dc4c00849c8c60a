using Wordloom.Engine.Core;

namespace Wordloom.Scenes;

/// <summary>Builds scene "Groups".</summary>
public static class GroupsScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene) => PlaceholderScreen.Build(scene, "Groups");
}
