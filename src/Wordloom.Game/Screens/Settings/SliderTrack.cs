using Wordloom.Engine.Core;
using Wordloom.Engine.Input;
using Wordloom.Engine.Ui;

namespace Wordloom.Screens.Settings;

/// <summary>
/// The bar of a volume slider: pressing or dragging on it sets the value where the pointer is, 0% at
/// the bar's start and 100% at its end (its right end, or its left end when the bar fills from the right).
/// </summary>
public sealed class SliderTrack : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>Called with the new value, in percent, as the pointer moves over the bar.</summary>
    public Action<int>? Changed;

    /// <summary>The bar's fill, whose origin tells which end is 0%.</summary>
    public Image? fill;

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => Slide(data);

    void IDragHandler.OnDrag(PointerEventData data) => Slide(data);

    private void Slide(PointerEventData data)
    {
        if (Node.GetComponent<RectTransform>() is not { } rect || rect.Rect.Width <= 0f)
            return;
        var local = rect.ScreenToLocal(data.Position);
        var share = Math.Clamp((local.X - rect.Rect.X) / rect.Rect.Width, 0f, 1f);
        if (fill is { FillOrigin: 1 })
            share = 1f - share;
        Changed?.Invoke((int)MathF.Round(share * 100f));
    }
}
