namespace Wordloom.Bench.Growth;

/// <summary>One size of a growth curve: the size, the median seconds of the work, the bytes it allocated and what it returned.</summary>
internal readonly record struct GrowthPoint(int Size, double Seconds, double Bytes, int Result);
