/*
 * Builds the banner for extra words and the dialog that shows their progress and pays them out.
 * Build calls AddExtraWord once the preview box and the HUD exist, since the flight starts at one
 * and ends at the other. AddExtraWordDialog makes the panel, hands its parts to the
 * ExtraWordDialog component and wires the claim and close buttons to it; Build stores the result
 * in the level controller.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;
using Wordloom.WordLink;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The extra-words tracker's banner and the extra-words dialog.
public static partial class WordLinkScene
{
    private static ExtraWord AddExtraWord(Node overlay, Hud hud, PreviewParts preview)
    {
        var root = overlay.AddChild("ExtraWord");
        root.AddComponent<RectTransform>().Stretch();
        // Placed 100 units above the preview box's centre; with heights of 84 and 76 that leaves a
        // gap of 20 units between them.
        var banner = AddRect(root, "ExistMessage", new Vector2(460, 84), new Vector2(0, PreviewY + 100f));
        banner.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Capsule, Width = 460, Height = 84 };
            i.Color = Theme.MessageBack;
            i.RaycastTarget = false;
        });
        banner.Node.AddComponent<GroupAlpha>(g => g.BlocksRaycasts = false);
        var labels = LabelPair.Create(banner.Node, "Text", new Vector2(420, 64), Vector2.Zero, Theme.BodyFontSize, Theme.TextOnColor);

        return root.AddComponent<ExtraWord>(e =>
        {
            e.existMessage = banner.Node;
            e.messageText = labels.Plain;
            e.messageTxt = labels.RightToLeft;
            // Box is the preview's holder, not its content: the content starts hidden, while the
            // holder stays active and can serve as a position.
            e.beginPoint = preview.Box;
            e.endPoint = hud.Extra.Node;
            e.lightEffect = hud.Flash;
            e.lightOpenEffect = hud.Glow;
        });
    }

    private static ExtraWordDialog AddExtraWordDialog(Node overlay)
    {
        var panelSize = new Vector2(580, 780);
        var look = DialogLook.Create(overlay, "ExtraWordDialog", panelSize);
        var panel = look.Panel;

        var title = LabelPair.Create(panel, "Title", new Vector2(480, 84), new Vector2(0, 310), Theme.TitleFontSize, Theme.Ink);
        var text = LabelPair.Create(panel, "Text", new Vector2(470, 150), new Vector2(0, 180), Theme.BodyFontSize, Theme.InkSoft);
        // Both labels of the pair need the flag; a long text would otherwise wrap in one writing
        // direction and not in the other.
        text.Plain.Wrap = true;
        text.RightToLeft.Wrap = true;

        var barSize = new Vector2(440, 50);
        var bar = AddRect(panel, "Progress", barSize, new Vector2(0, 70));
        bar.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = barSize.X, Height = barSize.Y, CornerRadius = barSize.Y / 2f };
            i.Type = ImageType.Sliced;
            i.Color = Theme.WinBarBack;
            i.RaycastTarget = false;
        });
        var fill = AddRect(bar.Node, "Fill", barSize, Vector2.Zero);
        fill.Node.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = barSize.X, Height = barSize.Y, CornerRadius = barSize.Y / 2f, GradientTop = Theme.ExtraTop, GradientBottom = Theme.ExtraBottom };
            // Filled uncovers a share of the full-width picture instead of resizing it: a
            // FillAmount of 0.4 shows 176 of the 440 units.
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
        var progress = fill.Node.AddComponent<ExtraProgress>();
        var progressText = LabelPair.AddLabel<Label>(bar.Node, "Count", new Vector2(200, 44), Vector2.Zero, 34, Theme.Ink);

        var claim = DialogButton.Create(panel, "Claim", new Vector2(360, 108), new Vector2(0, -280), Theme.Gold, Color.FromHex("#E0A93A"), IconKind.Ruby);
        // For the 580 × 780 panel the centre is (260, 360), so the 80-unit button sticks out 10
        // units past the right and top edges.
        var close = RoundIconButton.Create(panel, "Close", IconKind.Close, new Vector2(80, 80), new Vector2((panelSize.X / 2f) - 30f, (panelSize.Y / 2f) - 30f),
            Theme.Accent, Theme.AccentDark, Color.White);

        var dialog = look.Attach<ExtraWordDialog>(d =>
        {
            d.claimTr = claim.Root;
            d.extraProgress = progress;
            d.claimButton = claim.Root;
            d.progressText = progressText;
            d.extraWordTitle = title.Plain;
            d.extraWordTitl = title.RightToLeft;
            d.extraWordText = text.Plain;
            d.extraWordTxt = text.RightToLeft;
            d.claimText = claim.Text;
            d.claimTxt = claim.Text1;
        });
        // The words found here, above the claim button, or in its place once it has gone.
        var shelf = AddRect(panel, "FoundWords", new Vector2(520, 180), Vector2.Zero);
        shelf.Node.AddComponent<ExtraWordsShelf>(s =>
        {
            s.claimButton = claim.Root;
            // With a height of 180 the shelf spans -185 to -5 here and clears the claim button,
            // whose top is at -226. At -150 it reaches down to -240, which fits once the button is
            // gone.
            s.yWithClaim = -95f;
            s.yWithoutClaim = -150f;
        });
        // Wired after Attach, because the listeners are methods of the dialog it returns.
        claim.Button.onClick.AddListener(dialog.Claim);
        close.Button.onClick.AddListener(dialog.Close);
        return dialog;
    }
}
