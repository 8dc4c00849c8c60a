/*
 * Builds the letter wheel, the swipe line, the preview box and the template for the wheel's
 * letters. AddPreview must run before AddWheel, because both Pan and LineDrawer take the
 * TextPreview it returns. The wheel lives in world space under a root scaled by 0.01, whereas the
 * preview sits on the canvas, so two units are in use: layout units for the wheel's children and
 * world units for the line. Build wires the returned Pan to the shuffle button.
 */
using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes.Widgets;
using Wordloom.WordLink;
using static Wordloom.Engine.Ui.UiNodes;

namespace Wordloom.Scenes;

// The letter wheel in the world plane of depth 90, the swipe line and the preview box above the wheel.
public static partial class WordLinkScene
{
    /// <summary>The wheel's layout for 1, 2, … letters; longer words use the last entry.</summary>
    public static List<PanSetting> PanSettings() => Layout.PanSettings();

    private static Pan AddWheel(Scene scene, PreviewParts preview)
    {
        // 100 layout units make one world unit: the centre is scaled so its children use layout units.
        var centre = scene.CreateRoot("Wheel");
        // In world units, because the scale below acts on children and not on the node's own
        // place; a WheelY of -300 would give -3.
        centre.LocalPosition = new Vector3(0, WheelY / 100f, LineDrawer.WheelDepth);
        centre.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);

        var face = centre.AddChild("Face");
        var faceRect = face.AddComponent<RectTransform>();
        faceRect.SizeDelta = new Vector2(360, 360);
        face.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite
            {
                Shape = SpriteShape.Circle,
                Width = 360,
                Height = 360,
                OutlineWidth = 6,
                OutlineColor = Theme.WheelEdge,
                Name = "WheelFace",
            };
            i.Color = Theme.WheelFace;
            i.RaycastTarget = false;
        });

        // A root of its own, not a child of the scaled centre: its width of 0.17 is in world units
        // and equals 17 layout units on the wheel.
        var line = scene.CreateRoot("SwipeLine");
        line.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.17f;
            l.Color = Theme.SwipeLine;
        });
        line.AddComponent<LineDrawer>(d =>
        {
            d.textPreview = preview.Preview;
            // Divided by 100 for the same reason: a hit radius of 50 layout units would become 0.5
            // world units.
            d.RADIUS = Layout.SlotHitRadius / 100f;
        });

        var pan = centre.AddComponent<Pan>(p =>
        {
            p.centerPoint = centre;
            p.imageTr = faceRect;
            p.textPreview = preview.Preview;
            p.panSettings = PanSettings();
        });
        // Gets both letter colours, since copies of the template start lit and need the plain
        // colour while not selected. Build registers LitLettersLayer with order 11, one above
        // LineLayer.
        centre.AddComponent<WheelHighlight>(h =>
        {
            h.litColor = Theme.WheelLetterLit;
            h.letterColor = Theme.WheelLetter;
            h.litLayer = LitLettersLayer;
        });
        return pan;
    }

    // A letter of the wheel: large ink on the white face, white on a coral disc while selected. The
    // disc is on by default, so the letters that fly to the extra-words button are lit ones.
    private static Node CreateLetterTemplate()
    {
        var root = new Node("Letter");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        var disc = root.AddChild("Lit");
        disc.AddComponent<RectTransform>().SizeDelta = new Vector2(98, 98);
        disc.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 98, Height = 98, Name = "LetterDisc" };
            i.Color = Theme.WheelLit;
            i.RaycastTarget = false;
        });
        var text = root.AddChild("Text");
        text.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 100);
        text.AddComponent<Label>(l =>
        {
            l.FontSize = 70;
            l.Color = Theme.WheelLetterLit;
        });
        return root;
    }

    /// <summary>
    /// The TextPreview component sits on the holder and not on the content that is hidden at the
    /// start, so it stays active while the box is invisible.
    /// </summary>
    private static PreviewParts AddPreview(Node canvas)
    {
        var holder = AddRect(canvas, "Preview", new Vector2(600, 76), new Vector2(0, PreviewY));
        var content = holder.Node.AddChild("Content");
        content.AddComponent<RectTransform>().Stretch();
        content.AddComponent<GroupAlpha>(g => g.BlocksRaycasts = false);
        content.SetActive(false);

        var back = AddRect(content, "Background", new Vector2(120, 76), Vector2.Zero);
        back.Node.AddComponent<Image>(i =>
        {
            // A radius of 38 is half the height, so the ends are round; slicing keeps them so if
            // the 120-unit box is widened for a longer word.
            i.Sprite = new Sprite { Shape = SpriteShape.RoundedRectangle, Width = 120, Height = 76, CornerRadius = 38, OutlineWidth = 3, OutlineColor = new Color(1f, 1f, 1f, 0.7f), Name = "PreviewBox" };
            i.Type = ImageType.Sliced;
            i.Color = Theme.PreviewDefault;
            i.RaycastTarget = false;
        });
        var textRect = AddRect(content, "Text", new Vector2(560, 66), Vector2.Zero);
        var text = textRect.Node.AddComponent<Label>(l =>
        {
            l.FontSize = 48;
            l.Color = Theme.TextOnColor;
        });
        // Same rectangle and font size as the plain label, so a word sits in the same place
        // whichever of the two shows it.
        var txtRect = AddRect(content, "Txt", new Vector2(560, 66), Vector2.Zero);
        var txt = txtRect.Node.AddComponent<RtlLabel>(l =>
        {
            l.FontSize = 48;
            l.Color = Theme.TextOnColor;
        });

        var preview = holder.Node.AddComponent<TextPreview>(p =>
        {
            p.content = content;
            p.backgroundRT = back;
            p.textRT = textRect;
            p.txtRT = txtRect;
            p.text = text;
            p.lettertext = txt;
            p.answerColor = Theme.PreviewAnswer;
            p.wrongColor = Theme.PreviewWrong;
            p.existColor = Theme.PreviewExist;
            p.defaultColor = Theme.PreviewDefault;
            // On the holder, the parent of the content, so that moving it carries the background
            // and both labels along.
            p.wrongShake = holder.Node.AddComponent<Shake>();
            p.verdictMark = VerdictBadge.Add(holder.Node, content, back);
        });
        return new PreviewParts(preview, holder.Node);
    }

    /// <summary>
    /// Preview goes to the wheel, the line and the board region; Box is the holder node that
    /// ExtraWord takes as its beginPoint.
    /// </summary>
    private sealed record PreviewParts(TextPreview Preview, Node Box);
}
