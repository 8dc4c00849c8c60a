using Wordloom.Engine.Core;

namespace Wordloom.Screens.BonusWheel;

/// <summary>One sector of the bonus wheel: its object turns with the wheel, and the highest one wins.</summary>
public sealed class RewardWheel : Component
{
    public RewardType type;

    /// <summary>Coins the sector pays.</summary>
    public int count;

    public string description = "";

    // The payout's texts, made once for the count they show: the payout's frame makes no garbage.
    private int textsCount = -1;
    private string countLine = "";
    private string prizeText = "";

    /// <summary>The payout's log line, "boost.count " and the count.</summary>
    public string CountLine
    {
        get
        {
            MakeTexts();
            return countLine;
        }
    }

    /// <summary>The prize as the medal shows it, "+" and the count.</summary>
    public string PrizeText
    {
        get
        {
            MakeTexts();
            return prizeText;
        }
    }

    /// <summary>Makes the payout's texts ahead of a spin (the dialog does so as it opens).</summary>
    public void MakeTexts()
    {
        if (textsCount == count)
            return;
        textsCount = count;
        var number = ScreenCaption.Number(count);
        countLine = "boost.count " + number;
        prizeText = "+" + number;
    }
}
