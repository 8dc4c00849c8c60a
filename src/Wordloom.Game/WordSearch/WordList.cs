using Wordloom.Core;
using Wordloom.Engine.Core;
using Wordloom.Engine.Platform;
using Wordloom.Engine.Ui;

namespace Wordloom.WordSearch;

/// <summary>The words to find next to the grid, one entry per word, marked as they are found.</summary>
public sealed class WordList : Component
{
    /// <summary>The list of the current scene.</summary>
    public static WordList? instance;

    /// <summary>Receives the entries; carries the <see cref="WordListLayoutGroup"/>.</summary>
    public RectTransform? wordListContainer;

    public WordListItem? wordListItemPrefab;

    /// <summary>The entries, keyed by the word exactly as on the board.</summary>
    public Dictionary<string, WordListItem> wordListItems = [];

    /// <summary>The current language is Arabic.</summary>
    public bool isRTL;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void Initialize() => wordListItems = [];

    public void Setup(WordSearchBoard board)
    {
        isRTL = Prefs.Language == "Arabic";
        foreach (var word in board.words)
            CreateWordListItem(word);
    }

    public void CreateWordListItem(string word)
    {
        if (wordListItems.ContainsKey(word))
        {
            Log.Warning("[WordList] Board contains duplicate words. Word: " + word);
            return;
        }
        var copy = Node.Instantiate(wordListItemPrefab!.Node, wordListContainer!.Node);
        copy.SetAsLastSibling();
        var item = copy.GetComponent<WordListItem>()!;
        if (isRTL)
            item.SetupArb(word);
        else
            item.Setup(word);
        wordListItems.Add(word, item);
    }

    public void SetWordFound(string word)
    {
        if (wordListItems.TryGetValue(word, out var item))
            item.SetWordFound();
        else
            Log.Error("[WordList] Word does not exist in the word list: " + word);
    }
}
