using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Text;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;
using Wordloom.Screens;
using Wordloom.Screens.Settings;
using Wordloom.Services.Audio;
using Wordloom.Services.Localisation;

namespace Wordloom.Tests.Screens;

public sealed class SettingsScreenTests : IDisposable
{
    private HomeFixture game;

    public SettingsScreenTests() => game = new HomeFixture();

    public void Dispose() => game.Dispose();

    private static SettingsDialog Settings => SettingsDialog.Instance!;

    private static Node Control(string name) => Settings.content!.Find(name)!;

    private void OpenFromHome()
    {
        game.Load(GameScenes.Home);
        game.Click(HomeFixture.Find("SettingsButton"));
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.True(Settings.IsShowing());
    }

    private void Press(Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step(HomeFixture.Frame);
    }

    [Fact]
    public void Every_setting_is_applied_at_once_and_kept_across_a_restart()
    {
        OpenFromHome();
        for (var i = 0; i < 3; i++)
            game.Click(Control("MusicLower"));
        for (var i = 0; i < 12; i++)
            game.Click(Control("SoundLower"));
        game.Click(Control("SoundRaise"));
        game.Click(Control("ReducedMotion"));
        game.Click(Control("SmoothEdges"));
        game.Click(Control("WindowSize"));
        game.Click(Control("FullScreen"));

        var window = game.Host.Window;
        Assert.Equal((70, 10), (GameSettings.MusicVolume, GameSettings.SoundVolume));
        Assert.Equal(0.7f, MusicManager.Instance!.audioSource!.Volume, 3);
        Assert.Equal(0.1f, MusicManager.Instance.playerSound!.Volume, 3);
        Assert.Equal(0f, Motion.Strength);
        Assert.Equal(MultisamplingMode.On, window.Smoothing);
        Assert.True(window.FullScreen);
        Assert.Equal("70%", Shown("MusicValue").Text);
        // The on/off switches keep their own keys and values beside the sliders.
        Assert.Equal((1, 1), (Prefs.Music, Prefs.Sound));

        var store = game.Host.Store;
        game.Dispose();
        game = new HomeFixture(store: store);
        GameSettings.ApplyAtStart();
        game.Load(GameScenes.Home);

        Assert.Equal(0f, Motion.Strength);
        Assert.True(game.Host.Window.FullScreen);
        Assert.Equal(0.7f, MusicManager.Instance!.audioSource!.Volume, 3);
        Assert.Equal(0.1f, MusicManager.Instance.playerSound!.Volume, 3);
        Assert.Equal(2, GameSettings.WindowPreset); // the step after 540 × 960, where the host starts
    }

    [Fact]
    public void A_window_size_leaves_full_screen_and_the_presets_go_round()
    {
        OpenFromHome();
        game.Click(Control("FullScreen"));
        game.Click(Control("WindowSize")); // the host starts at 540 × 960, the second preset
        Assert.False(game.Host.Window.FullScreen);
        Assert.False(GameSettings.FullScreen);
        Assert.Equal((720, 1280), game.Host.Window.Size);
        Assert.Equal("720 × 1280", HomeFixture.Caption(Control("WindowSize")).Text);
        game.Click(Control("WindowSize"));
        game.Click(Control("WindowSize"));
        Assert.Equal((450, 800), game.Host.Window.Size);
    }

    [Theory]
    [InlineData("english", 25)]
    [InlineData("Arabic", 75)] // the bar fills from the right, so its left quarter is three quarters up
    public void A_press_and_a_drag_on_the_bar_set_the_volume_where_the_pointer_is(string language, int percent)
    {
        game.Dispose();
        game = new HomeFixture(language);
        OpenFromHome();
        var track = Control("MusicTrack").GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        track.GetWorldCorners(corners);
        var left = Camera.Main.WorldToScreen(corners[0]);
        var right = Camera.Main.WorldToScreen(corners[2]);
        System.Numerics.Vector2 At(float share) => new(left.X + ((right.X - left.X) * share), (left.Y + right.Y) / 2f);

        game.Host.PointerDown(At(0.6f));
        game.Host.Step(HomeFixture.Frame);
        game.Host.PointerMove(At(0.25f));
        game.Host.Step(HomeFixture.Frame);
        game.Host.PointerUp(At(0.25f));
        game.Host.Step(HomeFixture.Frame);

        Assert.Equal(percent, GameSettings.MusicVolume);
        Assert.Equal(percent / 100f, MusicManager.Instance!.audioSource!.Volume, 3);
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(-5, 0)]
    [InlineData(35, 35)]
    public void A_damaged_volume_reads_as_the_nearest_valid_one(int stored, int read)
    {
        game.Host.Store.SetInt(GameSettings.MusicVolumeKey, stored);
        Assert.Equal(read, GameSettings.MusicVolume);
    }

