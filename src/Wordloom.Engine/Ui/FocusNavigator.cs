using System.Collections;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Input;

namespace Wordloom.Engine.Ui;

/// <summary>
/// Keyboard focus for every screen without per-screen code. Tab and Shift+Tab step through the buttons
/// the pointer could click right now (in reading order, wrapping), the arrow keys move to the nearest
/// one in that direction, and Enter or Space presses the focused button through
/// <see cref="Button.Press"/>. A button counts when it is interactable and a click at its centre would
/// reach it, so an open dialog, the scene fader or an advert over the screen takes the focus to its own
/// buttons, and the focus returns to where it was when the cover goes. Mouse use hides the ring until the
/// next key.
/// </summary>
/// <remarks>
/// The keys are read at the end of the frame, after every update: a play component that uses a key
/// (the letter grid's arrows, the wheel's Enter) takes it with <see cref="Input.Input.ConsumeKey"/> and the
/// navigator leaves it alone. Enter and Space only reach the navigator's button while the ring is shown.
/// </remarks>
public sealed partial class FocusNavigator : Drawable
{
    /// <summary>The drawing layer of the ring: above every other layer, adverts included.</summary>
    public const string Layer = "FocusRing";

    /// <summary>The order of <see cref="Layer"/>.</summary>
    public const int LayerOrder = 1_000_000;

    // The ring stays up across scene loads while the player steers with the keys.
    private static bool keyboardMode;
    private static FocusNavigator? current;

    // Room for the most it keeps (and the one over before it drops the oldest), made with the screen:
    // a pressed button that hides itself in play makes no garbage.
    private readonly List<Button> history = new(MaxHistory + 1);
    private Button? focused;

    /// <summary>The navigator of the current scene, or null.</summary>
    public static FocusNavigator? Current => current is { IsDestroyed: false } ? current : null;

    /// <summary>True while a focus ring is on screen, so Enter and Space belong to the focused button.</summary>
    public static bool IsRingShown => Current is { RingVisible: true, Focused: not null };

    /// <summary>The focused button, or null.</summary>
    public Button? Focused => focused;

    /// <summary>Whether the ring is drawn (keyboard use since the last mouse use).</summary>
    public bool RingVisible { get; private set; }

    /// <summary>Hides the ring of the current navigator, as mouse use does (a play component that takes the keys calls it).</summary>
    public static void HideRing()
    {
        keyboardMode = false;
        if (Current is { } navigator)
            navigator.RingVisible = false;
    }

    /// <summary>Focuses <paramref name="button"/> and shows the ring.</summary>
    public void Focus(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        SetFocus(button);
        ShowRing();
    }

    /// <summary>Moves the focus to the next (or, <paramref name="backwards"/>, the previous) button in reading order, wrapping.</summary>
    public void Step(bool backwards)
    {
        var order = ReadingOrder(CollectFocusable());
        if (order.Count == 0)
            return;
        var at = focused == null ? -1 : order.IndexOf(focused);
        int next;
        if (at < 0)
            next = backwards ? order.Count - 1 : 0;
        else
            next = (at + (backwards ? order.Count - 1 : 1)) % order.Count;
        SetFocus(order[next]);
        ShowRing();
    }

    /// <summary>Presses the focused button, when there is one.</summary>
    public void Activate() => focused?.Press();

    internal static void ResetShared()
    {
        keyboardMode = false;
        current = null;
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        current = this;
        SortingLayer = Layer;
        DrawLayers.Register(Layer, LayerOrder);
        RingVisible = keyboardMode;
    }

    /// <inheritdoc />
    protected internal override void Start() => StartRoutine(ReadKeysAtEndOfFrame());

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    private IEnumerator ReadKeysAtEndOfFrame()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            ProcessFrame();
        }
    }

    private void ProcessFrame()
    {
        FollowPointer();
        KeepFocusValid();
        if (Input.Input.GetKeyDown(Key.Tab))
        {
            Input.Input.ConsumeKey(Key.Tab);
            OnNavigationKey(() => Step(Input.Input.GetKey(Key.LeftShift) || Input.Input.GetKey(Key.RightShift)));
        }
        foreach (var (key, direction) in Arrows)
        {
            if (!Input.Input.GetKeyDown(key))
                continue;
            Input.Input.ConsumeKey(key);
            OnArrow(direction);
        }
        if (IsRingShown && (Input.Input.GetKeyDown(Key.Enter) || Input.Input.GetKeyDown(Key.Space)))
        {
            Input.Input.ConsumeKey(Key.Enter);
            Input.Input.ConsumeKey(Key.Space);
            Activate();
        }
    }

    // After mouse use the first key only brings the ring back where the focus is; with no focus
    // (or the ring already up) the key moves it.
    // A method of its own, so the closure is made for a pressed arrow only, not for every arrow of every
    // frame (a lambda over the loop variable is allocated on each pass of the loop).
    private void OnArrow(System.Numerics.Vector2 direction) => OnNavigationKey(() => MoveToward(direction));

    private void OnNavigationKey(Action move)
    {
        if (!RingVisible && focused != null)
        {
            ShowRing();
            return;
        }
        if (focused == null && Restore())
        {
            ShowRing();
            return;
        }
        move();
    }

    private void FollowPointer()
    {
        var events = Input.Input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind is not (InputEventKind.PointerDown or InputEventKind.PointerMove))
                continue;
            RingVisible = false;
            keyboardMode = false;
            // A clicked button becomes the focus, so Tab carries on from where the player was.
            if (e.Kind == InputEventKind.PointerDown && ClickTarget(e.Position) is Button pressed && IsFocusable(pressed))
                SetFocus(pressed, scroll: false);
        }
    }

    // A focused button that can no longer be clicked (a dialog opened over it, it was hidden) gives the
    // focus up; while the ring is shown the focus goes back to the latest earlier focus that can be
    // clicked again, else to the first button.
    private void KeepFocusValid()
    {
        if (focused != null && !IsFocusable(focused))
        {
            Remember(focused);
            focused = null;
        }
        if (focused != null || !RingVisible)
            return;
        if (Restore())
            return;
        var order = ReadingOrder(CollectFocusable());
        if (order.Count > 0)
            SetFocus(order[0]);
    }

    private bool Restore()
    {
        for (var i = history.Count - 1; i >= 0; i--)
        {
            var candidate = history[i];
            if (candidate.IsDestroyed)
            {
                history.RemoveAt(i);
                continue;
            }
            if (!IsFocusable(candidate))
                continue;
            history.RemoveAt(i);
            SetFocus(candidate);
            return true;
        }
        return false;
    }

    private void Remember(Button button)
    {
        history.Remove(button);
        history.Add(button);
        if (history.Count > MaxHistory)
            history.RemoveAt(0);
    }

    // A focus taken from the keys scrolls its list to it; one taken from a press must not, as the
    // press may be the start of a drag of that list.
    private void SetFocus(Button button, bool scroll = true)
    {
        if (focused == button)
            return;
        history.Remove(button);
        focused = button;
        if (scroll && FindScroller(button.Node) is { } scroller)
            scroller.ScrollIntoView(button.Node);
    }

    private void ShowRing()
    {
        RingVisible = true;
        keyboardMode = true;
    }

    private const int MaxHistory = 8;
}
