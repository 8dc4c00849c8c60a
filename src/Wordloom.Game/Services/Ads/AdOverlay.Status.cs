using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Services.Ads;

// What the full-window ad tells the player while it plays.
public sealed partial class AdOverlay
{
    private (bool Rewarded, bool Finished, int Seconds)? shownStatus;

    /// <summary>The right-to-left halves of the countdown line and the headline.</summary>
    public RtlLabel? countdownTxt;

    public RtlLabel? titleTxt;

    /// <summary>The banner's and the card's fixed captions as label pairs, filled in the current language when shown.</summary>
    public List<(Label Plain, RtlLabel RightToLeft, LanguageElementType Key)> captions = [];

    private void FillCaptions()
    {
        foreach (var (plain, rightToLeft, key) in captions)
            PairedLabel.Fill(plain, rightToLeft, AdTexts.Text(key));
    }

    private void Refresh()
    {
        if (progressFill != null)
            progressFill.FillAmount = Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 1f;
        if (closeButton != null)
            closeButton.Node.SetActive(CanClose);
        // The line changes once a second: it is written again only then, not every frame.
        var seconds = (int)Math.Ceiling(SecondsLeft);
        var state = (rewarded, finished, seconds);
        if (state == shownStatus)
            return;
        shownStatus = state;
        PairedLabel.Fill(countdownText, countdownTxt, AdTexts.Status(rewarded, finished, seconds));
    }
}
