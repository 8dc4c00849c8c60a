using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;
using Wordloom.Screens;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Scenes;

/// <summary>Builds the level screen: the ten levels of the current group as a grid of cards.</summary>
public static class LevelsScene
{
    public static readonly Vector2 LevelCardSize = new(300, 176);

    private const int Columns = 2;
    private const int Buttons = 10;
    private const float ColumnStep = 330f;
    private const float RowStep = 200f;
    private const float FirstRowY = 380f;

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        SharedServices.AddTo(scene);
        var canvas = Canvas.Create(scene);
        MenuBackdrop.Add(canvas, Theme.MapTop, Theme.MapBottom);
        var header = MenuHeader.Create(canvas);
        header.Title.Fill(ScreenCaption.Numbered(LanguageElementType.Group_text, Prefs.CurrentGroup));

        var looks = new SelectionLooks(LevelCardSize, 40f);
        var grid = canvas.AddChild("Levels");
        grid.AddComponent<RectTransform>().Stretch();
        var buttons = new Node[Buttons];
        // Right-to-left readers start at the top right, so the grid is mirrored in Arabic.
        var mirror = PairedLabel.IsRightToLeft ? -1f : 1f;
        for (var i = 0; i < Buttons; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var position = new Vector2(mirror * (column - ((Columns - 1) / 2f)) * ColumnStep, FirstRowY - (row * RowStep) - 60f);
            buttons[i] = AddLevelCard(grid, i + 1, position, looks);
        }

        var manager = canvas.AddChild("LevelManager").AddComponent<LevelManager>(m =>
        {
            m.current = looks.Current;
            m.locked = looks.Locked;
            m.passed = looks.Passed;
            m.levelBtns = buttons;
        });
        header.Back.onClick.AddListener(manager.OnBackClick);

        ScreenFaderLook.Create(canvas);
    }

    // The caption pair comes first among the card's labels: the screen fills the first pair it finds.
    private static Node AddLevelCard(Node parent, int position, Vector2 at, SelectionLooks looks)
    {
        var card = parent.AddChild("Level" + position);
        var rect = card.AddComponent<RectTransform>();
        rect.SizeDelta = LevelCardSize;
        rect.AnchoredPosition = at;
        var face = card.AddComponent<Image>(i =>
        {
            i.Sprite = looks.Locked;
            i.Type = ImageType.Sliced;
        });
        LockedNudge.Attach(card, card.AddComponent<Button>());
        LabelPair.Create(card, "Text", new Vector2(260, 56), new Vector2(0, -46), Theme.HeadingFontSize, Theme.TextOnColor);
        GroupsScene.AddBadge(card, new Vector2(0, 26), 86f, face, looks);
        // Odd positions hold word-link levels, even ones word search; the mark sits in the leading corner.
        var corner = PairedLabel.IsRightToLeft ? 1f : -1f;
        var mode = position % 2 == 1 ? LevelType.WordLink : LevelType.WordSearch;
        ModeMark.Add(card, mode, new Vector2(corner * ((LevelCardSize.X / 2f) - 40f), (LevelCardSize.Y / 2f) - 40f), 52f);
        return card;
    }
}
