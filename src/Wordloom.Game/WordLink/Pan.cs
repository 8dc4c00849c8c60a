using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The wheel of letters. Character i keeps its own letter object; slot s is a fixed place on the
/// circle; <see cref="indexes"/> says which character sits in which slot. A shuffle changes only that
/// order, so the swipe input keeps hitting the same places while the letters move.
/// </summary>
public sealed class Pan : Component
{
    /// <summary>The live wheel.</summary>
    public static Pan? instance;

    public WLData? gameLevel;

    /// <summary>Number of letters (the level word without surrounding white space).</summary>
    public int numLetters;

    /// <summary>The letters in slot order, as stored in the asset.</summary>
    public string panWord = "";

    /// <summary>The character shown in each slot.</summary>
    public List<int> indexes = [];

    /// <summary>Slot positions relative to the centre.</summary>
    public List<Vector3> letterLocalPositions = [];

    /// <summary>Slot positions in world space; this list object is the swipe input's.</summary>
    public List<Vector3> letterPositions = [];

    /// <summary>The letter object of each character, in character order.</summary>
    public List<Node> letterTexts = [];

    /// <summary>Layout table: entry k serves a wheel of k + 1 letters.</summary>
    public List<PanSetting> panSettings = [];

    /// <summary>The entry chosen by <see cref="Load"/>.</summary>
    public PanSetting? panSetting;

    /// <summary>The current Word Link level.</summary>
    public int level;

    /// <summary>The wheel's centre; the letters become its children.</summary>
    public Node? centerPoint;

    /// <summary>The wheel's background, resized by <see cref="Load"/>.</summary>
    public RectTransform? imageTr;

    /// <summary>The word preview, given the letters in slot order.</summary>
    public TextPreview? textPreview;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start() => level = DailyPuzzle.PlayedLevelWL;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Places the level's letters on the circle in the saved order.</summary>
    public void Load(WLData gameLevel)
    {
        this.gameLevel = gameLevel;
        numLetters = gameLevel.word.Trim().Length;
        var centre = centerPoint ?? throw new InvalidOperationException("Pan.centerPoint is not set in the scene.");
        if (panSettings.Count == 0)
            throw new InvalidOperationException("Pan.panSettings is empty.");
        panSetting = panSettings[Math.Max(0, Math.Min(numLetters - 1, panSettings.Count - 1))];

        if (imageTr != null)
            imageTr.SetSize(imageTr.Size * panSetting.scale);

        var step = 360f / numLetters;
        var a = 90f;
        for (var s = 0; s < numLetters; s++)
        {
            var r = a * MathF.PI / 180f;
            var local = new Vector3(MathF.Cos(r) * panSetting.letterRadius, MathF.Sin(r) * panSetting.letterRadius, 0);
            letterLocalPositions.Add(local);
            letterPositions.Add(centre.TransformPoint(local));
            a += step;
        }

        if (LineDrawer.instance != null)
        {
            LineDrawer.instance.letterPositions = letterPositions;
            LineDrawer.instance.ReserveLine(letterPositions.Count);
        }

        var template = MonoUtils.Require(MonoUtils.Instance?.letter, "letter");
        for (var i = 0; i < numLetters; i++)
        {
            var letter = Node.Instantiate(template);
            letter.SetParent(centre, true);
            letter.LocalScale = new Vector3(panSetting.letterScale);
            letter.LocalRotation = RandomTilt();
            var label = letter.GetComponentInChildren<Label>();
            if (label != null)
                label.Text = LetterCase.Upper(gameLevel.word[i].ToString());
            letterTexts.Add(letter);
        }

        indexes = Prefs.GetPanWordIndexes(level);
        // Anything but an order of exactly these letters (a repeat, a slot past the end) starts afresh.
        if (indexes.Count != numLetters || indexes.Distinct().Count() != numLetters || indexes.Exists(i => i < 0 || i >= numLetters))
        {
            indexes = [.. Enumerable.Range(0, numLetters)];
            Prefs.SetPanWordIndexes(level, [.. indexes]);
        }
        GetPanWord();

        for (var i = 0; i < numLetters; i++)
            letterTexts[i].LocalPosition = letterLocalPositions[indexes.IndexOf(i)];
    }

    /// <summary>Reorders the letters (always differently) and keeps the new order.</summary>
    public void Shuffle()
    {
        GetShuffeWord();
        Prefs.SetPanWordIndexes(level, [.. indexes]);
        for (var i = 0; i < letterTexts.Count; i++)
        {
            Tween.MoveLocal(letterTexts[i], letterLocalPositions[indexes.IndexOf(i)], Motion.Flight(0.15f));
            letterTexts[i].LocalRotation = RandomTilt();
        }
    }

    /// <summary>Reads the letters in slot order and hands them, upper case, to the preview.</summary>
    public void GetPanWord()
    {
        var word = gameLevel?.word ?? "";
        panWord = string.Concat(indexes.Select(i => word[i]));
        if (textPreview != null)
            textPreview.word = LetterCase.Upper(panWord);
    }

    /// <summary>Draws a new slot order that differs from the current one.</summary>
    public void GetShuffeWord()
    {
        var before = indexes.ToList();
        // A single letter has no second order; looping for one would never end.
        if (indexes.Count > 1)
        {
            do
                Util.Shuffle(indexes);
            while (indexes.SequenceEqual(before));
        }
        GetPanWord();
    }

    // A slight random tilt, a whole number of degrees from -7 to 6, so the letters look hand-placed.
    private static float RandomTilt() => Rng.Range(-7, 7);
}
