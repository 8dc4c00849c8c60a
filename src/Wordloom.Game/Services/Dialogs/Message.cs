using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Dialogs;

/// <summary>
/// A text banner that fades in (0.3 s), stays (0.7 s) and fades out (0.3 s). Banners are not queued: a
/// new message takes over the banner at once while the earlier one's remaining steps still run.
/// </summary>
public sealed class Message : Component
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Seconds the banner stays fully visible.</summary>
    public const float HoldSeconds = 0.7f;

    /// <summary>The banner.</summary>
    public Node? existMessage;

    /// <summary>The banner's left-to-right text.</summary>
    public Label? messageText;

    /// <summary>The banner's text for Arabic.</summary>
    public RtlLabel? messageTxt;

    /// <summary>Opacity of the banner.</summary>
    public GroupAlpha? existMessageCG;

    private static Message? current;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => current = null;

    /// <summary>The message banner created last, while its scene is being played.</summary>
    public static Message? instance => KeptInstance.IsInPlay(current) ? current : null;

    /// <inheritdoc />
    protected override void Awake() => current = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Shows <paramref name="message"/> on the banner for 1.3 s.</summary>
    public void ShowMessage(string message)
    {
        if (existMessage == null || existMessageCG == null)
            return;
        existMessage.SetActive(true);
        // The banner asks the stored language itself; it reads the same as the raw tag once a language is written.
        PairedLabel.Fill(messageText, messageTxt, message, Prefs.Language == PairedLabel.RightToLeftLanguage);
        var group = existMessageCG;
        group.Alpha = 0f;
        Tween.Value(this, 0f, 1f, FadeSeconds, a => group.Alpha = a).OnComplete(() =>
            Timer.Schedule(group, HoldSeconds, () =>
                Tween.Value(this, 1f, 0f, FadeSeconds, a => group.Alpha = a)
                    .OnComplete(() => existMessage.SetActive(false))));
    }
}
