using Wordloom.Services.Dialogs;

namespace Wordloom.Core;

// The one way screens change scene: through the current scene's fader.
public static partial class Utils
{
    /// <summary>Covers the screen with the live fader, then loads scene <paramref name="scene"/>.</summary>
    public static void LoadScene(int scene) => ScreenFader.Goto(scene);
}
