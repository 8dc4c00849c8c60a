using System.Collections;
using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The extra-words tracker: a word the level accepts but the board does not show flies letter by
/// letter to the tracker the first time it is found in a level and counts towards the claimable
/// progress; found again, it only shows a short banner.
/// </summary>
public sealed partial class ExtraWord : Component
{
    /// <summary>The live tracker.</summary>
    public static ExtraWord? instance;

    /// <summary>The extra words found in this level, in the order found.</summary>
    public List<string> extraWords = [];

    public int level;

    /// <summary>The banner for a word found before.</summary>
    public Node? existMessage;

    public Label? messageText;

    public RtlLabel? messageTxt;

    public GroupAlpha? existMessageCG;

    public bool isMessageShowing;

    /// <summary>Where the flying letters start.</summary>
    public Node? beginPoint;

    /// <summary>Where the flying letters land.</summary>
    public Node? endPoint;

    /// <summary>The flash that turns while letters land.</summary>
    public Node? lightEffect;

    /// <summary>The glow shown while the progress is at or above the target.</summary>
    public Node? lightOpenEffect;

    /// <summary>The letter object created last.</summary>
    public Node? flyText;


    // The curve of the letter being launched; each tween copies it as it starts.
    private readonly Vector3[] flightPath = new Vector3[3];

    // Kept: a delegate made at every flight's landing would be garbage.
    private Action? hideLight;
    private Action? saveNewWord;
    private Action<object?>? landFlight;
    private StringArrayKeys? savedKeys;
    private int savedKeysLevel;

    // The one-letter texts of the flying letters, made once per letter of the alphabet.
    private readonly Dictionary<char, string> letterTexts = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        hideLight = OnLightRotateComplete;
        saveNewWord = SaveNewWord;
        landFlight = flight => Land((LetterFlight)flight!);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        level = DailyPuzzle.PlayedLevelWL;
        extraWords = [.. Prefs.GetExtraWords(level)];
        // The keys of the level's list, made with the level for as many words as it accepts.
        savedKeys = new StringArrayKeys(PrefsKeys.ExtraWords(level));
        savedKeysLevel = level;
        savedKeys.Prepare(Math.Max(extraWords.Count, WordRegion.instance?.validWords.Count ?? 0));
        if (existMessage != null)
        {
            existMessage.SetActive(false);
            existMessageCG = existMessage.GetComponent<GroupAlpha>() ?? existMessage.AddComponent<GroupAlpha>();
        }
        UpdateUI();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The flights' routines and landings die with the hidden tracker: their bodies are free again.
        foreach (var flight in flights)
            flight.Release();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Shows the glow while the collected words reach the target.</summary>
    public void UpdateUI()
    {
        var target = WLControll.instance?.extraWordTarget ?? 0;
        lightOpenEffect?.SetActive(Prefs.ExtraProgress >= target);
    }

    /// <summary>Handles a valid word that is not on the board.</summary>
    public void ProcessWorld(string word)
    {
        if (!extraWords.Contains(word))
        {
            // The find's frame saves anyway; the letters' texts are made here, not as each one leaves.
            foreach (var letter in word)
                LetterText(letter);
            var flight = TakeFlight();
            StartKeptRoutine(flight.Begin(word));
            AddNewExtraWord(word);
            StartCall((word.Length * 0.05f) + 0.4f, landFlight!, flight);
            MusicManager.Instance?.PlaySound(8);
            return;
        }
        if (isMessageShowing)
            return;
        isMessageShowing = true;
        ShowMessage(LanguageManager.Instance?.GetLocalizedValue(LanguageElementType.ExtraWord_message) ?? LanguageManager.NoValue);
        MusicManager.Instance?.PlaySound(7);
    }

    /// <summary>Remembers a new extra word for the level and counts it.</summary>
    public void AddNewExtraWord(string word)
    {
        extraWords.Add(word);
        // The word and the progress it earns are saved together: a stop between them would keep the
        // word as found while its step towards a claim is lost.
        Prefs.Atomically(saveNewWord ??= SaveNewWord);
    }

    // The list with its new word and the counts it moves, in one transaction.
    private void SaveNewWord()
    {
        if (savedKeys == null || savedKeysLevel != level)
        {
            savedKeys = new StringArrayKeys(PrefsKeys.ExtraWords(level));
            savedKeysLevel = level;
        }
        Prefs.SetStringArray(savedKeys, extraWords);
        Prefs.ExtraProgress++;
        Prefs.TotalExtraAdded++;
    }

    /// <summary>
    /// Launches one letter every 0.05 s, last letter first, along a curve to the tracker: one of the
    /// tracker's kept flights, rewound for <paramref name="word"/> (two finds close together fly at once).
    /// </summary>
    public IEnumerator DoFlyText(string word) => TakeFlight().Begin(word);

    // Sends the letter of `word` at `index` on its way and adds it to the flight's letters.
    private void LaunchLetter(string word, int index, List<Node> letters)
    {
        var template = MonoUtils.Require(MonoUtils.Instance?.letter, "letter");
        var container = MonoUtils.Instance?.textFlyTransform;
        var b = beginPoint?.Position ?? Vector3.Zero;
        var e = endPoint?.Position ?? Vector3.Zero;
        var m = Utils.GetMiddlePoint(b, e, 0.4f);

        // A letter of an earlier flight is sent again when there is one: a find makes no copies then.
        var letter = container != null ? Node.InstantiatePooled(template, container) : Node.Instantiate(template);
        var label = letter.GetComponentInChildren<Label>();
        if (label != null)
            label.Text = LetterText(word[index]);
        flyText = letter;
        letters.Add(letter);
        letter.Position = b;
        letter.SetParent(container, true);
        letter.LocalScale = new Vector3(0.8f);

        flightPath[0] = b;
        flightPath[1] = m;
        flightPath[2] = e;
        Tween.MovePath(letter, flightPath, Motion.Flight(0.4f));
        Tween.Scale(letter, 0.4f, Motion.Flight(0.4f));
    }

    private string LetterText(char letter)
    {
        if (!letterTexts.TryGetValue(letter, out var text))
            letterTexts[letter] = text = letter.ToString();
        return text;
    }

    /// <summary>After a flight: refresh the glow, flash when it is off, clear the letters away.</summary>
    public void OnTextMoveToComplete() => OnTextMoveToComplete([]);

    private void OnTextMoveToComplete(List<Node> flight)
    {
        UpdateUI();
        Log.Info("OnTextMoveToComplete()");
        if (lightEffect != null && lightOpenEffect is { ActiveSelf: false })
        {
            lightEffect.SetActive(true);
            Tween.RotateBy(lightEffect, -60f, 0.4f).OnComplete(hideLight ??= OnLightRotateComplete);
        }
        foreach (var letter in flight)
            Node.Recycle(letter, 0.3f);
        Log.Info("OnTextMoveToComplete()2");
    }

    /// <summary>The flash has turned: hide it.</summary>
    public void OnLightRotateComplete() => lightEffect?.SetActive(false);
}
