namespace Wordloom.Screens.BonusWheel;

/// <summary>The kind of one sector of the bonus wheel.</summary>
public enum RewardType
{
    ruby1 = 0,
    ruby2 = 1,
    ruby3 = 2,
    ruby4 = 3,
    ruby5 = 4,
    ruby6 = 5,
    ruby7 = 6,
    ruby8 = 7,
}
