namespace Wordloom.Engine.Input;

/// <summary>
/// How high an entry of the back key's stack sits: a later entry of a lower layer still lies under an
/// earlier one of a higher layer (a screen built after a notice opened stays under the notice).
/// </summary>
public enum BackLayer
{
    /// <summary>A screen's own handling (go back, pause, ask to quit).</summary>
    Screen = 0,

    /// <summary>Something that opens over a screen: a dialog, a panel, a selection made from the keys.</summary>
    Overlay = 1,

    /// <summary>A notice about trouble, above every screen and dialog.</summary>
    Notice = 2,

    /// <summary>A full-window cover (an advertisement, the scene fader), above everything.</summary>
    Cover = 3,
}
