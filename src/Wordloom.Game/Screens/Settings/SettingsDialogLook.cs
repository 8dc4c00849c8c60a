/*
 * Create lays out the controls first, then attaches SettingsDialog and hands it the rows, and last
 * connects the buttons and sliders to its methods. AddStepper and AddSlider both start from
 * AddName and return a SettingRow holding the controls that kind of row has. Along the way the
 * helpers append to one shared list the rectangles that must change sides. SettingsDialog.Refresh
 * later flips those positions and fills in names and values, so a control left off the list keeps
 * its English place in Arabic.
 */
using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Icons;
using Wordloom.Scenes;
using Wordloom.Scenes.Widgets;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens.Settings;

/// <summary>
/// Builds the settings dialog: a title, one row per setting (its name at the reading side, its control
/// at the other), the line on simulated ads and Close. Rows are laid out for English; the dialog
/// mirrors them for Arabic each time it opens.
/// </summary>
public static class SettingsDialogLook
{
    /// <summary>
    /// Row centres run from 360 for row 0 down to 360 - 7 × 84 = -228 for row 7. That row's 80 high
    /// name ends at -268, just above the ads line, whose top is at -325 + 55 = -270, so another row
    /// needs a smaller step or the lower part moved.
    /// </summary>
    private const float RowTop = 360f;
    private const float RowStep = 84f;
    /// <summary>
    /// Names span -288 to -12 and controls 10 to 290, so changing the sign of X swaps the two
    /// columns without overlap and inside the 640 wide panel.
    /// </summary>
    private const float NameX = -150f;
    private const float ControlX = 150f;

    private static readonly Vector2 PanelSize = new(640, 1060);
    private static readonly Vector2 NameSize = new(276, 80);
    /// <summary>
    /// Width of the whole control column: a stepper button fills it, and a slider shares it between
    /// its bar and two nudge buttons.
    /// </summary>
    private static readonly Vector2 StepSize = new(280, 72);
    private static readonly Vector2 NudgeSize = new(64, 64);

    /// <summary>Adds the hidden settings dialog to <paramref name="canvas"/>; build it after the screen's other dialogs so it opens above them.</summary>
    public static SettingsDialog Create(Node canvas)
    {
        var look = DialogLook.Create(canvas, "SettingsDialog", PanelSize);
        var panel = look.Panel;
        var mirrored = new List<RectTransform>();
        var title = LabelPair.Create(panel, "Title", new Vector2(560, 90), new Vector2(0, 455), Theme.TitleFontSize, Theme.Ink);

        var music = AddSlider(panel, "Music", 0, mirrored);
        var sound = AddSlider(panel, "Sound", 1, mirrored);
        var language = AddStepper(panel, "Language", 2, mirrored);
        var fullScreen = AddStepper(panel, "FullScreen", 3, mirrored);
        var windowSize = AddStepper(panel, "WindowSize", 4, mirrored);
        var smooth = AddStepper(panel, "SmoothEdges", 5, mirrored);
        var motion = AddStepper(panel, "ReducedMotion", 6, mirrored);
        var text = AddStepper(panel, "LargerText", 7, mirrored);

        var ads = LabelPair.Create(panel, "AdsLine", new Vector2(560, 110), new Vector2(0, -325), Theme.SmallFontSize, Theme.InkSoft);
        ads.Plain.Wrap = ads.RightToLeft.Wrap = true;
        var close = DialogButton.Create(panel, "Close", new Vector2(300, 96), new Vector2(0, -450), Theme.Primary, Theme.PrimaryDark, IconKind.Check);

        var dialog = look.Attach<SettingsDialog>(d =>
        {
            d.title = title.Plain;
            d.titl = title.RightToLeft;
            d.adsLine = ads.Plain;
            d.adsLin = ads.RightToLeft;
            d.music = music;
            d.sound = sound;
            d.language = language;
            d.fullScreen = fullScreen;
            d.windowSize = windowSize;
            d.smoothEdges = smooth;
            d.reducedMotion = motion;
            d.largerText = text;
            // Refresh looks under this root for children named "Text" and "Text1" to fill the
            // caption.
            d.closeBtn = close.Root;
            // The dialog gets the list itself, already filled by the rows. Refresh takes the X a
            // rectangle has when first met as its English place, so nothing may move one before
            // then.
            d.mirrored = mirrored;
        });
        // AddSlider sets lower, raise and track, while AddStepper sets raise alone; the
        // null-forgiving marks below rest on that. Turning a row from one kind into the other
        // means changing its wiring too.
        music.lower!.onClick.AddListener(dialog.OnMusicLower);
        music.raise!.onClick.AddListener(dialog.OnMusicRaise);
        sound.lower!.onClick.AddListener(dialog.OnSoundLower);
        sound.raise!.onClick.AddListener(dialog.OnSoundRaise);
        music.track!.Changed = dialog.OnMusicSlide;
        sound.track!.Changed = dialog.OnSoundSlide;
        language.raise!.onClick.AddListener(dialog.OnLanguageClick);
        fullScreen.raise!.onClick.AddListener(dialog.OnFullScreenClick);
        windowSize.raise!.onClick.AddListener(dialog.OnWindowSizeClick);
        smooth.raise!.onClick.AddListener(dialog.OnSmoothEdgesClick);
        motion.raise!.onClick.AddListener(dialog.OnReducedMotionClick);
        text.raise!.onClick.AddListener(dialog.OnLargerTextClick);
        close.Button.onClick.AddListener(dialog.OnCloseClick);
        return dialog;
    }

