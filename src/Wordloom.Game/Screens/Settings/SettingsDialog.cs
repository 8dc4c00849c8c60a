using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens.Settings;

/// <summary>
/// The settings screen, opened from the home screen and from the pause dialog: volumes, language,
/// window, smooth edges, reduced motion, larger text, and a line on the simulated ads. Every change is kept in the
/// profile at once and applied at once (smooth edges from the next start, as a window's are fixed).
/// </summary>
public sealed class SettingsDialog : Dialog
{
    /// <summary>The dialog of the current scene.</summary>
    public static SettingsDialog? Instance;

    public Label? title;

    public RtlLabel? titl;

    public Label? adsLine;

    public RtlLabel? adsLin;

    public SettingRow music = new();

    public SettingRow sound = new();

    public SettingRow language = new();

    public SettingRow fullScreen = new();

    public SettingRow windowSize = new();

    public SettingRow smoothEdges = new();

    public SettingRow reducedMotion = new();

    public SettingRow largerText = new();

    public Node? closeBtn;

    /// <summary>Everything laid out from the left in English, mirrored across the middle in Arabic.</summary>
    public List<RectTransform> mirrored = [];

    private readonly Dictionary<RectTransform, float> restingX = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the dialog with every value read afresh.</summary>
    public override void Show()
    {
        Refresh();
        base.Show();
    }

    public void OnMusicLower() => SetMusicVolume(GameSettings.MusicVolume - GameSettings.VolumeStep);

    public void OnMusicRaise() => SetMusicVolume(GameSettings.MusicVolume + GameSettings.VolumeStep);

    /// <summary>A press or a drag on the music bar; silent, as the music itself is heard changing.</summary>
    public void OnMusicSlide(int percent) => SetMusicVolume(percent, tap: false);

    /// <summary>A press or a drag on the sound bar; only a new step of 10% clicks, so a drag is not a rattle.</summary>
    public void OnSoundSlide(int percent) =>
        SetSoundVolume(percent, tap: percent / GameSettings.VolumeStep != GameSettings.SoundVolume / GameSettings.VolumeStep);

    public void OnSoundLower() => SetSoundVolume(GameSettings.SoundVolume - GameSettings.VolumeStep);

    public void OnSoundRaise() => SetSoundVolume(GameSettings.SoundVolume + GameSettings.VolumeStep);

    /// <summary>Switches to the other language; the home screen is rebuilt in it, as from the language panel.</summary>
    public void OnLanguageClick()
    {
        var next = PairedLabel.IsRightToLeft ? "english" : PairedLabel.RightToLeftLanguage;
        Prefs.Language = next;
        LanguageManager.Instance?.LoadLocalizedText(next);
        Tap();
        Utils.LoadScene(0);
    }

    public void OnFullScreenClick()
    {
        GameSettings.FullScreen = !HostWindow.Current.FullScreen;
        Tap();
        Refresh();
    }

    /// <summary>Steps to the next window size, after the one the window has now.</summary>
    public void OnWindowSizeClick()
    {
        GameSettings.ChooseWindowPreset(CurrentPreset() + 1);
        Tap();
        Refresh();
    }

    public void OnSmoothEdgesClick()
    {
        GameSettings.SmoothEdges = GameSettings.SmoothEdges switch
        {
            MultisamplingMode.Auto => MultisamplingMode.On,
            MultisamplingMode.On => MultisamplingMode.Off,
            _ => MultisamplingMode.Auto,
        };
        Tap();
        Refresh();
    }

    public void OnReducedMotionClick()
    {
        GameSettings.ReducedMotion = !GameSettings.ReducedMotion;
        Tap();
        Refresh();
    }

    public void OnLargerTextClick()
    {
        GameSettings.LargerText = !GameSettings.LargerText;
        Tap();
        Refresh();
    }

    public void OnCloseClick()
    {
        Tap();
        Close();
    }

