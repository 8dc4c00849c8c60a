namespace Wordloom.ContentGen.Crosswords;

/// <summary>One step of difficulty: wheels of <see cref="Letters"/> letters with this many answers, each at least <see cref="MinLength"/> letters long.</summary>
internal sealed record RampStage(int Letters, int MinAnswers, int MaxAnswers, int MinLength = 3);
