using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Engine.Core;

/// <summary>The engine's shared state as one unit, so a host (or a test) can start from nothing.</summary>
public static class EngineState
{
    /// <summary>Drops every scene, object, routine, queued input and system state.</summary>
    public static void Reset()
    {
        Time.Reset();
        World.Reset();
        NodeCloner.Reset();
        NodePool.Reset();
        SceneManager.Reset();
        RoutineRunner.Reset();
        Input.Input.Reset();
        Input.BackKey.Reset();
        EventSystem.Reset();
        FocusNavigator.ResetShared();
        LayoutSystem.Reset();
        DrawLayers.Reset();
        GameLoop.Reset();
        Camera.Main = new Camera();
        Ads.AdNetwork.Reset();
        Animation.Tweens.Reset();
        Animation.Animators.Reset();
        Animation.Motion.Reset();
        TextScale.Reset();
        Audio.AudioMixer.Reset();
        Physics.Physics2D.Reset();
        Platform.Application.ClearQuitRequest();
        Platform.Clock.Current = Platform.SystemClock.Instance;
        Content.Resources.Reset();
    }

    /// <summary>
    /// Everything <see cref="Reset"/> drops, and what a host sets up around the engine besides (the
    /// profile store, the log, the random source, the content root, the window, the link opener): the
    /// engine as a process that has just started has it. Tools and tests that start the game more than
    /// once in one process begin each start with it.
    /// </summary>
    public static void ResetToFreshStart()
    {
        Reset();
        Platform.FirstFrameGate.Open();
        Platform.Log.Reset();
        Platform.Rng.Unseed();
        Storage.PersistentStore.Reset();
        Content.Resources.ContentRoot = Content.Resources.DefaultContentRoot;
        Platform.HostWindow.Current = new Platform.DetachedWindow();
        Platform.DesktopMotion.ResetSource();
        Platform.Application.ResetShared();
        SceneRenderer.Reset();
    }
}
