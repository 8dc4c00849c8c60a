/*
 * Assembles the group screen from the backdrop, the scrolling map, the header and the
 * GroupManager. Build counts the shipped groups, has BuildMap make that many cards, and passes
 * them to the manager with the sprites of the same SelectionLooks the cards were built from.
 */
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens;

namespace Wordloom.Scenes;

/// <summary>Builds the group screen: a scrolling map with one button per shipped group.</summary>
public static partial class GroupsScene
{
    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        SharedServices.AddTo(scene);
        var canvas = Canvas.Create(scene);
        MenuBackdrop.Add(canvas, Theme.MapTop, Theme.MapBottom);

        var looks = new SelectionLooks(GroupCardSize, 34f);
        // Taking the header's height off the map and moving it down by half of that lowers the top
        // edge only; the bottom edge stays at the canvas bottom.
        var map = ScrollView.Create(canvas, "GroupMap",
            new Vector2(RectTransform.CanvasSize.X, RectTransform.CanvasSize.Y - MenuHeader.Height),
            new Vector2(0f, -MenuHeader.Height / 2f));
        var buttons = BuildMap(map, CountShippedGroups(), looks);
        var header = MenuHeader.Create(canvas);

        var manager = canvas.AddChild("GroupManager").AddComponent<GroupManager>(m =>
        {
            m.current = looks.Current;
            m.locked = looks.Locked;
            m.passed = looks.Passed;
            m.groupObjects = buttons;
        });
        header.Back.onClick.AddListener(manager.OnBackBtnClick);
        // UnlockedGroup counts from 1, so 1 is subtracted after clamping: a stored 0 centres the
        // first card, a value past the end the last. Without the Count check, Math.Clamp would
        // throw on an empty list, as its maximum would be below its minimum.
        if (buttons.Count > 0)
            map.CenterOn(buttons[Math.Clamp(Prefs.UnlockedGroup, 1, buttons.Count) - 1]);

        ScreenFaderLook.Create(canvas);
    }

    /// <summary>Groups whose catalogue ships, counted from group 1 up to the first one missing.</summary>
    public static int CountShippedGroups()
    {
        var count = 0;
        // Counting stops at the first gap: with groups 1, 2 and 4 present the result is 2, so the
        // cards stay numbered without holes.
        while (count < Const.TOTAL_GROUP && Resources.Exists(ResourcePaths.Group(count + 1)))
            count++;
        return count;
    }
}
