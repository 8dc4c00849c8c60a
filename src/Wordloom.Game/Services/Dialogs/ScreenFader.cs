using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// The full-screen cover of a scene change: it covers the screen, the next scene loads, and that scene's
/// own fader, which starts covered, uncovers it. Each scene has its own fader; uses, on its own object, an
/// animator (triggers "fade_out" and "fade_in", covered state "ScreenFader_Out"), the cover image and the
/// first child, which is shown only while the screen is fully covered. While the cover is up it is the
/// topmost thing on screen: it catches the pointer, and it takes the back key and does nothing with it, so a
/// second press cannot leave the screen that is already being left.
/// </summary>
public sealed class ScreenFader : Component, IBackHandler
{
    /// <summary>Seconds a covering or an uncovering takes.</summary>
    public const float DURATION = 0.37f;

    /// <summary>The animator state in which the screen is fully covered.</summary>
    public const string CoveredState = "ScreenFader_Out";

    /// <summary>The trigger that covers the screen.</summary>
    public const string FadeOutTrigger = "fade_out";

    /// <summary>The trigger that uncovers the screen.</summary>
    public const string FadeInTrigger = "fade_in";

    private Animator? animator;
    private Image? cover;

    private static ScreenFader? current;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => current = null;

    /// <summary>The live fader: the one of the scene being played (a fader of an unloaded scene no longer counts).</summary>
    public static ScreenFader? instance => KeptInstance.IsInPlay(current) ? current : null;

    /// <summary>True while nothing of the cover is on screen.</summary>
    public bool IsClear => cover == null || !cover.Enabled;

    private Node? FirstChild => Node.Children.Count > 0 ? Node.Children[0] : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        animator = Node.GetComponent<Animator>();
        cover = Node.GetComponent<Image>();
        if (instance == null)
            current = this;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        // A scene's fader starts covered: the back key waits until the scene is uncovered.
        if (cover is { Enabled: true })
            BackKey.Open(this, BackLayer.Cover);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        BackKey.Close(this);
    }

    /// <summary>The back key under the cover: taken, and left alone.</summary>
    public void OnBack()
    {
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Covers the screen, then loads scene <paramref name="sceneIndex"/> in place of the current one.</summary>
    public void GotoScene(int sceneIndex) => FadeOut(() => SceneManager.LoadScene(sceneIndex));

    /// <summary>Covers the screen; <paramref name="callback"/> runs once it is fully covered.</summary>
    public void FadeOut(Action? callback = null)
    {
        animator?.SetTrigger(FadeOutTrigger);
        if (cover != null)
            cover.Enabled = true;
        BackKey.Open(this, BackLayer.Cover);
        Timer.Schedule(this, DURATION, () =>
        {
            FirstChild?.SetActive(true);
            callback?.Invoke();
        });
    }

    /// <summary>Uncovers the screen; <paramref name="callback"/> runs once it is clear.</summary>
    public void FadeIn(Action? callback = null)
    {
        animator?.SetTrigger(FadeInTrigger);
        FirstChild?.SetActive(false);
        Timer.Schedule(this, DURATION, () =>
        {
            if (cover != null)
                cover.Enabled = false;
            BackKey.Close(this);
            callback?.Invoke();
        });
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (animator != null && animator.GetCurrentStateInfo(0).IsName(CoveredState))
            FadeIn();
    }

    /// <summary>Loads a scene through the live fader; without one (a scene built without it) loads at once.</summary>
    internal static void Goto(int sceneIndex)
    {
        if (instance is { } fader)
        {
            fader.GotoScene(sceneIndex);
            return;
        }
        Log.Warning($"[ScreenFader] No fader in the current scene; scene {sceneIndex} loads without a fade.");
        SceneManager.LoadScene(sceneIndex);
    }
}
