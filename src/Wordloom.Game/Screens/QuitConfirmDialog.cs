using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>
/// Asks before the game closes from the home screen, so a stray back key does not end it: Quit leaves,
/// Cancel (or the back key again) stays.
/// </summary>
public sealed class QuitConfirmDialog : Dialog
{
    public Label? title;

    public RtlLabel? titl;

    public Node? quitBtn;

    public Node? cancelBtn;

    /// <summary>Fills the texts of the current language, at the first showing.</summary>
    protected override void Start()
    {
        PairedLabel.Fill(title, titl, ScreenCaption.Text(LanguageElementType.Quit_question));
        ScreenCaption.Fill(quitBtn!, ScreenCaption.Text(LanguageElementType.Quit_button));
        ScreenCaption.Fill(cancelBtn!, ScreenCaption.Text(LanguageElementType.Cancel_button));
    }

    /// <summary>Quit: the game ends.</summary>
    public void OnQuitClick()
    {
        ScreenSound.Play(ScreenSound.Tap);
        Application.Quit();
    }

    /// <summary>Cancel: back to the home screen.</summary>
    public void OnCancelClick()
    {
        ScreenSound.Play(ScreenSound.Tap);
        Close();
    }
}
