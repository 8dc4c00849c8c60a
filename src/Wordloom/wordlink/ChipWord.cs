using Wordloom.Engine.Core;
using Wordloom.Services;

namespace Wordloom.WordLink;

/// <summary>The word a chip of the extra-words list stands for.</summary>
public sealed class ChipWord : Component, IShownWord
{
    public string word = "";

    /// <inheritdoc />
    public string ShownWord => word;
}
