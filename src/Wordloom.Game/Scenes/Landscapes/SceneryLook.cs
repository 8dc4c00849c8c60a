using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Scenes.Landscapes;

/// <summary>The level screens' background: the landscape of the group being played.</summary>
public static class SceneryLook
{
    /// <summary>Adds the background as the next child of <paramref name="canvas"/> (build it first, so all else is above).</summary>
    public static Scenery Add(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var background = canvas.AddChild("Background");
        background.AddComponent<RectTransform>().Stretch();
        return background.AddComponent<Scenery>(s => s.kind = SceneryPlan.KindFor(Prefs.CurrentGroup));
    }
}
