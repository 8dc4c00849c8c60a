using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

// The cursor: a rounded outline one cell across, drawn over the letters and never catching the pointer.
public sealed partial class GridKeyboard
{
    private void ShowCursor(bool shown)
    {
        if (!shown)
        {
            cursor?.Node.SetActive(false);
            return;
        }
        cursor ??= CreateCursor();
        var side = grid!.currentCellSize;
        cursor.RectTransform.SizeDelta = new Vector2(side, side);
        cursor.Node.SetActive(true);
        // Last among the grid's children, so it is drawn over the letters and the capsules.
        cursor.Node.SetAsLastSibling();
    }

    private Image CreateCursor()
    {
        var node = grid!.Node.AddChild("KeyboardCursor");
        node.AddComponent<RectTransform>();
        var color = cursorColor;
        var width = cursorWidth;
        return node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.RoundedRectangle,
                Width = 100,
                Height = 100,
                CornerRadius = 24,
                GradientTop = Color.Clear,
                GradientBottom = Color.Clear,
                OutlineWidth = width,
                OutlineColor = color,
                Name = "KeyboardCursor",
            };
            i.RaycastTarget = false;
        });
    }
}
