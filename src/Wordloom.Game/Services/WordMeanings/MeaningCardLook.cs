using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;

namespace Wordloom.Services.WordMeanings;

/// <summary>Builds the word-meaning card of a scene: the word as its title, the part of speech, two sense lines and a close button.</summary>
public static class MeaningCardLook
{
    private static readonly Vector2 PanelSize = new(620, 600);
    private const float TextWidth = 540f;

    /// <summary>
    /// Starts reading the meanings ahead and lets the card be added to <paramref name="canvas"/> the first
    /// time a word is looked up: placed
    /// before the fader, so it stays under the cover, and above every dialog already there.
    /// </summary>
    public static void BuildOnFirstUse(Node canvas)
    {
        Meanings.ReadAheadFor(Core.PrefsKeys.Tag);
        MeaningCard.BuildOnFirstUse(() =>
        {
            var card = Create(canvas);
            if (canvas.Find("ScreenFader") is { } fader)
                card.Node.SetSiblingIndex(fader.SiblingIndex);
            return card;
        });
    }

    /// <summary>Adds the hidden card to <paramref name="canvas"/>.</summary>
    public static MeaningCard Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "MeaningCard", PanelSize);
        var panel = look.Panel;
        var word = LabelPair.Create(panel, "Word", new Vector2(TextWidth - 100, 90), new Vector2(-30, 220), Theme.TitleFontSize, Theme.Ink);
        var partOfSpeech = LabelPair.AddLabel<Label>(panel, "PartOfSpeech", new Vector2(TextWidth, 50), new Vector2(0, 150), Theme.SmallFontSize, Theme.InkSoft);
        var senses = new[]
        {
            AddSense(panel, "Sense1", new Vector2(0, 40)),
            AddSense(panel, "Sense2", new Vector2(0, -125)),
        };
        var none = LabelPair.Create(panel, "None", new Vector2(TextWidth, 120), new Vector2(0, 0), Theme.BodyFontSize, Theme.InkSoft);
        var close = RoundIconButton.Create(panel, "CloseButton", IconKind.Close, new Vector2(84, 84), new Vector2(240, 230),
            Theme.Accent, Theme.AccentDark, Theme.TextOnColor);

        var card = look.Attach<MeaningCard>(c =>
        {
            c.wordText = word.Plain;
            c.wordTxt = word.RightToLeft;
            c.partOfSpeechText = partOfSpeech;
            c.senseTexts = senses;
            c.noneText = none.Plain;
            c.noneTxt = none.RightToLeft;
        });
        close.Button.onClick.AddListener(card.OnCloseClick);
        return card;
    }

    // English in both languages; two or three wrapped lines fit.
    private static Label AddSense(Node panel, string name, Vector2 at)
    {
        var label = LabelPair.AddLabel<Label>(panel, name, new Vector2(TextWidth, 150), at, Theme.BodyFontSize, Theme.Ink);
        label.Wrap = true;
        label.Alignment = TextAnchor.UpperLeft;
        return label;
    }
}
