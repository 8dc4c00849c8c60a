using Wordloom.Engine.Ui;

namespace Wordloom.Screens.PlayerStatistics;

/// <summary>One line of the statistics screen: what is counted, and the figure on the other side.</summary>
public sealed class StatisticsRow
{
    public Label? name;

    public RtlLabel? nameRtl;

    public Label? value;

    /// <summary>Right to left, the name goes to the right and the figure to the left.</summary>
    public void Mirror(bool rightToLeft)
    {
        foreach (var label in new Label?[] { name, nameRtl, value })
        {
            if (label?.Node.GetComponent<RectTransform>() is not { } rect)
                continue;
            var x = Math.Abs(rect.AnchoredPosition.X);
            var leading = label != value;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = (leading ^ rightToLeft) ? -x : x };
            label.Alignment = (leading ^ rightToLeft) ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        }
    }
}
