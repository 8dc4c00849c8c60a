using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

/// <summary>The three looks of the selection screens' buttons: passed (green), current (warm orange), locked (grey).</summary>
public sealed class SelectionLooks(Vector2 size, float cornerRadius)
{
    public Sprite Current { get; } = Theme.MenuFace("Current", Theme.CurrentTop, Theme.CurrentBottom, size.X, size.Y, cornerRadius);

    public Sprite Locked { get; } = Theme.MenuFace("Locked", Theme.LockedTop, Theme.LockedBottom, size.X, size.Y, cornerRadius);

    public Sprite Passed { get; } = Theme.MenuFace("Passed", Theme.PassedTop, Theme.PassedBottom, size.X, size.Y, cornerRadius);

    /// <summary>The state icons: play on the current one, a tick on the passed ones, a lock on the locked ones.</summary>
    public LookIcon MapIcons(LookIcon badge) =>
        badge.Map(Current, IconKind.Play).Map(Passed, IconKind.Check).Map(Locked, IconKind.Lock);
}
