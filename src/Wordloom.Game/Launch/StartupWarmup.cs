using Wordloom.Core;
using Wordloom.Engine.Content;
using Wordloom.Services.Localisation;
using Wordloom.WordLink;
using Wordloom.WordSearch;

namespace Wordloom.Launch;

/// <summary>
/// Work the first screens would otherwise pay for on the main thread, done once on a worker: building the
/// JSON readers of the asset types (the first read of a type costs tens of milliseconds, later ones almost
/// nothing). The home screen's texts are read while the window opens; the level screens' readers wait until
/// the first frame is shown (<see cref="FirstFrameShown"/>), so they take no processor time from the start
/// on a machine with few cores. Nothing here changes the game's state; what it reads is thrown away, and a
/// failure is left for the real load to report.
/// </summary>
public static class StartupWarmup
{
    // The language of a new profile; the readers are the same for every language.
    private const string FirstLanguage = "english";

    private static readonly System.Threading.ManualResetEventSlim Shown = new();

    /// <summary>Starts the warm-up on a background thread and returns at once.</summary>
    public static void Begin() =>
        // Starting a thread waits until it runs, about a millisecond of the main thread's start: a pool thread
        // starts it instead (the warm-up rests while it waits for the first frame, which a pool thread should not).
        System.Threading.ThreadPool.UnsafeQueueUserWorkItem(static _ =>
            new System.Threading.Thread(Run) { IsBackground = true, Name = "Start-up warm-up" }.Start(), null);

    /// <summary>Lets the warm-up go on to the level screens' readers (the first frame is on screen, or there is no window).</summary>
    public static void FirstFrameShown() => Shown.Set();

    private static void Run()
    {
        // The home screen reads the interface texts; the first level screens read the rest.
        Resources.Prepare<LanguageData>(ResourcePaths.Language(FirstLanguage));
        Shown.Wait();
        Resources.Prepare<GameData>(ResourcePaths.Group(1));
        Resources.Prepare<WLData>(ResourcePaths.WLLevel(FirstLanguage, 1));
        Resources.Prepare<WordBoardData>(ResourcePaths.WSLevel(FirstLanguage, 1));
    }
}
