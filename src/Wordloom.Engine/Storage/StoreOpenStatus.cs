namespace Wordloom.Engine.Storage;

/// <summary>What <see cref="SqliteKeyValueStore.Open(string)"/> found.</summary>
public enum StoreOpenStatus
{
    /// <summary>An existing profile was opened.</summary>
    Opened,

    /// <summary>There was no profile; an empty one was created.</summary>
    Created,

    /// <summary>The file was damaged; it was moved aside and an empty profile was started.</summary>
    Recovered,

    /// <summary>Another program holds the file locked; nothing was opened and nothing was changed.</summary>
    Busy,

    /// <summary>The profile could not be opened or created (permissions, disk, a folder in the way).</summary>
    Failed,

    /// <summary>The step the caller runs with the lock held, before the opening, said no; nothing was opened.</summary>
    Declined,
}
