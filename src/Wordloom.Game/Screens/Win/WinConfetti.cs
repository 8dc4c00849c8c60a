using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;

namespace Wordloom.Screens.Win;

/// <summary>The win dialog's confetti: the palette's festive colours, thrown from the top of the card.</summary>
public static class WinConfetti
{
    private static readonly Color[] Colours =
    [
        Theme.Gold, Theme.Accent, Theme.Success, Theme.Primary,
        Color.FromHex("#9B7BE0"), Color.FromHex("#F2F2F2"), Color.FromHex("#E85D75"),
    ];

    /// <summary>Adds the burst under <paramref name="parent"/> at <paramref name="origin"/>, above what was built before.</summary>
    public static ConfettiBurst Add(Node parent, Vector2 origin)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.AddChild("Confetti");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = origin;
        return node.AddComponent<ConfettiBurst>(c =>
        {
            c.colours = Colours;
            c.count = 64;
        });
    }
}
