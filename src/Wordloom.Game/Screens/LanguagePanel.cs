using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>The language panel: picking the language in use closes it; picking another reloads the home screen in it.</summary>
public sealed class LanguagePanel : Component, IBackHandler
{
    public Label? langTitle;
    public RtlLabel? langTitl;

    /// <summary>Picks <paramref name="language"/> ("english" or "Arabic").</summary>
    public void OnLanguageSelect(string language)
    {
        if (PrefsKeys.Tag == language)
        {
            HomeManager.Instance?.OnLanguageBackClick();
            return;
        }
        Prefs.Language = language;
        LanguageManager.Instance?.LoadLocalizedText(language);
        Utils.LoadScene(0);
    }

    protected override void Start() =>
        PairedLabel.Fill(langTitle, langTitl, ScreenCaption.Text(LanguageElementType.Language_title));

    /// <summary>The back key closes the panel, keeping the language.</summary>
    public void OnBack() => HomeManager.Instance?.OnLanguageBackClick();

    protected override void OnEnable() => BackKey.Open(this);

    protected override void OnDisable() => BackKey.Close(this);
}