    private static float RowY(int index) => RowTop - (index * RowStep);

    private static SettingRow AddName(Node panel, string name, int index, List<RectTransform> mirrored)
    {
        var label = LabelPair.Create(panel, name + "Name", NameSize, new Vector2(NameX, RowY(index)), Theme.BodyFontSize, Theme.Ink);
        // Each script starts at the panel's outer edge: the plain label at -288, and the
        // right-to-left one at 288 once Refresh has moved its centre to 150.
        label.Plain.Alignment = TextAnchor.MiddleLeft;
        label.RightToLeft.Alignment = TextAnchor.MiddleRight;
        mirrored.Add(label.Plain.Node.GetComponent<RectTransform>()!);
        mirrored.Add(label.RightToLeft.Node.GetComponent<RectTransform>()!);
        return new SettingRow { name = label.Plain, nameRtl = label.RightToLeft };
    }

    // A button whose caption is the value; each press steps to the next value.
    private static SettingRow AddStepper(Node panel, string name, int index, List<RectTransform> mirrored)
    {
        var row = AddName(panel, name, index, mirrored);
        var button = DialogButton.Create(panel, name, StepSize, new Vector2(ControlX, RowY(index)), Theme.Primary, Theme.PrimaryDark);
        mirrored.Add(button.Root.GetComponent<RectTransform>()!);
        // The button's own caption pair doubles as the value, so Refresh writes the current
        // setting onto it. The row's lower, bar and track stay null.
        row.value = button.Text;
        row.valueRtl = button.Text1;
        row.raise = button.Button;
        return row;
    }

    // Lower and raise buttons on either side of a bar filled to the value, the percentage over it;
    // a press or a drag on the bar sets the value there.
    private static SettingRow AddSlider(Node panel, string name, int index, List<RectTransform> mirrored)
    {
        var row = AddName(panel, name, index, mirrored);
        var y = RowY(index);
        // 280 - 2 × 64 - 16 = 136: what is left of the control column after two nudge buttons and
        // a gap of 8 beside each.
        var barWidth = StepSize.X - (2 * NudgeSize.X) - 16f;
        var track = panel.AddChild(name + "Track");
        var trackRect = track.AddComponent<RectTransform>();
        trackRect.SizeDelta = new Vector2(barWidth, 48);
        trackRect.AnchoredPosition = new Vector2(ControlX, y);
        track.AddComponent<Image>(i => i.Sprite = Bar(barWidth, Theme.PaperShade, Theme.PaperEdge));
        var fill = track.AddChild("Fill");
        fill.AddComponent<RectTransform>().SizeDelta = new Vector2(barWidth, 48);
        row.bar = fill.AddComponent<Image>(i =>
        {
            i.Sprite = Bar(barWidth, Theme.Gold, Theme.Gold);
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            // Pointer hits are left to the track image behind, on the node that carries
            // SliderTrack.
            i.RaycastTarget = false;
        });
        // Comes after the fill is made, as the slider must read the same image that Refresh fills
        // through row.bar.
        row.track = track.AddComponent<SliderTrack>(t => t.fill = row.bar);
        mirrored.Add(trackRect);
        // Listed for its origin: Refresh sets FillOrigin to 1 on a filled image in Arabic, and
        // SliderTrack then counts 0% from the right end.
        mirrored.Add(fill.GetComponent<RectTransform>()!);
        var value = LabelPair.Create(panel, name + "Value", new Vector2(barWidth, 48), new Vector2(ControlX, y), Theme.SmallFontSize, Theme.Ink);
        mirrored.Add(value.Plain.Node.GetComponent<RectTransform>()!);
        mirrored.Add(value.RightToLeft.Node.GetComponent<RectTransform>()!);
        row.value = value.Plain;
        row.valueRtl = value.RightToLeft;
        // 68 + 8 + 32 = 108 between the centres of bar and button. Lower sits at 42 and raise at
        // 258, so their outer edges, 10 and 290, line up with the stepper buttons.
        var offset = (barWidth / 2f) + 8f + (NudgeSize.X / 2f);
        row.lower = AddNudge(panel, name + "Lower", "−", new Vector2(ControlX - offset, y), mirrored);
        row.raise = AddNudge(panel, name + "Raise", "+", new Vector2(ControlX + offset, y), mirrored);
        return row;
    }

    private static Button AddNudge(Node panel, string name, string sign, Vector2 at, List<RectTransform> mirrored)
    {
        var button = DialogButton.Create(panel, name, NudgeSize, at, Theme.Accent, Theme.AccentDark);
        // Written once, as Refresh fills names and values but not these captions.
        button.Text.Text = sign;
        mirrored.Add(button.Root.GetComponent<RectTransform>()!);
        return button.Button;
    }

    /// <summary>
    /// The corner radius is half the height, which makes the ends round. Track and fill use the
    /// same width and shape, so a full bar covers its track exactly.
    /// </summary>
    private static Sprite Bar(float width, Color fill, Color edge) => new()
    {
        Shape = SpriteShape.RoundedRectangle,
        Width = width,
        Height = 48,
        CornerRadius = 24,
        GradientTop = fill,
        GradientBottom = fill,
        OutlineWidth = 2f,
        OutlineColor = edge,
        Name = "SettingBar",
    };
}
