using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services;

namespace Wordloom.WordLink;

/// <summary>
/// Whether the wheel is the topmost thing at a point: input belongs to the topmost screen, so a dialog
/// over the wheel (its dimmed backdrop catches every press) or a control drawn over it takes the pointer
/// and the keys instead.
/// </summary>
internal static class WheelCover
{
    /// <summary>True when a press at <paramref name="screen"/> would land on something other than the wheel.</summary>
    public static bool IsCoveredAt(Pan pan, Vector2 screen)
    {
        if (Manager.Instance is { IsPaused: true })
            return true;
        return EventSystem.RaycastTop(screen) is { } hit && !IsWithin(hit.Node, pan.Node);
    }

    /// <summary>True when something lies over the wheel's centre.</summary>
    public static bool IsCovered(Pan pan) =>
        IsCoveredAt(pan, Camera.Main.WorldToScreen((pan.centerPoint ?? pan.Node).Position));

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }
}
