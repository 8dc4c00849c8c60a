using BenchmarkDotNet.Attributes;
using Wordloom.Engine.Text;

namespace Wordloom.Bench;

/// <summary>
/// A label is laid out again in the frame its text changes (a coin counter, a preview box while the
/// finger moves), so shaping and layout run on the main thread between two frames.
/// </summary>
[MemoryDiagnoser]
public class TextBenchmarks
{
    private const string ArabicText = "اعثر على الكلمات الإضافية لتملأ الجرة وتحصل على 25 عملة";
    private const string EnglishText = "FIND EXTRA WORDS TO FILL THE JAR AND EARN 25 COINS";

    private TextLayout arabic = null!;
    private TextLayout english = null!;
    private char[] shaped = [];
    private int flip;

    [GlobalSetup]
    public void Setup()
    {
        Fonts.Load(BenchContent.FindRoot());
        arabic = NewLayout(Fonts.Arabic, rightToLeft: true);
        english = NewLayout(Fonts.Main, rightToLeft: false);
        shaped = new char[ArabicText.Length];
    }

    [Benchmark]
    public int ShapeArabic() => ArabicShaper.Shape(ArabicText, shaped, Fonts.Arabic);

    [Benchmark]
    public int LayOutArabicLabel() => Relayout(arabic, ArabicText, "اعثر على الكلمات الإضافية لتملأ الجرة وتحصل على 30 عملة");

    [Benchmark]
    public int LayOutEnglishLabel() => Relayout(english, EnglishText, "FIND EXTRA WORDS TO FILL THE JAR AND EARN 30 COINS");

    // Alternates between two texts so every call really lays the label out again.
    private int Relayout(TextLayout layout, string a, string b)
    {
        layout.Text = (flip++ & 1) == 0 ? a : b;
        return layout.Lines.Length;
    }

    private static TextLayout NewLayout(FontSet fonts, bool rightToLeft) => new(fonts)
    {
        FontSize = 40,
        MinFontSize = 16,
        BoxWidth = 560,
        BoxHeight = 120,
        Wrap = true,
        AutoSize = true,
        Align = TextAlign.Center,
        VerticalAlign = TextVerticalAlign.Middle,
        RightToLeft = rightToLeft,
    };
}
