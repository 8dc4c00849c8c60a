using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;
using Wordloom.Services.Dialogs;

namespace Wordloom.Services;

/// <summary>
/// Watches the profile's writes for the whole run. When the disk refuses them (full, read-only) the
/// player is told once, the game plays on from the values it holds, and the writes are tried again
/// every few seconds until they are saved; nothing saved before is touched.
/// </summary>
public sealed class SaveWatch : Component
{
    /// <summary>Seconds between two tries of writes the disk refused.</summary>
    public const float RetrySeconds = 3f;

    /// <summary>The notice's title.</summary>
    public const string Title = "Your progress is not being saved";

    private static SaveWatch? live;

    /// <summary>Forgets the instance of an earlier run, as a new process has none.</summary>
    internal static void ResetShared() => live = null;

    private float untilRetry;
    private bool told;

    /// <summary>The live watch.</summary>
    public static SaveWatch? Instance => KeptInstance.IsLive(live) ? live : null;

    /// <inheritdoc />
    protected override void Awake() => KeptInstance.Claim(ref live, this);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (live == this)
            live = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var store = PersistentStore.Current;
        if (store.WriteProblem is not { } problem)
        {
            if (told)
                Log.Info("[SaveWatch] The profile is saved again.");
            told = false;
            return;
        }

        if (!told)
        {
            told = true;
            untilRetry = RetrySeconds;
            NoticePanel.Instance?.Show(new Notice(Title,
                $"The profile could not be written ({problem}). Free some space on the disk: the game keeps playing, "
                + "holds what you earn and saves it as soon as it can. Nothing saved before is lost."));
            return;
        }

        untilRetry -= Time.DeltaTime;
        if (untilRetry > 0f)
            return;
        untilRetry = RetrySeconds;
        store.RetryWrites();
    }
}
