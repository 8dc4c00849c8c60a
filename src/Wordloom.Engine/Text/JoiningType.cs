namespace Wordloom.Engine.Text;

/// <summary>How a character takes part in Arabic cursive joining.</summary>
internal enum JoiningType
{
    /// <summary>Never joins (spaces, Latin, hamza, letters we cannot shape).</summary>
    NonJoining,

    /// <summary>Joins only to the letter before it in reading order (alef, dal, reh, waw ...).</summary>
    Right,

    /// <summary>Joins on both sides (beh, seen, lam ...).</summary>
    Dual,

    /// <summary>Makes its neighbours join without changing itself (tatweel, zero-width joiner).</summary>
    JoinCausing,

    /// <summary>Skipped when deciding joins (tashkeel and other marks).</summary>
    Transparent,
}
