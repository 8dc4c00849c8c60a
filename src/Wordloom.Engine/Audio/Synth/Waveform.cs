namespace Wordloom.Engine.Audio.Synth;

/// <summary>The basic oscillator shapes.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,

    /// <summary>Soft, flute-like; odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>Hollow and bright; odd harmonics.</summary>
    Square,

    /// <summary>Buzzy and rich; every harmonic.</summary>
    Saw,

    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,
}
