namespace Wordloom.WordLink;

/// <summary>What the answer check made of a swiped word, as the preview shows it.</summary>
public enum PreviewVerdict
{
    /// <summary>A new answer: a tick.</summary>
    Right,

    /// <summary>An answer already on the board: a ring and a pulse of the box.</summary>
    AlreadyFound,

    /// <summary>A word the level does not take: a cross and a shake of the box.</summary>
    Wrong,
}
