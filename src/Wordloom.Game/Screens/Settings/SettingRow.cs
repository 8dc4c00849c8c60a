using Wordloom.Engine.Ui;

namespace Wordloom.Screens.Settings;

/// <summary>
/// One line of the settings screen: its name, the value it shows, and the buttons that change it
/// (one that steps the value, or a lower and a raise button around a bar).
/// </summary>
public sealed class SettingRow
{
    public Label? name;

    public RtlLabel? nameRtl;

    public Label? value;

    public RtlLabel? valueRtl;

    /// <summary>The slider's bar, filled to the value; null for a row without one.</summary>
    public Image? bar;

    /// <summary>The slider's bar as a control: a press or a drag sets the value; null for a row without one.</summary>
    public SliderTrack? track;

    /// <summary>The button that steps or raises the value.</summary>
    public Button? raise;

    /// <summary>The button that lowers the value; null for a row that steps with one button.</summary>
    public Button? lower;
}
