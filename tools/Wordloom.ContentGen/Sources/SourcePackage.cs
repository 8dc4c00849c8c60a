namespace Wordloom.ContentGen.Sources;

/// <summary>One fetched package: its name and what the generator takes from it.</summary>
internal sealed record SourcePackage(string Name, string Use);
