using System.Numerics;
using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;
using Wordloom.Services.Localisation;

namespace Wordloom.WordSearch;

/// <summary>
/// The word-search grid: turns a board's cell codes into letters sized to the grid area, lets one
/// finger select a straight line of letters and keeps a coloured capsule over every found word.
/// </summary>
public sealed partial class CharacterGrid : Component
{
    /// <summary>The grid of the current scene.</summary>
    public static CharacterGrid? instance;

    /// <summary>Largest side of a cell in layout units; a letter drawn at this size has scale 1.</summary>
    public float maxCellSize = 100f;

    public Color letterColor = Color.White;

    /// <summary>Colour of the letters of a word found by selection.</summary>
    public Color letterHighlightedColor = Color.White;

    /// <summary>Offset of a letter's text from its cell's centre at scale 1.</summary>
    public Vector2 letterOffsetInCell = Vector2.Zero;

    /// <summary>The capsule picture, drawn nine-sliced so its round ends keep their shape.</summary>
    public Sprite? highlightSprite;

    /// <summary>How much thicker than a cell a capsule is, at scale 1.</summary>
    public float highlightExtraSize;

    public List<Color> highlightColors = [];

    /// <summary>The colour of a refused line; unset, it keeps the selection's colour.</summary>
    public Color? missColor;

    /// <summary>Holds the letters; its grid layout is configured by <see cref="SetupGridContainer"/>.</summary>
    public RectTransform? gridContainer;

    /// <summary>Drawn behind the letters, holds the capsules; same rectangle as <see cref="gridContainer"/>.</summary>
    public RectTransform? gridUnderlayContainer;

    /// <summary>Template of every letter; its pivot is the centre of its cell.</summary>
    public CharacterGridItem? characterPref;

    public int Cols;

    public int Rows;

    /// <summary><c>characterItems[line][index in line]</c>.</summary>
    public List<List<CharacterGridItem>> characterItems = [];

    /// <summary>Permanent capsules of words found by selection.</summary>
    public List<Image> highlights = [];

    /// <summary>Filler alphabet of the current language.</summary>
    public List<char> randomLetters = [];

    public float currentScale = 1f;

    /// <summary>Side of each letter's square hit area and base thickness of the capsules.</summary>
    public float currentCellSize;

    public Image? selectingHighlight;

    public bool isSelecting;

    /// <summary>The pointer that owns the selection; −1 when there is none.</summary>
    public int selectingPointerId = -1;

    public CharacterGridItem? startCharacter;

    public CharacterGridItem? lastEndCharacter;

    public float ScaledHighlighExtraSize => highlightExtraSize * currentScale;

    public Vector2 ScaledLetterOffsetInCell => letterOffsetInCell * currentScale;

    public float CellFullWidth => currentCellSize;

    public float CellFullHeight => currentCellSize;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Prepares the grid once per scene, before <see cref="Setup"/>.</summary>
    public void Initialize()
    {
        // Presses between the letters must still reach the grid's handlers.
        if (Node.GetComponent<Graphic>() == null)
            Node.AddComponent<Image>(i => i.Color = Color.Clear);
        characterItems = [];
        highlights = [];
        randomLetters = FindFillerLetters();
        selectingHighlight = CreateNewHighlight();
        selectingHighlight.Node.SetActive(false);
        selectingPointerId = -1;
    }

    /// <summary>Builds the letters of <paramref name="board"/>, line by line, left to right.</summary>
    public void Setup(WordSearchBoard board)
    {
        Clear();
        Cols = board.cols;
        Rows = board.rows;
        var size = SetupGridContainer(board.rows, board.cols);
        currentScale = size / maxCellSize;
        currentCellSize = size;
        var cells = new DecodedCell[board.cols][];
        for (var i = 0; i < board.cols; i++)
        {
            cells[i] = new DecodedCell[board.rows];
            for (var j = 0; j < board.rows; j++)
                cells[i][j] = Decode(board, board.boardLetter[i][j]);
        }
        RedrawSpellingFillers(cells, board);
        for (var i = 0; i < board.cols; i++)
        {
            var line = new List<CharacterGridItem>(board.rows);
            characterItems.Add(line);
            for (var j = 0; j < board.rows; j++)
                line.Add(CreateLetter(i, j, cells[i][j]));
        }
    }

    /// <summary>Forgets the letters and destroys the capsules of found words.</summary>
    public void Clear()
    {
        characterItems.Clear();
        foreach (var highlight in highlights)
            Node.Destroy(highlight.Node);
        highlights.Clear();
        foundCapsules.Clear();
    }

    private List<char> FindFillerLetters()
    {
        var language = Prefs.Language;
        var entry = LanguageManager.Instance?.languageLetters.FirstOrDefault(l => l.languageName == language);
        if (entry == null)
        {
            Log.Error($"[CharacterGrid] No filler letters for language \"{language}\".");
            return [];
        }
        return [.. entry.letters];
    }

    private CharacterGridItem CreateLetter(int line, int index, DecodedCell cell)
    {
        var copy = Node.Instantiate(characterPref!.Node, gridContainer!.Node);
        copy.SetAsLastSibling();
        var item = copy.GetComponent<CharacterGridItem>()!;
        item.row = line;
        item.col = index;
        item.IsHighlighted = false;
        item.answer = cell.Answer;
        item.letter = cell.Letter;
        item.letterNum = cell.LetterNum;
        if (item.characterText is { } text)
        {
            text.Text = cell.Letter.ToUpperInvariant();
            text.Color = letterColor;
            text.Node.LocalScale = new Vector3(currentScale, currentScale, 1f);
            text.RectTransform.AnchoredPosition = ScaledLetterOffsetInCell;
        }
        return item;
    }
}
