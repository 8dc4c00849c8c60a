namespace Wordloom.ContentGen.Crosswords;

/// <summary>The answers picked for a wheel and how common the rarest of them is (lower is more common).</summary>
internal sealed record LevelChoice(WheelCandidate Wheel, IReadOnlyList<string> Answers, int RarestRank);
