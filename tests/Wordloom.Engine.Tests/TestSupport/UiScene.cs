/*
 * Canvas supplies the root node that tests pass as parent to Box or ImageBox, and ImageBox adds
 * its Image to a node made by Box.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Tests.TestSupport;

/// <summary>Builds small UI trees on a canvas of a loaded empty scene.</summary>
public static class UiScene
{
    public static Node Canvas()
    {
        // Registering and loading come first because ActiveScene is read straight afterwards and
        // taken to be non-null.
        SceneManager.Register(0, "ui", _ => { });
        SceneManager.LoadScene(0);
        // The full name is needed, as plain Canvas means this method here.
        return Wordloom.Engine.Ui.Canvas.Create(SceneManager.ActiveScene!);
    }

    public static Node Box(Node parent, string name, Vector2 size, Vector2 anchoredPosition = default)
    {
        var node = parent.AddChild(name);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return node;
    }

    public static Image ImageBox(Node parent, string name, Vector2 size, Vector2 anchoredPosition = default)
    {
        var node = Box(parent, name, size, anchoredPosition);
        return node.AddComponent<Image>();
    }
}