    [Fact]
    public void The_desktop_decides_the_motion_until_the_player_chooses_and_then_the_choice_wins()
    {
        GameSettings.ApplyAtStart();
        OpenFromHome();
        GameSettings.DesktopAsksForReducedMotion();
        Assert.Equal(0f, Motion.Strength);
        Assert.True(GameSettings.ReducedMotion);
        Assert.False(game.Host.Store.HasKey(GameSettings.ReducedMotionKey), "following the desktop is not a choice to keep");

        game.Click(Control("ReducedMotion"));
        Assert.Equal(1f, Motion.Strength);
        GameSettings.DesktopAsksForReducedMotion();
        Assert.Equal(1f, Motion.Strength);

        // The next start keeps the player's full motion whatever the desktop says.
        GameSettings.ApplyAtStart();
        GameSettings.DesktopAsksForReducedMotion();
        Assert.Equal(1f, Motion.Strength);
        Assert.False(GameSettings.ReducedMotion);
    }

    [Fact]
    public void The_keyboard_reaches_every_control_and_escape_closes_only_the_dialog()
    {
        OpenFromHome();
        var names = new[] { "MusicLower", "MusicRaise", "SoundLower", "SoundRaise", "Language", "FullScreen", "WindowSize", "SmoothEdges", "ReducedMotion", "Close" };
        var reached = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            Press(Key.Tab);
            var focused = FocusNavigator.Current?.Focused?.Node;
            Assert.NotNull(focused);
            Assert.True(IsUnder(focused, Settings.Node), focused.Name + " is not on the settings dialog");
            reached.Add(focused.Name);
        }
        Assert.Superset(names.ToHashSet(), reached);

        while (FocusNavigator.Current!.Focused!.Node.Name != "ReducedMotion")
            Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(GameSettings.ReducedMotion);

        Press(Key.Escape);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.False(Settings.Node.ActiveSelf);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void In_Arabic_the_rows_are_mirrored_and_the_percentage_reads_as_the_bidi_algorithm_orders_it()
    {
        game.Dispose();
        game = new HomeFixture("Arabic");
        GameSettings.MusicVolume = 50;
        OpenFromHome();

        var name = Control("MusicNameRtl");
        Assert.True(name.ActiveSelf);
        Assert.True(name.GetComponent<RectTransform>()!.AnchoredPosition.X > 0, "the name sits at the right, where Arabic starts");
        Assert.True(Control("MusicTrack").GetComponent<RectTransform>()!.AnchoredPosition.X < 0);
        Assert.True(Control("MusicRaise").GetComponent<RectTransform>()!.AnchoredPosition.X
            < Control("MusicLower").GetComponent<RectTransform>()!.AnchoredPosition.X, "the slider grows towards the left");
        var (text, rightToLeft) = Shown("MusicValue");
        Assert.True(rightToLeft);
        Assert.Equal("50%", text);
        Assert.Equal("%50 " + Reversed(ScreenCaption.Text(LanguageElementType.Settings_music)),
            BidiLine.ToVisual(ScreenCaption.Text(LanguageElementType.Settings_music) + " 50%", rightToLeft: true));
    }

    [Fact]
    public void The_pause_dialog_opens_the_settings_and_the_back_key_closes_them_first()
    {
        game.Load(GameScenes.WordLink);
        var pause = PauseDialog.Instance!;
        pause.Show();
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        game.Click(pause.content!.Find("Settings")!);
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.True(Settings.IsShowing());

        game.PressBack();
        game.Host.StepSeconds(0.5f, HomeFixture.Frame);
        Assert.False(Settings.Node.ActiveSelf);
        Assert.True(pause.IsShowing());
    }

    // The text of a label pair on the dialog, and whether the right-to-left one shows it.
    private static (string Text, bool RightToLeft) Shown(string name)
    {
        var plain = Control(name);
        var rtl = Control(name + "Rtl");
        Assert.NotEqual(plain.ActiveSelf, rtl.ActiveSelf);
        return rtl.ActiveSelf ? (rtl.GetComponent<RtlLabel>()!.Text, true) : (plain.GetComponent<Label>()!.Text, false);
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }

        return false;
    }

    private static string Reversed(string text) => new(text.Reverse().ToArray());
}
