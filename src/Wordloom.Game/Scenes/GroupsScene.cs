/*
 * Lays out the group screen and links its parts. The scroll map gets its height and starting
 * offset first, because the offset decides which stretch of groups gets buttons. Those buttons go
 * to the manager, which the map's window component then receives together with the links, so later
 * scrolling works on the same objects.
 */
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;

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
        var map = ScrollView.Create(canvas, "GroupMap",
            new Vector2(RectTransform.CanvasSize.X, RectTransform.CanvasSize.Y - MenuHeader.Height),
            new Vector2(0f, -MenuHeader.Height / 2f));
        // With no groups the scroll below is skipped, since Math.Clamp(x, 1, 0) would throw.
        var groups = ProfileSanitiser.CountGroups();
        map.ContentHeight = MapHeight(groups);
        // The player's group arrives in the middle of the view, and only the cards around it are built.
        if (groups > 0)
            map.ScrollTo(CenteredOffset(map, Math.Clamp(Prefs.UnlockedGroup, 1, groups) - 1));
        // Must follow ScrollTo, as it reads the offset that call sets.
        var first = WindowStart(map.Offset, groups, PoolSize(map, groups));
        var links = new List<Node>();
        var buttons = BuildMap(map, groups, first, looks, links);
        var header = MenuHeader.Create(canvas);

        var manager = canvas.AddChild("GroupManager").AddComponent<GroupManager>(m =>
        {
            m.current = looks.Current;
            m.locked = looks.Locked;
            m.passed = looks.Passed;
            m.groupObjects = buttons;
            // The window start counts from zero and group numbers from one: a start of 4 means
            // group 5.
            m.firstGroup = first + 1;
        });
        map.Node.AddComponent<GroupMapWindow>(w =>
        {
            w.Map = map;
            w.Manager = manager;
            w.Links = links;
            w.Groups = groups;
        });
        header.Back.onClick.AddListener(manager.OnBackBtnClick);

        ScreenFaderLook.Create(canvas);
    }
}
