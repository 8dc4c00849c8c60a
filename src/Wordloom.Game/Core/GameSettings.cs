using Wordloom.Engine.Animation;
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Engine.Ui;

namespace Wordloom.Core;

/// <summary>
/// The settings screen's choices, kept in the profile under keys of their own (the music and sound
/// switches keep theirs in <see cref="Prefs"/>). Every write is stored at once, so the next start
/// opens the game as the player left it.
/// </summary>
public static class GameSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string ReducedMotionKey = "ReducedMotion";
    public const string FullScreenKey = "FullScreen";
    public const string WindowPresetKey = "WindowPreset";
    public const string LargerTextKey = "LargerText";

    /// <summary>Steps of the volume sliders, in percent.</summary>
    public const int VolumeStep = 10;

    /// <summary>The window sizes offered, tall like the game's screens.</summary>
    public static readonly (int Width, int Height)[] WindowPresets = [(450, 800), (540, 960), (720, 1280), (900, 1600)];

    // The desktop's answer arrives on a background thread; the lock keeps it from undoing a choice the
    // player makes at the same moment.
    private static readonly System.Threading.Lock MotionLock = new();
    private static volatile bool desktopPrefersReduced;
    private static volatile bool playerChoseMotion;

    /// <summary>Forgets the desktop's answer and the player's choice of this run, as a new process has neither.</summary>
    internal static void ResetShared()
    {
        lock (MotionLock)
        {
            desktopPrefersReduced = false;
            playerChoseMotion = false;
        }
    }

    private static IKeyValueStore Store => PersistentStore.Current;

    /// <summary>Music volume, 0 to 100 percent.</summary>
    public static int MusicVolume
    {
        get => Percent(Store.GetInt(MusicVolumeKey, 100));
        set => Store.SetInt(MusicVolumeKey, Percent(value));
    }

    /// <summary>Sound-effect volume, 0 to 100 percent.</summary>
    public static int SoundVolume
    {
        get => Percent(Store.GetInt(SoundVolumeKey, 100));
        set => Store.SetInt(SoundVolumeKey, Percent(value));
    }

    /// <summary>
    /// Whether flights, shakes, confetti and scenery are stilled: the player's choice once made, until
    /// then the desktop's preference.
    /// </summary>
    public static bool ReducedMotion
    {
        get => Store.HasKey(ReducedMotionKey) ? Store.GetInt(ReducedMotionKey, 0) != 0 : desktopPrefersReduced;
        set
        {
            Store.SetInt(ReducedMotionKey, value ? 1 : 0);
            lock (MotionLock)
            {
                playerChoseMotion = true;
                ApplyMotion();
            }
        }
    }

    /// <summary>Whether labels, the word list and the wheel letters are drawn larger.</summary>
    public static bool LargerText
    {
        get => Store.GetInt(LargerTextKey, 0) != 0;
        set
        {
            Store.SetInt(LargerTextKey, value ? 1 : 0);
            ApplyTextSize();
        }
    }

    /// <summary>Whether the window fills the screen; applied to the window at once.</summary>
    public static bool FullScreen
    {
        get => Store.GetInt(FullScreenKey, 0) != 0;
        set
        {
            Store.SetInt(FullScreenKey, value ? 1 : 0);
            HostWindow.Current.FullScreen = value;
        }
    }

    /// <summary>The index of the window size last chosen in <see cref="WindowPresets"/>, or -1 for none.</summary>
    public static int WindowPreset
    {
        get
        {
            var index = Store.GetInt(WindowPresetKey, -1);
            return index >= 0 && index < WindowPresets.Length ? index : -1;
        }
    }

    /// <summary>Keeps the next window size and gives it to the window, which leaves full screen for it.</summary>
    public static void ChooseWindowPreset(int index)
    {
        index = ((index % WindowPresets.Length) + WindowPresets.Length) % WindowPresets.Length;
        Store.SetInt(WindowPresetKey, index);
        Store.SetInt(FullScreenKey, 0);
        var (width, height) = WindowPresets[index];
        HostWindow.Current.Resize(width, height);
    }

    /// <summary>Smooth edges: the window's multisampling choice, which takes effect at the next start.</summary>
    public static MultisamplingMode SmoothEdges
    {
        get => HostWindow.Current.Smoothing;
        set => HostWindow.Current.Smoothing = value;
    }

    /// <summary>Applies what the profile holds to the window and the motion of effects, once at start.</summary>
    public static void ApplyAtStart()
    {
        desktopPrefersReduced = false;
        playerChoseMotion = Store.HasKey(ReducedMotionKey);
        ApplyMotion();
        if (!playerChoseMotion)
            DesktopMotion.StartReading(DesktopAsksForReducedMotion);
        ApplyTextSize();
        if (FullScreen)
            HostWindow.Current.FullScreen = true;
    }

    /// <summary>Sets the one motion knob of every effect from the setting.</summary>
    public static void ApplyMotion() => Motion.Strength = ReducedMotion ? 0f : 1f;

    /// <summary>The desktop asks for no animations: followed while the player has not chosen.</summary>
    internal static void DesktopAsksForReducedMotion()
    {
        lock (MotionLock)
        {
            desktopPrefersReduced = true;
            if (!playerChoseMotion)
                Motion.Strength = 0f;
        }
    }

    /// <summary>Sets the one text-size factor of every label from the setting.</summary>
    public static void ApplyTextSize() => TextScale.Set(LargerText ? TextScale.Larger : 1f);

    // A damaged value reads as the nearest valid one rather than a silent or deafening game.
    private static int Percent(int value) => Math.Clamp(value, 0, 100);
}
