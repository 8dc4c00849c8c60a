using Wordloom.Engine.Core;
using Wordloom.Services.WordMeanings;

namespace Wordloom.WordLink;

/// <summary>The word a pill of the extra-words shelf stands for.</summary>
public sealed class ChipWord : Component, IShownWord
{
    public string word = "";

    /// <inheritdoc />
    public string ShownWord => word;
}
