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
}
