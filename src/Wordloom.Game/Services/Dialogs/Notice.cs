namespace Wordloom.Services.Dialogs;

/// <summary>
/// One notice for the player: a title, a few sentences, and the button that closes it. When
/// <see cref="BackToScene"/> is set, closing leaves for that scene (the way back from a screen that could
/// not be set up); otherwise the notice just goes away.
/// </summary>
public sealed record Notice(string Title, string Text, string Button = Notice.OkButton, int? BackToScene = null)
{
    /// <summary>The caption of a button that only closes the notice.</summary>
    public const string OkButton = "OK";

    /// <summary>The caption of a button that leads back to the previous screen.</summary>
    public const string BackButton = "BACK";
}
