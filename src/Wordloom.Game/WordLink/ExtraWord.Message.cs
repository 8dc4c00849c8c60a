using Wordloom.Core;
using Wordloom.Engine.Animation;
using Timer = Wordloom.Services.Timer;

namespace Wordloom.WordLink;

// The banner for a word found before: 0.3 s in, 0.5 s up, 0.3 s out; repeats meanwhile are ignored.
public sealed partial class ExtraWord
{
    /// <summary>Shows <paramref name="message"/> in the banner and fades it in and out.</summary>
    public void ShowMessage(string message)
    {
        existMessage?.SetActive(true);
        if (PrefsKeys.Tag == "Arabic")
        {
            messageText?.Node.SetActive(false);
            if (messageTxt != null)
            {
                messageTxt.Node.SetActive(true);
                messageTxt.Text = message;
            }
        }
        else
        {
            messageTxt?.Node.SetActive(false);
            if (messageText != null)
            {
                messageText.Node.SetActive(true);
                messageText.Text = message;
            }
        }
        OnMessageUpdate(0f);
        Tween.Value(this, 0f, 1f, 0.3f, OnMessageUpdate).OnComplete(OnMessageShowComplete);
    }

    public void OnMessageUpdate(float value)
    {
        if (existMessageCG != null)
            existMessageCG.Alpha = value;
    }

    public void OnMessageShowComplete() =>
        Timer.Schedule(this, 0.5f, () => Tween.Value(this, 1f, 0f, 0.3f, OnMessageUpdate).OnComplete(OnMessageHideComplete));

    public void OnMessageHideComplete() => isMessageShowing = false;
}
