using Wordloom.Engine.Core;
using Wordloom.Engine.Ui;

namespace Wordloom.Services.Localisation;

/// <summary>
/// Shows one interface text on the plain label of its object, once, when it is created. It serves plain
/// labels only; right-to-left labels are filled by their screens (see <see cref="PairedLabel"/>). On the
/// home screen it must be created after the screen's controller, which loads the texts.
/// </summary>
public sealed class LocalizedText : Component
{
    public LanguageElementType key;

    public bool isToUpperNeeded;

    /// <inheritdoc />
    protected override void Awake()
    {
        var label = Node.GetComponents<Label>().Find(static l => l is not RtlLabel);
        if (label == null)
            return;
        var text = LanguageManager.Instance?.GetLocalizedValue(key) ?? LanguageManager.NoValue;
        label.Text = isToUpperNeeded ? LetterCase.Upper(text) : text;
    }
}
