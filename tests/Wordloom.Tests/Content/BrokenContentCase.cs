namespace Wordloom.Tests.Content;

/// <summary>One way of breaking a copy of the shipped content, and the problem the validator must then report.</summary>
internal sealed record BrokenContentCase(string Name, Action<string> Break, string Where, string Expected)
{
    public override string ToString() => Name;
}
