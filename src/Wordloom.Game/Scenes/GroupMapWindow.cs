using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens;

namespace Wordloom.Scenes;

/// <summary>
/// Keeps the group map's cards on the groups in and around the view: a card that scrolls out at one
/// end is handed to the group coming in at the other, so the screen builds and scrolls as fast with
/// the full catalogue as with ten groups. It runs after the map's own scrolling in the frame.
/// </summary>
public sealed class GroupMapWindow : Component
{
    public ScrollView? Map { get; set; }

    public GroupManager? Manager { get; set; }

    /// <summary>The dotted link from each card to the next group, in the same order as the cards.</summary>
    public List<Node> Links { get; set; } = [];

    /// <summary>Groups on the map.</summary>
    public int Groups { get; set; }

    protected override void Update() => Follow();

    /// <summary>Moves the cards to the groups that the map's scroll offset shows now.</summary>
    public void Follow()
    {
        if (Map == null || Manager == null)
            return;
        var cards = Manager.groupObjects;
        var pool = cards.Count;
        if (pool == 0 || pool >= Groups || Links.Count != pool)
            return;
        var first = GroupsScene.WindowStart(Map.Offset, Groups, pool);
        var shown = Manager.firstGroup - 1;
        if (first == shown)
            return;
        if (Math.Abs(first - shown) >= pool)
        {
            Manager.firstGroup = first + 1;
            for (var k = 0; k < pool; k++)
                Place(k, first + k);
            return;
        }
        // Scrolling on by a few rows: only the cards that left the view move, from one end to the other.
        while (shown < first)
        {
            Rotate(cards, toEnd: true);
            Rotate(Links, toEnd: true);
            shown++;
            Manager.firstGroup = shown + 1;
            Place(pool - 1, shown + pool - 1);
        }
        while (shown > first)
        {
            Rotate(cards, toEnd: false);
            Rotate(Links, toEnd: false);
            shown--;
            Manager.firstGroup = shown + 1;
            Place(0, shown);
        }
    }

    private void Place(int slot, int index)
    {
        var card = Manager!.groupObjects[slot];
        GroupsScene.PlaceCard(card, Links[slot], index, Groups);
        Manager.SetGroupData(card, index + 1);
    }

    private static void Rotate(List<Node> list, bool toEnd)
    {
        if (toEnd)
        {
            var head = list[0];
            list.RemoveAt(0);
            list.Add(head);
        }
        else
        {
            var tail = list[^1];
            list.RemoveAt(list.Count - 1);
            list.Insert(0, tail);
        }
    }
}
