namespace Wordloom.Services.Audio;

/// <summary>The numbers under which the sound effects sit in the sound bag, and what each one means.</summary>
public static class SoundEffects
{
    /// <summary>Coins added or spent.</summary>
    public const int Coin = 0;

    /// <summary>Any button tap.</summary>
    public const int Tap = 1;

    /// <summary>A correct answer placed on the Word Link board.</summary>
    public const int CorrectAnswer = 2;

    /// <summary>Kept free: no caller asks for it, but the bag has a sound there so that the numbering holds.</summary>
    public const int Spare = 3;

    /// <summary>A word found on the word-search grid.</summary>
    public const int WordFound = 4;

    /// <summary>A word-search selection starts or moves to another letter.</summary>
    public const int SelectionTick = 5;

    /// <summary>The magnet reaches the grid.</summary>
    public const int Magnet = 6;

    /// <summary>A word that is already on the board, or an extra word found before.</summary>
    public const int AlreadyFound = 7;

    /// <summary>A new extra (bonus) word.</summary>
    public const int ExtraWord = 8;

    /// <summary>A swiped word that the level does not accept.</summary>
    public const int WrongWord = 9;

    /// <summary>The bonus wheel's pointer touches a peg.</summary>
    public const int PegTick = 10;

    /// <summary>A level scene opens.</summary>
    public const int LevelOpens = 11;

    /// <summary>The win dialog at the end of a level.</summary>
    public const int Win = 12;

    /// <summary>How many effects the bag holds.</summary>
    public const int Count = 13;
}