    /// <summary>Fills every label from the profile and the window, mirrored in Arabic.</summary>
    public void Refresh()
    {
        var rightToLeft = PairedLabel.IsRightToLeft;
        foreach (var rect in mirrored)
        {
            if (!restingX.TryGetValue(rect, out var x))
                restingX[rect] = x = rect.AnchoredPosition.X;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = rightToLeft ? -x : x };
            if (rect.Node.GetComponent<Image>() is { Type: ImageType.Filled } fill)
                fill.FillOrigin = rightToLeft ? 1 : 0;
        }

        PairedLabel.Fill(title, titl, ScreenCaption.Text(LanguageElementType.Settings_title));
        PairedLabel.Fill(adsLine, adsLin, ScreenCaption.Text(LanguageElementType.Settings_ads));
        PairedLabel.Fill(closeBtn?.Find("Text")?.GetComponent<Label>(), closeBtn?.Find("Text1")?.GetComponent<RtlLabel>(),
            ScreenCaption.Text(LanguageElementType.Settings_close));
        Fill(music, LanguageElementType.Settings_music, Percent(GameSettings.MusicVolume), GameSettings.MusicVolume);
        Fill(sound, LanguageElementType.Settings_sound, Percent(GameSettings.SoundVolume), GameSettings.SoundVolume);
        // Each language is named in its own script, so a player who cannot read the other finds theirs.
        Fill(language, LanguageElementType.Settings_language, rightToLeft ? "العربية" : "English");
        Fill(fullScreen, LanguageElementType.Settings_fullscreen, OnOff(HostWindow.Current.FullScreen));
        var (width, height) = HostWindow.Current.Size;
        Fill(windowSize, LanguageElementType.Settings_window, Number(width) + " × " + Number(height));
        Fill(smoothEdges, LanguageElementType.Settings_smooth, GameSettings.SmoothEdges switch
        {
            MultisamplingMode.On => ScreenCaption.Text(LanguageElementType.Settings_on),
            MultisamplingMode.Off => ScreenCaption.Text(LanguageElementType.Settings_off),
            _ => ScreenCaption.Text(LanguageElementType.Settings_auto),
        });
        Fill(reducedMotion, LanguageElementType.Settings_motion, OnOff(GameSettings.ReducedMotion));
        Fill(largerText, LanguageElementType.Settings_text, OnOff(GameSettings.LargerText));
    }

    private void SetMusicVolume(int percent, bool tap = true)
    {
        // A drag passes the same value many frames running; the profile is written only for a change.
        if (Math.Clamp(percent, 0, 100) == GameSettings.MusicVolume)
            return;
        GameSettings.MusicVolume = percent;
        MusicManager.Instance?.ApplyVolumes();
        if (tap)
            Tap();
        Refresh();
    }

    private void SetSoundVolume(int percent, bool tap = true)
    {
        if (Math.Clamp(percent, 0, 100) == GameSettings.SoundVolume)
            return;
        GameSettings.SoundVolume = percent;
        MusicManager.Instance?.ApplyVolumes();
        // The tap is heard at the new level, so the slider can be set by ear.
        if (tap)
            Tap();
        Refresh();
    }

    // The preset the window matches now; a size set by hand continues from the one last chosen.
    private static int CurrentPreset()
    {
        var size = HostWindow.Current.Size;
        var index = Array.IndexOf(GameSettings.WindowPresets, size);
        return index >= 0 ? index : GameSettings.WindowPreset;
    }

    private static void Fill(SettingRow row, LanguageElementType name, string value, int? percent = null)
    {
        PairedLabel.Fill(row.name, row.nameRtl, ScreenCaption.Text(name));
        PairedLabel.Fill(row.value, row.valueRtl, value);
        if (row.bar != null && percent is { } p)
            row.bar.FillAmount = p / 100f;
    }

    private static string OnOff(bool on) =>
        ScreenCaption.Text(on ? LanguageElementType.Settings_on : LanguageElementType.Settings_off);

    private static string Percent(int value) => Number(value) + "%";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Tap() => MusicManager.Instance?.PlaySound(SoundEffects.Tap);
}
