using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;

namespace Wordloom.Scenes.Widgets;

/// <summary>A locked card answers a tap: it shakes its head with the soft "no", instead of ignoring the player.</summary>
public static class LockedNudge
{
    /// <summary>Makes <paramref name="card"/> shake when its switched-off <paramref name="button"/> is tapped.</summary>
    public static Shake Attach(Node card, Button button)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(button);
        var shake = card.AddComponent<Shake>(s => s.Amplitude = 12f);
        button.onRefusedClick.AddListener(() =>
        {
            shake.Play();
            MusicManager.Instance?.PlaySound(SoundEffects.WrongWord);
        });
        // Locked cards are drawn solid: a see-through card would show the map's path through it.
        button.DisabledTint = Theme.LockedCardTint;
        return shake;
    }
}
