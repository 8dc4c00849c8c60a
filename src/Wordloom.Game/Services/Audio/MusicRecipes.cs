namespace Wordloom.Services.Audio;

/// <summary>The game's four background tracks, in the order of the music slots 1 to 4.</summary>
internal static class MusicRecipes
{
    /// <summary>Bright and easy, C major at a walking pace, marimba arpeggios and a music-box tune.</summary>
    public static readonly MusicRecipe SunnyLoom = new()
    {
        Name = "Sunny Loom",
        Bpm = 92f,
        Chords = ["C", "G", "Am", "F", "C", "G", "F", "G"],
        Melody = """
            E5:1 G5:1 C6:1.5 G5:0.5 | B5:1 D6:1 B5:1 G5:1 | A5:1.5 G5:0.5 E5:1 C5:1 | F5:1 A5:1 C6:2 |
            E5:1 G5:0.5 A5:0.5 G5:1 E5:1 | D5:1 G5:1 B5:2 | A5:1 G5:1 F5:1 A5:1 | G5:3 r:1
            """,
        ArpPattern = [0, 1, 2, 3, 2, 1, 2, 1],
        Arp = Instruments.Marimba,
        Lead = Instruments.MusicBox,
        SecondLead = Instruments.ElectricPiano,
        Kick = true,
        Seed = 101,
        Level = 0.4557f,
    };

    /// <summary>Slow and warm, F major sevenths on electric piano, a relaxed tune.</summary>
    public static readonly MusicRecipe QuietGarden = new()
    {
        Name = "Quiet Garden",
        Bpm = 80f,
        Chords = ["Fmaj7", "Am7", "Bbmaj7", "C7", "Fmaj7", "Dm7", "Gm7", "C7"],
        Melody = """
            C5:1.5 A4:0.5 C5:1 E5:1 | E5:2 D5:1 C5:1 | D5:1.5 F5:0.5 A5:2 | G5:1 E5:1 C5:2 |
            A4:1 C5:1 F5:1.5 E5:0.5 | D5:1 F5:1 A5:1 F5:1 | G5:1.5 F5:0.5 D5:1 Bb4:1 | C5:2 r:2
            """,
        ArpPattern = [0, 2, 1, 3, 0, 2, 1, 3],
        Arp = Instruments.ElectricPiano,
        Lead = Instruments.Kalimba,
        SecondLead = Instruments.MusicBox,
        ArpGain = 0.13f,
        ArpCenter = 66,
        PadCenter = 60,
        Seed = 202,
        Level = 0.5602f,
    };

    /// <summary>Lively, G major with kalimba eighths and a skipping tune.</summary>
    public static readonly MusicRecipe BrightSteps = new()
    {
        Name = "Bright Steps",
        Bpm = 104f,
        Chords = ["G", "Em", "C", "D", "G", "Bm", "C", "D"],
        Melody = """
            D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1 | E5:1 G5:1 B5:1.5 A5:0.5 | G5:1 E5:1 C5:1 E5:1 | F#5:1.5 E5:0.5 D5:2 |
            B4:0.5 D5:0.5 G5:1 B5:1 D6:1 | D6:1 B5:1 F#5:2 | E5:1 G5:1 C6:1 B5:0.5 A5:0.5 | A5:3 r:1
            """,
        ArpPattern = [0, 2, 1, 2, 3, 2, 1, 2],
        Arp = Instruments.Kalimba,
        Lead = Instruments.Marimba,
        SecondLead = Instruments.MusicBox,
        Kick = true,
        Seed = 303,
        Level = 0.4024f,
    };

    /// <summary>Dreamy, D major sevenths on chimes with a long pad.</summary>
    public static readonly MusicRecipe EveningLanterns = new()
    {
        Name = "Evening Lanterns",
        Bpm = 86f,
        Chords = ["Dmaj7", "Bm7", "Gmaj7", "A", "Dmaj7", "F#m7", "Gmaj7", "Asus4"],
        Melody = """
            F#5:1 A5:1 C#6:1.5 A5:0.5 | B5:2 A5:1 F#5:1 | G5:1 B5:1 D6:1 B5:1 | A5:1.5 E5:0.5 C#5:2 |
            D5:1 F#5:1 A5:1 D6:1 | C#6:1.5 A5:0.5 F#5:2 | B5:1 A5:1 G5:1 F#5:1 | E5:2 D5:1 E5:1
            """,
        ArpPattern = [0, 1, 2, 3, 4, 3, 2, 1],
        Arp = Instruments.MusicBox,
        Lead = Instruments.ElectricPiano,
        SecondLead = Instruments.Kalimba,
        ArpGain = 0.12f,
        Seed = 404,
        Level = 0.5996f,
    };

    /// <summary>The four tracks in slot order.</summary>
    public static MusicRecipe[] All => [SunnyLoom, QuietGarden, BrightSteps, EveningLanterns];
}
