using System.Numerics;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.WordLink;

/// <summary>
/// The wheel's feedback while the finger drags: the selected letters light up on a disc and grow a
/// little, and the letters are drawn above the swipe line so the line never hides them.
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

    private readonly HashSet<int> lit = [];
    private bool raised;
    private bool refreshed;

    /// <inheritdoc />
    protected override void Update()
    {
        var pan = Pan.instance;
        var drawer = LineDrawer.instance;
        if (pan == null || drawer == null || pan.letterTexts.Count == 0 || pan.panSetting == null)
            return;

        var selection = drawer.currentIndexes;
        if (refreshed && lit.SetEquals(selection) && raised == drawer.isDragging)
            return;
        refreshed = true;
        lit.Clear();
        lit.UnionWith(selection);
        raised = drawer.isDragging;

        for (var s = 0; s < pan.indexes.Count; s++)
        {
            var letter = pan.letterTexts[pan.indexes[s]];
            var on = lit.Contains(s);
            letter.Find("Lit")?.SetActive(on);
            var label = letter.GetComponentInChildren<Label>();
            if (label != null)
                label.Color = on ? litColor : letterColor;
            letter.LocalScale = new Vector3(pan.panSetting.letterScale * (on ? litGrowth : 1f));
            foreach (var drawable in letter.GetComponentsInChildren<Drawable>())
                drawable.SortingLayer = raised ? litLayer : "";
        }
    }
}
