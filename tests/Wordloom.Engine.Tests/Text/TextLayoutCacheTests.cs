/*
 * Checks when TextLayout recomputes its layout and what Draw hands to a glyph renderer. The
 * caching tests compare Version before and after a change: setters and SetText only mark work to
 * be done, and reading Lines, Size or Glyphs performs it, so each test reads a result before it
 * looks at Version. The drawing tests replace the renderer with a GlyphRecorder and compare the
 * recorded runs with the baselines the layout reports.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

public class TextLayoutCacheTests
{
    [Fact]
    public void Only_a_real_change_recomputes_the_layout()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "COINS 10", FontSize = 40, BoxWidth = 300 };
        // Forces the first layout, so that version counts a finished one and any later rise comes
        // from the steps below.
        _ = layout.Lines;
        int version = layout.Version;

        layout.Text = new string("COINS 10".ToCharArray()); // equal text, other instance
        layout.FontSize = 40;
        layout.BoxWidth = 300;
        _ = layout.Lines;
        _ = layout.Size;
        Assert.Equal(version, layout.Version);

        // Two properties change before anything is read, yet Version rises by one only, because
        // the work waits for the next read and covers both changes.
        layout.Text = "COINS 11";
        layout.BoxHeight = 80;
        _ = layout.Glyphs;
        Assert.Equal(version + 1, layout.Version);
    }

    [Fact]
    public void A_text_set_from_characters_lays_out_as_the_same_string_and_is_read_back_as_one()
    {
        var fromString = new TextLayout(TestFonts.Main) { Text = "COINS 1250", FontSize = 40 };
        var fromCharacters = new TextLayout(TestFonts.Main) { Text = "COINS 10", FontSize = 40 };
        Span<char> spelled = stackalloc char[10];
        "COINS 1250".CopyTo(spelled);

        fromCharacters.SetText(spelled);
        // Reading Version must not lay out by itself; the Size read on the next line does, which
        // gives the expected rise of one.
        var version = fromCharacters.Version;
        Assert.Equal(fromString.Size, fromCharacters.Size);
        Assert.Equal(version + 1, fromCharacters.Version);
        Assert.Equal("COINS 1250", fromCharacters.Text);

        // The same characters again, from a buffer or a string, change nothing; a shorter text reuses the buffer.
        fromCharacters.SetText(spelled);
        fromCharacters.Text = "COINS 1250";
        _ = fromCharacters.Lines;
        Assert.Equal(version + 1, fromCharacters.Version);
        // Seven characters give "COINS 1"; the tail "250" left from the longer text must not show
        // up in the layout or in Text.
        fromCharacters.SetText(spelled[..7]);
        _ = fromCharacters.Lines;
        Assert.Equal(version + 2, fromCharacters.Version);
        Assert.Equal("COINS 1", fromCharacters.Text);
    }

    [Fact]
    public void Draw_sends_each_run_at_its_line_origin()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "Hi سلام\nBYE", FontSize = 40 };
        var recorder = new GlyphRecorder();
        var topLeft = new Vector2(10, 20);

        layout.Draw(recorder, topLeft, Color.White);

        var lines = layout.Lines.ToArray();
        // The first line needs two fonts and so gives two runs, and BYE gives the third. Both runs
        // of a line share its origin, since glyph positions already count from the line's start.
        Assert.Equal(3, recorder.Runs.Count);
        Assert.Equal(topLeft + lines[0].Baseline, recorder.Runs[0].Origin);
        Assert.Equal(topLeft + lines[0].Baseline, recorder.Runs[1].Origin);
        Assert.Equal(topLeft + lines[1].Baseline, recorder.Runs[2].Origin);
        Assert.Same(TestFonts.Vazirmatn, recorder.Runs[1].Font);
        Assert.All(recorder.Runs, run => Assert.Equal(40f, run.PixelSize));
    }

    [Fact]
    public void Draw_turns_and_scales_the_block_about_the_pivot()
    {
        var layout = new TextLayout(TestFonts.Main) { Text = "A\nB", FontSize = 40 };
        var recorder = new GlyphRecorder();
        var topLeft = new Vector2(100, 100);

        layout.Draw(recorder, topLeft, Color.White, scale: 2f, rotationDegrees: 90f);

        // Scaling comes first, then the quarter turn about topLeft, which maps an offset (x, y) to
        // (-y, x). A baseline at (0, 100) becomes (0, 200) when scaled, and its run starts at (100
        // - 200, 100) = (-100, 100).
        var second = layout.Lines[1].Baseline * 2f;
        var origin = recorder.Runs[1].Origin;
        Assert.Equal(topLeft.X - second.Y, origin.X, 3); // clockwise on a y-down screen: down becomes left
        Assert.Equal(topLeft.Y + second.X, origin.Y, 3);
        Assert.Equal(80f, recorder.Runs[1].PixelSize);
        Assert.Equal(90f, recorder.Runs[1].Rotation);
    }
}
