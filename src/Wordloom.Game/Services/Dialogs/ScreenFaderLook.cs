using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Scenes;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// Builds a scene's fader: a full-screen cover in the night blue of the palette with three soft dots as
/// its first child (shown while the screen is fully covered), and an animator that starts covered, so a
/// freshly loaded scene uncovers itself; the game's first screen starts clear.
/// </summary>
public static class ScreenFaderLook
{
    /// <summary>The state in which the screen is clear.</summary>
    public const string ClearState = "ScreenFader_In";

    /// <summary>
    /// Set at launch: the next fader built starts clear. Nothing came before the game's first screen, so
    /// there is nothing to cover; the player can read it on the first frame instead of after a fade.
    /// </summary>
    public static bool NextStartsClear { get; set; }

    /// <summary>
    /// Adds the fader as the last child of <paramref name="canvas"/>, above the rest of the screen. Build
    /// it after everything else on that canvas, dialogs and the message banner included.
    /// </summary>
    public static ScreenFader Create(Node canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var clear = NextStartsClear;
        NextStartsClear = false;
        var root = new Node("ScreenFader");
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Image>(i =>
        {
            i.Color = Theme.FaderCover;
            i.Enabled = !clear;
            i.FillsWindow = true;
        });
        root.AddComponent<GroupAlpha>();
        AddDots(root);
        if (clear)
            root.Children[0].SetActive(false);
        var controller = CreateController();
        if (clear)
            controller.SetDefaultState(ClearState);
        root.AddComponent<Animator>(a => a.Controller = controller);
        var fader = root.AddComponent<ScreenFader>();
        root.SetParent(canvas, worldPositionStays: false);
        return fader;
    }

    /// <summary>Covered ("ScreenFader_Out", the default), clear, and the two timed fades between them.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController();
        controller.AddState(ScreenFader.CoveredState, Hold("FaderCovered", 1f));
        controller.AddState(ClearState, Hold("FaderClear", 0f));
        controller.AddState("FadingOut", Fade("FaderFadeOut", 0f, 1f));
        controller.AddState("FadingIn", Fade("FaderFadeIn", 1f, 0f));
        controller.AddAnyStateTransition("FadingOut").OnTrigger(ScreenFader.FadeOutTrigger);
        controller.AddAnyStateTransition("FadingIn").OnTrigger(ScreenFader.FadeInTrigger);
        controller.AddTransition("FadingOut", ScreenFader.CoveredState);
        controller.AddTransition("FadingIn", ClearState);
        return controller;
    }

    private static AnimationClip Hold(string name, float alpha)
    {
        var clip = new AnimationClip(name);
        clip.AddAlpha().Key(0f, alpha);
        return clip;
    }

    private static AnimationClip Fade(string name, float from, float to)
    {
        var clip = new AnimationClip(name, ScreenFader.DURATION);
        clip.AddAlpha(interpolation: KeyInterpolation.Smooth).Key(0f, from).Key(ScreenFader.DURATION, to);
        return clip;
    }

    // Three dots that breathe one after the other while the next scene is being built.
    private static void AddDots(Node root)
    {
        var dots = root.AddChild("Loading");
        dots.AddComponent<RectTransform>().SizeDelta = new Vector2(180, 40);
        for (var i = 0; i < 3; i++)
        {
            var dot = dots.AddChild("Dot" + i);
            var rect = dot.AddComponent<RectTransform>();
            rect.SizeDelta = new Vector2(26, 26);
            rect.AnchoredPosition = new Vector2((i - 1) * 52, 0);
            dot.AddComponent<Image>(img =>
            {
                img.Sprite = new Sprite { Shape = SpriteShape.Circle, Width = 26, Height = 26 };
                img.Color = Theme.Paper.WithAlpha(0.85f);
                img.RaycastTarget = false;
            });
            dot.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            Tween.Scale(dot, 1.1f, 0.45f).SetDelay(i * 0.15f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
        }
    }
}
