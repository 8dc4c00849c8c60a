using Wordloom.Engine.Audio.Synth;

namespace Wordloom.Services.Audio;

/// <summary>
/// The small band every sound of the game is played on. Sharing one palette keeps the effects and the music
/// sounding like one game: soft mallets, music box, chimes, a warm pad.
/// </summary>
internal static class Instruments
{
    /// <summary>Wooden mallet: a strong fundamental with the marimba's high fourth and tenth partials, short.</summary>
    public static readonly PluckInstrument Marimba = new()
    {
        Ratios = [1f, 4f, 10f],
        Levels = [1f, 0.22f, 0.04f],
        Decay = 0.55f,
        DecayTilt = 1.4f,
        Release = 0.06f,
        Click = 0.04f,
    };

    /// <summary>Thumb piano: slightly inharmonic upper partial, a bright pluck that dies quickly.</summary>
    public static readonly PluckInstrument Kalimba = new()
    {
        Ratios = [1f, 2f, 5.4f],
        Levels = [1f, 0.18f, 0.07f],
        Decay = 0.7f,
        DecayTilt = 0.9f,
        Release = 0.08f,
        Click = 0.02f,
    };

    /// <summary>Music box: pure and glassy, ringing a while.</summary>
    public static readonly PluckInstrument MusicBox = new()
    {
        Ratios = [1f, 2f, 3f, 5.2f],
        Levels = [1f, 0.28f, 0.1f, 0.05f],
        Decay = 1.3f,
        DecayTilt = 0.7f,
        Release = 0.2f,
    };

    /// <summary>Soft felt piano for chords under the effects.</summary>
    public static readonly PluckInstrument SoftPiano = new()
    {
        Ratios = [1f, 2f, 3f, 4f, 5f],
        Levels = [1f, 0.45f, 0.2f, 0.1f, 0.05f],
        Decay = 1.8f,
        DecayTilt = 0.5f,
        Release = 0.25f,
    };

    /// <summary>Small chime: metallic FM ratio, bright strike, long ring.</summary>
    public static readonly BellInstrument Chime = new()
    {
        Ratio = 3.5f,
        Index = 1.4f,
        IndexDecay = 0.12f,
        Decay = 1.4f,
        Release = 0.3f,
    };

    /// <summary>Electric piano: whole-number FM ratio, a bell-like attack that mellows into a round tone.</summary>
    public static readonly BellInstrument ElectricPiano = new()
    {
        Ratio = 1f,
        Index = 1.3f,
        IndexDecay = 0.35f,
        Decay = 2.4f,
        Release = 0.35f,
        Attack = 0.004f,
    };

    /// <summary>Warm pad: a filtered triangle that swells in and fades slowly, for sustained chords.</summary>
    public static readonly ToneInstrument Pad = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.35f, 1.2f, 0.75f, 1.1f),
        Cutoff = 900f,
        VibratoDepth = 0.06f,
        VibratoRate = 4.2f,
    };

    /// <summary>Round bass: a sine-like triangle through a low cutoff.</summary>
    public static readonly ToneInstrument Bass = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.008f, 0.35f, 0.55f, 0.12f),
        Cutoff = 420f,
    };

    /// <summary>Shaker: high noise with a very short fall, for gentle offbeats.</summary>
    public static readonly NoiseInstrument Shaker = new()
    {
        Envelope = new Adsr(0.004f, 0.045f, 0f, 0.03f),
        LowCut = 5500f,
        HighCut = 11000f,
        Seed = 11,
    };

    /// <summary>Soft kick: a sine that drops in pitch, felt more than heard.</summary>
    public static readonly ToneInstrument SoftKick = new()
    {
        Wave = Waveform.Sine,
        Envelope = Adsr.Percussive(0.22f, 0.001f),
        GlideRatio = 0.4f,
        GlideTime = 0.07f,
    };

    /// <summary>Pop: a quick sine blip with a falling pitch, the base of taps and ticks.</summary>
    public static readonly ToneInstrument Pop = new()
    {
        Wave = Waveform.Sine,
        Envelope = Adsr.Percussive(0.05f, 0.001f),
        GlideRatio = 0.55f,
        GlideTime = 0.03f,
    };

    /// <summary>Airy sweep: noise through a low-pass that opens over the note.</summary>
    public static readonly NoiseInstrument Whoosh = new()
    {
        Envelope = new Adsr(0.12f, 0.25f, 0.3f, 0.2f),
        LowCut = 300f,
        HighCut = 600f,
        HighCutEnd = 5000f,
        Seed = 5,
    };

    /// <summary>Muted tone for "not this one": a soft square behind a low cutoff.</summary>
    public static readonly ToneInstrument Muted = new()
    {
        Wave = Waveform.Square,
        Envelope = new Adsr(0.004f, 0.12f, 0.35f, 0.08f),
        Cutoff = 700f,
        CutoffTrack = 1.2f,
    };
}
