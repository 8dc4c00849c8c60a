using Wordloom.Engine.Audio;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services;
using Wordloom.Services.Ads;
using Wordloom.Services.Audio;
using Wordloom.Services.Dialogs;
using Wordloom.Services.Localisation;
using Wordloom.WordSearch;

namespace Wordloom.Scenes;

/// <summary>
/// The service objects every scene starts with: the configured <see cref="Manager"/> and the keyboard
/// focus (<see cref="FocusNavigator"/>) of the scene, and the
/// audio, localisation and advertising services with the ad overlay, which the first scene creates and
/// with the notice panel, which live for the whole run (the copies that later scenes build remove themselves at once).
/// Call <see cref="AddTo"/> first in a scene builder, before any screen controller, so that the services
/// exist when the screens are created; add the fader (<see cref="ScreenFaderLook"/>) last.
/// </summary>
public static class SharedServices
{
    /// <summary>An interstitial every third level.</summary>
    public const int ShowAdAfterLevel = 3;

    /// <summary>Coins for a rewarded video when the network names no amount.</summary>
    public const int CoinReward = 25;

    /// <summary>The store page the rate buttons open.</summary>
    public const string AppUrl = "https://example.com/wordloom";

    /// <summary>Adds the service objects to <paramref name="scene"/>; returns the scene's manager.</summary>
    public static Manager AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var manager = scene.CreateRoot("Manager").AddComponent<Manager>(Configure);
        AddMusicManager(scene);
        scene.CreateRoot("LanguageManager").AddComponent<LanguageManager>(l => l.languageLetters = FillerAlphabets.Create());
        scene.CreateRoot("Admob").AddComponent<Admob>();
        AdOverlayLook.Install();
        NoticePanelLook.Install();
        scene.CreateRoot("SaveWatch").AddComponent<SaveWatch>();
        scene.CreateRoot("FocusNavigator").AddComponent<FocusNavigator>();
        return manager;
    }

    /// <summary>The game's configuration values.</summary>
    public static void Configure(Manager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.CoinReward = CoinReward;
        manager.appUrl = AppUrl;
        manager.adAppID = "wordloom-test-app";
        manager.adBannerID = "wordloom-test/banner";
        manager.adInterstatialID = "wordloom-test/interstitial";
        manager.adRewardID = "wordloom-test/rewarded";
        manager.showAdAfterLevel = ShowAdAfterLevel;
        manager.isBanner = true;
    }

    private static void AddMusicManager(Scene scene)
    {
        var node = scene.CreateRoot("MusicManager");
        var music = node.AddComponent<AudioSource>(s => s.Loop = true);
        var effects = node.AddComponent<AudioSource>();
        var bank = SoundBank.Shared;
        node.AddComponent<MusicManager>(m =>
        {
            m.audioSource = music;
            m.playerSound = effects;
            m.SoundsBag = bank.CreateSoundsBag();
            m.swipeTones = bank.CreateSwipeTones();
            m.musicClips = bank.CreateMusicClips();
        });
    }
}
