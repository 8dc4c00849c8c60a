using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.Bench.Catalogue;

/// <summary>The mouse wheel over the group map, turned a notch at a time from one end of the map to the other and back.</summary>
internal sealed class MapWheel
{
    private float direction = -1f;

    /// <summary>The map of the group screen that is loaded.</summary>
    public static ScrollView Map() =>
        SceneManager.ActiveScene!.Find("Canvas/GroupMap")!.GetComponent<ScrollView>()!;

    /// <summary>Queues one notch for the next frame, down the map until its end, then up again.</summary>
    public void Notch()
    {
        var map = Map();
        if (map.Offset <= 0f)
            direction = -1f;
        else if (map.Offset >= map.MaxOffset)
            direction = 1f;
        Input.Push(InputEvent.Scroll(direction));
    }
}
