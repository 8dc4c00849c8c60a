namespace Wordloom.ContentGen.Crosswords;

/// <summary>From level <see cref="FromLevel"/> on: wheels of <see cref="Letters"/> letters with this many answers.</summary>
internal sealed record RampStage(int FromLevel, int Letters, int MinAnswers, int MaxAnswers);
