using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services;

namespace Wordloom.WordLink;

/// <summary>
/// The wheel's feedback while the finger drags: the selected letters light up on a disc and grow a
/// little, and the letters are drawn above the swipe line so the line never hides them. While a dialog
/// covers the wheel (the pause flag is up) the selection still runs but nothing of it is drawn, so taps
/// on the dialog's buttons do not light letters or draw the line over the dialog.
/// </summary>
public sealed class WheelHighlight : Component
{
    /// <summary>The letter colour on its lit disc.</summary>
    public Color litColor = Color.White;

    /// <summary>The letter colour on the plain wheel.</summary>
    public Color letterColor = Color.Black;

    /// <summary>A drawing layer above the swipe line's.</summary>
    public string litLayer = "";

    /// <summary>How much a selected letter grows.</summary>
    public float litGrowth = 1.12f;

    // Sized for any wheel with the scene: the first swipe then grows nothing.
    private readonly HashSet<int> lit = new(16);
    // Kept between letters and frames: the selection changes many times in one swipe.
    private readonly List<Drawable> drawables = [];
    private bool raised;
    private bool refreshed;

    /// <inheritdoc />
    protected override void Update()
    {
        var pan = Pan.instance;
        var drawer = LineDrawer.instance;
        if (pan == null || drawer == null || pan.letterTexts.Count == 0 || pan.panSetting == null)
            return;

        var covered = Manager.Instance is { IsPaused: true };
        if (drawer.lineRenderer != null)
            drawer.lineRenderer.Enabled = !covered;
        var selection = drawer.currentIndexes;
        var dragging = drawer.isDragging && !covered;
        if (refreshed && Unchanged(selection, covered) && raised == dragging)
            return;
        refreshed = true;
        lit.Clear();
        if (!covered)
            foreach (var slot in selection)
                lit.Add(slot);
        raised = dragging;

        for (var s = 0; s < pan.indexes.Count; s++)
        {
            var letter = pan.letterTexts[pan.indexes[s]];
            var on = lit.Contains(s);
            letter.Find("Lit")?.SetActive(on);
            var label = letter.GetComponentInChildren<Label>();
            if (label != null)
                label.Color = on ? litColor : letterColor;
            letter.LocalScale = new Vector3(pan.panSetting.letterScale * (on ? litGrowth : 1f));
            letter.GetComponentsInChildren(drawables);
            foreach (var drawable in drawables)
                drawable.SortingLayer = raised ? litLayer : "";
        }
    }

    // Runs every frame of a swipe: compared by hand, as a set comparison through the collection
    // interface would allocate an enumerator each time.
    private bool Unchanged(List<int> selection, bool covered)
    {
        if (covered)
            return lit.Count == 0;
        if (selection.Count != lit.Count)
            return false;
        foreach (var slot in selection)
            if (!lit.Contains(slot))
                return false;
        return true;
    }
}
