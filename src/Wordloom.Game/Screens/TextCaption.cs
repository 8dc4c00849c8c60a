using Wordloom.Engine.Core;
using Wordloom.Services.Localisation;

namespace Wordloom.Screens;

/// <summary>Fills the paired caption under its node with an interface text before the first frame, once the screen has loaded the texts.</summary>
public sealed class TextCaption : Component
{
    public LanguageElementType key;

    /// <inheritdoc />
    protected override void Start() => ScreenCaption.Fill(Node, ScreenCaption.Text(key));
}
