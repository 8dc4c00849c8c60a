/*
 * Builds the title as two rows of letter tiles. A single counter runs through both rows and picks
 * each tile's colours, tilt and start delay, so the pattern carries on from the first row into the
 * second. In each tile the shadow and the face are siblings, and only the face is animated, with
 * its letter as a child.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;

namespace Wordloom.Scenes;

// The game's name in big letter tiles, the way its puzzles show letters, bobbing gently one after another.
public static partial class HomeScene
{
    /// <summary>
    /// Changing the words needs no other edit for centring, as each row is centred by its own
    /// length; the row count only extends the title downwards.
    /// </summary>
    private static readonly string[] titleRows = ["WORD", "LOOM"];

    private const float TileSize = 138f;
    /// <summary>
    /// Tiles of 138 leave gaps of 14. For four letters the centres fall at -228, -76, 76 and 228.
    /// </summary>
    private const float TileStep = 152f;
    private const float TitleTop = 430f;
    private const float TitleRowStep = 162f;

    private static void AddTitle(Node canvas)
    {
        var title = canvas.AddChild("Title");
        title.AddComponent<RectTransform>().Stretch();
        var k = 0;
        for (var row = 0; row < titleRows.Length; row++)
        {
            var letters = titleRows[row];
            for (var c = 0; c < letters.Length; c++, k++)
            {
                // Both rows centred on the screen; the tiles' alternating tilt keeps them lively.
                var x = (c - ((letters.Length - 1) / 2f)) * TileStep;
                AddTile(title, letters[c], new Vector2(x, TitleTop - (row * TitleRowStep)), k);
            }
        }
    }

    private static void AddTile(Node parent, char letter, Vector2 at, int index)
    {
        // The remainder wraps round, so there may be more letters than colour pairs.
        var (top, bottom) = Theme.TitleTiles[index % Theme.TitleTiles.Length];
        var tile = parent.AddChild("Tile" + letter);
        var rect = tile.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(TileSize, TileSize);
        rect.AnchoredPosition = at;
        tile.LocalRotation = index % 2 == 0 ? -4f : 3f;

        // Added before the face so that it lies behind it, and left out of the tween so the tile
        // seems to lift off its shadow.
        var shadow = tile.AddChild("Shadow");
        var shadowRect = shadow.AddComponent<RectTransform>();
        shadowRect.SizeDelta = new Vector2(TileSize, TileSize);
        shadowRect.AnchoredPosition = new Vector2(6, -10);
        shadow.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = TileSize, Height = TileSize, CornerRadius = 30, Name = "TileShadow" };
            i.Color = Theme.TileShadow;
            i.RaycastTarget = false;
        });

        var face = tile.AddChild("Face");
        face.AddComponent<RectTransform>().SizeDelta = new Vector2(TileSize, TileSize);
        face.AddComponent<Image>(i =>
        {
            i.Sprite = Theme.MenuFace("Tile", top, bottom, TileSize, TileSize, 30);
            i.RaycastTarget = false;
        });
        var label = LabelPair.AddLabel<Label>(face, "Letter", new Vector2(TileSize, TileSize), new Vector2(0, 4), 100f, Theme.TextOnColor);
        label.Text = letter.ToString();

        // The target is relative to where the face stands now, so its position must be final by
        // this point. Delays grow by 0.12 for each tile: the eighth starts after 0.84, which makes
        // the wave.
        Tween.MoveLocal(face, face.LocalPosition + new Vector3(0, Motion.Scaled(12f), 0), 0.9f)
            .SetDelay(index * 0.12f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.PingPong);
    }
}
