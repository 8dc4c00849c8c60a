using Wordloom.Bench.Frames;

namespace Wordloom.Bench.Window;

/// <summary>A scenario's measured frames in the window and every tenth of them as drawn.</summary>
internal sealed record WindowRecording(LoopResult Game, List<RecordedFrame> Frames);
