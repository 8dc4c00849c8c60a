/*
 * Refresh copies the ad's playing state to the progress bar, close button and status text,
 * skipping any that are null, and StatusLine words that text.
 */
using System.Globalization;

namespace Wordloom.Services;

// What the full-window ad tells the player while it plays.
public sealed partial class AdOverlay
{
    private void Refresh()
    {
        // A duration of zero or less shows a full bar, which also avoids dividing by zero.
        if (progressFill != null)
            progressFill.FillAmount = Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 1f;
        if (closeButton != null)
            closeButton.Node.SetActive(CanClose);
        if (countdownText != null)
            countdownText.Text = StatusLine();
    }

    private string StatusLine()
    {
        // Rounding up shows 2.1 seconds as 3, so 0 appears only once no time is left.
        var seconds = ((int)Math.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        if (rewarded)
            return finished ? "Reward earned!" : "Reward in " + seconds + " s";
        return finished ? "You can close the ad" : "Close in " + seconds + " s";
    }
}
