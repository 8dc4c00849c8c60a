using System.Collections;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Services.Dialogs;

namespace Wordloom.Screens.Win;

// How a level hands its finished board to the dialog.
public sealed partial class WinDialog
{
    /// <summary>
    /// Shows <paramref name="dialog"/> for the level run by <paramref name="level"/> after
    /// <paramref name="delay"/> seconds, and then calls <paramref name="shown"/>. Input belongs to the
    /// topmost dialog, so a dialog the player opened over the level meanwhile (the pause dialog, the extra
    /// words) is left to finish first: the win dialog opens once it has closed, never on top of it.
    /// </summary>
    public static void ShowAfter(Component level, WinDialog? dialog, float delay, Action shown)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(shown);
        level.StartRoutine(Open(dialog, delay, shown));
    }

    private static IEnumerator Open(WinDialog? dialog, float delay, Action shown)
    {
        yield return Wait.Seconds(delay);
        yield return Wait.Until(static () => BackKey.Top is not Dialog);
        dialog?.Show();
        shown();
    }
}
