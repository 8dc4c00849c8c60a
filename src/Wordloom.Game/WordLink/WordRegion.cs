using System.Globalization;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.WordLink;

/// <summary>
/// The answer board of a Word Link level: lays the answers out as a crossword, builds one slot per
/// word, restores the letters found in an unfinished visit and fits the board into its frame. It is
/// the one owner of the revealed state while the level is played.
/// </summary>
public sealed partial class WordRegion : Component
{
    /// <summary>The live board.</summary>
    public static WordRegion? instance;

    /// <summary>The word preview that takes the verdict colours.</summary>
    public TextPreview? textPreview;

    /// <summary>Container of the slots; the board is centred and scaled through it.</summary>
    public Node? lineWordsTr;

    /// <summary>The board's frame, resized by the layout.</summary>
    public RectTransform? parentTr;

    /// <summary>The root canvas, whose width limits the board.</summary>
    public RectTransform? rootCanvas;

    /// <summary>The slots in placement order.</summary>
    public List<LineWord> lines = [];

    /// <summary>The level's extra words.</summary>
    public List<string> validWords = [];

    private Action? countFoundWord;
    private readonly JudgedWords judgedWords = new();

    /// <summary>The loaded level.</summary>
    public WLData? gameLevel;

    /// <summary>Side of a letter cell in layout units.</summary>
    public float cellSize = 80;

    /// <summary>The Word Link level number.</summary>
    public int currentLevel;

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        currentLevel = DailyPuzzle.PlayedLevelWL;
        // Made with the scene: the first find of the level makes no delegate.
        countFoundWord = CountFoundWord;
        judgedWords.Reserve();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Builds the board for <paramref name="gameLevel"/>; may complete the level at once.</summary>
    public void Load(WLData gameLevel)
    {
        this.gameLevel = gameLevel;
        var answers = Utils.BuildListFromString<string>(gameLevel.answers, '|');
        validWords = Utils.BuildListFromString<string>(gameLevel.validWords, '|');
        // An answer that needs a letter the wheel lacks could never be swiped.
        answers.RemoveAll(a => a.Any(c => gameLevel.word.IndexOf(c, StringComparison.Ordinal) < 0));

        var rtl = WLControll.instance?.isRightToLeftLanguage ?? false;
        var generator = new CrosswordGenerator { RTL = rtl };
        generator.SetWords(answers);
        var placed = generator.Generate();
        var wordList = placed.Select(w => w.word).ToList();

        var progress = GetLevelProgress();
        Log.Info("levelProgress.Length " + progress.Length.ToString(CultureInfo.InvariantCulture));
        var useProgress = false;
        if (progress.Length > 0)
        {
            useProgress = CheckLevelProgress(progress, wordList);
            Log.Info("useProgress " + useProgress);
            if (!useProgress)
                ClearLevelProgress();
        }

        var container = lineWordsTr ?? throw new InvalidOperationException("WordRegion.lineWordsTr is not set in the scene.");
        var template = MonoUtils.Require(MonoUtils.Instance?.lineWord, "lineWord");
        for (var i = 0; i < wordList.Count; i++)
        {
            var node = Node.Instantiate(template, container);
            var line = node.GetComponent<LineWord>() ?? throw new InvalidOperationException("The slot template has no LineWord.");
            line.answer = LetterCase.Upper(wordList[i]);
            line.cellSize = cellSize;
            line.crossedWord = placed[i];
            line.Build(rtl);
            if (useProgress)
                line.SetProgress(progress[i]);
            node.LocalScale = System.Numerics.Vector3.One;
            node.LocalPosition = System.Numerics.Vector3.Zero;
            lines.Add(line);
        }

        SetLinesPosition();
        CheckGameComplete();
    }
}
