using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.WordLink;

/// <summary>The fill bar of the extra-words progress.</summary>
public sealed class ExtraProgress : Component
{
    public float target;

    public float current;

    /// <summary>The fill image of its own object.</summary>
    public Image? progressImage;

    /// <summary>The progress; setting it redraws the bar.</summary>
    public float Current
    {
        get => current;
        set
        {
            current = value;
            UpdateUI();
        }
    }

    /// <inheritdoc />
    protected override void Awake() => progressImage = Node.GetComponent<Image>();

    /// <summary>Fills the bar to current / target; a target of 0 leaves it as it is.</summary>
    public void UpdateUI()
    {
        if (target == 0 || progressImage == null)
            return;
        progressImage.FillAmount = Math.Clamp(current / target, 0f, 1f);
    }
}
