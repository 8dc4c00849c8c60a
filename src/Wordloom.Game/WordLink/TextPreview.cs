using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;
using Wordloom.Services.Audio;

namespace Wordloom.WordLink;

/// <summary>
/// The small box above the wheel that shows the word being spelled, takes the colour of the verdict
/// and fades out. It keeps its last text, colour and width, invisible, until the next press.
/// </summary>
public sealed class TextPreview : Component
{
    /// <summary>The live preview.</summary>
    public static TextPreview? instance;

    /// <summary>The whole box; carries the group alpha.</summary>
    public Node? content;

    /// <summary>The box background; takes the verdict colour, its width follows the text.</summary>
    public RectTransform? backgroundRT;

    /// <summary>Holder of the left-to-right text.</summary>
    public RectTransform? textRT;

    /// <summary>Holder of the right-to-left text.</summary>
    public RectTransform? txtRT;

    /// <summary>The wheel's letters in slot order, upper case.</summary>
    public string word = "";

    public Label? text;

    public RtlLabel? lettertext;

    /// <summary>The word last given to the right-to-left text, in reading order.</summary>
    public string letterTxt = "";

    public Color answerColor = Color.White;

    public Color wrongColor = Color.White;

    public Color existColor = Color.White;

    public Color defaultColor = Color.White;

    /// <summary>Shakes the box when a word is refused; set in the scene (none: the box only changes colour).</summary>
    public Shake? wrongShake;

    /// <summary>Tells the verdict by shape too; set in the scene (none: colour and shake only).</summary>
    public VerdictMark? verdictMark;

    private readonly SpelledWords spelled = new();

    // The word shown, in reading order: spelled here as the finger moves, so a left-to-right swipe makes no text.
    private char[] spelledLetters = [];
    private int spelledCount;

    /// <summary>The letters the box shows, in reading order (what <see cref="GetText"/> returns, without making it).</summary>
    public ReadOnlySpan<char> Spelled => spelledLetters.AsSpan(0, spelledCount);

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        fadeStep = OnUpdate;
        // The preview starts empty and grows a letter at a time in the first swipe: room for any word is
        // made with the scene.
        text?.Reserve(SpelledLetters);
        lettertext?.Reserve(SpelledLetters);
        spelled.Reserve();
        spelledLetters = new char[SpelledLetters];
    }

    // More letters than any wheel holds.
    private const int SpelledLetters = 16;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private static bool RightToLeft => WLControll.instance?.isRightToLeftLanguage ?? false;

    private GroupAlpha? Group => content?.GetComponent<GroupAlpha>();

    /// <summary>Shows the word spelled by the given slots and widens the box to fit it.</summary>
    public void SetIndexes(List<int> indexes)
    {
        // Every letter taken or given back sounds its step of the rising scale.
        MusicManager.Instance?.PlaySwipeTone(indexes.Count);
        Spell(indexes);
        float width;
        if (RightToLeft)
        {
            text?.Node.SetActive(false);
            // The right-to-left word is also kept as text (letterTxt): one per prefix, made once a level.
            var s = spelled.Spell(word, indexes);
            if (lettertext != null)
                lettertext.Text = s;
            letterTxt = s;
            width = lettertext?.PreferredWidth ?? 0f;
        }
        else
        {
            lettertext?.Node.SetActive(false);
            text?.SetText(Spelled);
            width = text?.PreferredWidth ?? 0f;
        }
        if (backgroundRT != null)
            backgroundRT.SetSize(new Vector2(width + 50f, backgroundRT.Size.Y));
    }

    /// <summary>Sets the text in use without changing the width.</summary>
    public void SetText(string s)
    {
        Keep(s);
        if (RightToLeft)
        {
            if (lettertext != null)
                lettertext.Text = s;
            letterTxt = s;
        }
        else if (text != null)
        {
            text.Text = s;
        }
    }

    /// <summary>The word in reading order.</summary>
    public string GetText() => RightToLeft ? letterTxt : text?.Text ?? "";

    /// <summary>Shows the box once it has a letter; hides it otherwise. Full opacity either way.</summary>
    public void SetActive(bool isActive)
    {
        // The shown letters, not the label's text, which would be made as a string at every move.
        Label? shown = RightToLeft ? lettertext : text;
        content?.SetActive(isActive && shown != null && spelledCount > 0);
        if (Group is { } group)
            group.Alpha = 1f;
    }

    // The slots' letters of the wheel's word, in the order the finger took them.
    private void Spell(List<int> indexes)
    {
        var letters = Room(indexes.Count);
        for (var i = 0; i < letters.Length; i++)
            letters[i] = word[indexes[i]];
    }

    private void Keep(string s) => s.CopyTo(Room(s.Length));

    // The buffer for a word of `count` letters, which becomes the word shown.
    private Span<char> Room(int count)
    {
        if (spelledLetters.Length < count)
            spelledLetters = new char[count];
        spelledCount = count;
        return spelledLetters.AsSpan(0, count);
    }

    public void SetAnswerColor()
    {
        SetBackground(answerColor);
        verdictMark?.Show(PreviewVerdict.Right, answerColor);
    }

    public void SetExistColor()
    {
        SetBackground(existColor);
        verdictMark?.Show(PreviewVerdict.AlreadyFound, existColor);
    }

    public void SetWrongColor()
    {
        SetBackground(wrongColor);
        verdictMark?.Show(PreviewVerdict.Wrong, wrongColor);
        wrongShake?.Play();
    }

    public void SetDefaultColor() => SetBackground(defaultColor);

    /// <summary>Fades the box out over 0.4 s; it stays shown at alpha 0.</summary>
    public void FadeOut() => Tween.Value(Node, 1f, 0f, 0.4f, fadeStep ??= OnUpdate);

    // Kept: every judged word fades the preview, and a method group would make a new delegate each time.
    private Action<float>? fadeStep;

    /// <summary>Stops a running fade where it is and resets colour and opacity.</summary>
    public void FadeIn()
    {
        Tween.Cancel(Node);
        SetDefaultColor();
        verdictMark?.Hide();
        if (Group is { } group)
            group.Alpha = 1f;
    }

    /// <summary>One step of the fade.</summary>
    public void OnUpdate(float value)
    {
        if (Group is { } group)
            group.Alpha = value;
    }

    private void SetBackground(Color color)
    {
        var image = backgroundRT?.Node.GetComponent<Image>();
        if (image != null)
            image.Color = color;
    }
}
