using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;

namespace Wordloom.Screens;

// The music and sound switches and the language panel's fades.
public sealed partial class HomeManager
{
    /// <summary>Seconds of the language panel's fade in and fade out.</summary>
    public const float LanguageFadeSeconds = 0.3f;

    /// <summary>Shows the music switch's state.</summary>
    public void SetMusic() => SetSwitch(MusicBtn, Prefs.Music != 0 ? musicOn : musicOff);

    /// <summary>Shows the sound switch's state.</summary>
    public void SetSound() => SetSwitch(SoundBtn, Prefs.Sound != 0 ? soundOn : soundOff);

    public void OnMusicClick()
    {
        var music = MusicManager.Instance;
        if (Prefs.Music != 0)
        {
            Prefs.Music = 0;
            if (music != null)
                music.isMusic = false;
        }
        else
        {
            Prefs.Music = 1;
            if (music != null)
                music.isMusic = true;
        }
        music?.UpdateSetting();
        SetMusic();
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Turning sound off is silent; turning it on is heard, since the click comes after the switch.</summary>
    public void OnSoundClick()
    {
        MusicManager.Instance?.SetSound(Prefs.Sound == 0);
        SetSound();
        ScreenSound.Play(ScreenSound.Tap);
    }

    /// <summary>Opens the language panel with a fade-in.</summary>
    public void LanguageBtn()
    {
        if (languagePanel == null)
            return;
        languagePanel.SetActive(true);
        OnlanguagePanelUpdate(0f);
        Tween.Value(this, 0f, 1f, LanguageFadeSeconds, OnlanguagePanelUpdate).SetEase(Ease.OutSine);
    }

    /// <summary>Closes the language panel with a fade-out.</summary>
    public void OnLanguageBackClick() =>
        Tween.Value(this, 1f, 0f, LanguageFadeSeconds, OnlanguagePanelUpdate)
            .SetEase(Ease.OutSine)
            .OnComplete(OnlanguagePanelHideComplete);

    public void OnlanguagePanelUpdate(float value)
    {
        if (languagePanel?.GetComponent<GroupAlpha>() is { } group)
            group.Alpha = value;
    }

    public void OnlanguagePanelHideComplete() => languagePanel?.SetActive(false);

    private static void SetSwitch(Button? button, Sprite? look)
    {
        if (button?.Node.GetComponent<Image>() is { } image && look != null)
            image.Sprite = look;
    }
}
