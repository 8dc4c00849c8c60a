using Wordloom.Engine.Audio;
using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Engine.Tests.Audio;

public sealed class SynthTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C-1", 0)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, Note.Parse(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4x")]
    public void Malformed_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Note.Parse(name));

    [Fact]
    public void Pitches_follow_equal_temperament_from_a440()
    {
        Assert.Equal(440f, Note.Hz(69));
        Assert.Equal(880f, Note.Hz(81), 1e-3f);
        Assert.Equal(261.626f, Note.Hz(60), 1e-3f);
    }

    [Theory]
    [InlineData("Am", new[] { 69, 72, 76 })]
    [InlineData("Fmaj7", new[] { 65, 69, 72, 76 })]
    [InlineData("G7", new[] { 67, 71, 74, 77 })]
    [InlineData("Bbmaj7", new[] { 70, 74, 77, 81 })]
    [InlineData("F#m7", new[] { 66, 69, 73, 76 })]
    [InlineData("Asus4", new[] { 69, 74, 76 })]
    [InlineData("Bdim", new[] { 71, 74, 77 })]
    public void Chord_names_give_their_notes_in_root_position(string name, int[] notes) => Assert.Equal(notes, Chord.Parse(name));

    [Theory]
    [InlineData("Cx")]
    [InlineData("m7")]
    public void Unknown_chords_are_refused(string name) => Assert.Throws<FormatException>(() => Chord.Parse(name));

    [Fact]
    public void Close_voicing_folds_every_note_into_an_octave_around_the_centre() =>
        Assert.Equal([64, 67, 72], Chord.Near([60, 64, 67], 70));

    [Fact]
    public void A_written_line_becomes_notes_with_rests_as_gaps_and_wrong_bars_are_caught()
    {
        Assert.Equal(
            [new NoteEvent(0, 1, 60), new NoteEvent(2, 2, 64), new NoteEvent(4, 4, 67)],
            NoteSequence.Parse("C4:1 r:1 E4:2 | G4:4", beatsPerBar: 4));
        Assert.Throws<FormatException>(() => NoteSequence.Parse("C4:3 | D4:4", beatsPerBar: 4));
        Assert.Throws<FormatException>(() => NoteSequence.Parse("C4:0"));
        Assert.Throws<FormatException>(() => NoteSequence.Parse("C4"));
    }

    public static TheoryData<string> InstrumentKinds => ["tone", "pluck", "bell", "noise"];

    [Theory]
    [MemberData(nameof(InstrumentKinds))]
    public void Every_instrument_plays_a_finite_audible_note_that_starts_and_ends_in_silence(string kind)
    {
        IInstrument instrument = kind switch
        {
            "tone" => new ToneInstrument { Wave = Waveform.Saw, Cutoff = 2000f, CutoffTrack = 1f, GlideRatio = 0.5f, GlideTime = 0.05f, VibratoDepth = 0.2f },
            "pluck" => new PluckInstrument { Click = 0.1f },
            "bell" => new BellInstrument(),
            _ => new NoiseInstrument { LowCut = 500f, HighCut = 4000f, HighCutEnd = 1000f },
        };
        var buffer = new SampleBuffer(AudioClip.DefaultSampleRate, 1, AudioClip.DefaultSampleRate);

        instrument.Play(buffer, 0.1, 0.2f, Note.Hz(69), 0.5f);

        var data = buffer.Data;
        Assert.All(data, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(buffer.Peak(), 0.05f, 2f);
        Assert.Equal(0f, data[buffer.FrameAt(0.1)]);
        var last = Array.FindLastIndex(data, s => s != 0f);
        Assert.True(MathF.Abs(data[last]) < 0.01f, $"the note stops at {data[last]}");
    }

    [Fact]
    public void A_wrapping_buffer_carries_a_note_past_its_end_onto_its_start()
    {
        var buffer = new SampleBuffer(1000, 1, 1000, wrap: true);
        var voice = buffer.VoiceScratch(200);
        voice.Fill(1f);

        buffer.MixVoice(900, voice, 0.5f);

        Assert.Equal(0.5f, buffer.Data[950]);
        Assert.Equal(0.5f, buffer.Data[50]);
        Assert.Equal(0f, buffer.Data[500]);
    }

    [Fact]
    public void Finishing_steps_set_the_peak_and_silence_the_edges()
    {
        var buffer = new SampleBuffer(1000, 2, 100);
        buffer.Data.AsSpan().Fill(-2f);

        buffer.Normalize(0.8f);
        buffer.FadeEdges(0.01f, 0.01f);

        Assert.Equal(0.8f, buffer.Peak(), 1e-6f);
        Assert.Equal([0f, 0f], buffer.Data[..2]);
        Assert.Equal([0f, 0f], buffer.Data[^2..]);
    }

    [Fact]
    public void Band_limited_saw_and_square_stay_near_unit_level_at_a_high_pitch()
    {
        var step = 3000f / AudioClip.DefaultSampleRate;
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(Oscillator.Saw(i * step, step), -1.01f, 1.01f);
            Assert.InRange(Oscillator.Square(i * step, step), -1.01f, 1.01f);
        }
    }
}
