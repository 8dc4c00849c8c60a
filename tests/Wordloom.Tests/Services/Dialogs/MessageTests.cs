/*
 * Checks the message banner: its fade timing, which of its two labels carries the text, and what
 * happens when messages overlap. LoadBanner builds the banner in a fresh scene and returns the
 * static Message.instance, after which each test calls ShowMessage and advances time in small
 * frames. The expected course is a fade-in up to 0.3 s, full visibility until 1.0 s and a fade-out
 * that ends at 1.3 s.
 */
using Wordloom.Core;
using Wordloom.Engine.Storage;
using Wordloom.Services.Dialogs;

namespace Wordloom.Tests.Services.Dialogs;

public sealed class MessageTests : IDisposable
{
    private readonly ServiceTestHost test = new();

    public void Dispose() => test.Dispose();

    private Message LoadBanner()
    {
        test.LoadWithCanvas(canvas => MessageLook.Create(canvas));
        // One frame runs before the instance is handed out, so the times in the tests count from
        // ShowMessage and not from the scene load.
        test.Host.Step();
        return Message.instance!;
    }

    private static float Alpha(Message message) => message.existMessageCG!.Alpha;

    private static bool Visible(Message message) => message.existMessage!.ActiveSelf;

    [Fact]
    public void A_banner_fades_in_stays_fully_visible_from_0_3_to_1_0_s_and_is_gone_at_1_3_s()
    {
        var message = LoadBanner();
        var samples = new List<(double At, bool Visible, float Alpha)>();

        message.ShowMessage("Tap a cell");
        Assert.True(Visible(message));
        Assert.Equal(0f, Alpha(message));
        for (var i = 0; i < 140; i++)
        {
            test.Host.Step(0.01f);
            // Taken after the step, so the first sample is stamped 0.01 s and the last 1.40 s,
            // beyond the end of the fade-out.
            samples.Add((0.01 * (i + 1), Visible(message), Alpha(message)));
        }

        // The windows leave small gaps around 0.3, 1.0 and 1.3 s, because rounding in the summed
        // frame times can move a change by one frame.
        Assert.All(samples.Where(s => s.At < 0.29), s => Assert.InRange(s.Alpha, 0f, 0.999f));
        Assert.All(samples.Where(s => s.At is >= 0.305 and <= 1.0), s => Assert.Equal((true, 1f), (s.Visible, s.Alpha)));
        Assert.All(samples.Where(s => s.At is > 1.015 and < 1.29), s => Assert.True(s.Visible && s.Alpha < 1f));
        Assert.All(samples.Where(s => s.At >= 1.305), s => Assert.False(s.Visible));
    }

    [Theory]
    [InlineData("Arabic", true)]
    [InlineData("arabic", false)]
    [InlineData("english", false)]
    [InlineData(null, false)]
    public void The_text_goes_to_the_right_to_left_label_only_for_Arabic(string? language, bool rightToLeft)
    {
        var message = LoadBanner();
        // With null nothing is stored, which covers a player who has not chosen a language.
        if (language != null)
            PersistentStore.Current.SetString(PrefsKeys.Language, language);

        message.ShowMessage("مرحبا");

        // The casts give both tuples the common type Label, since the two fields are of different
        // label types. The first item is the label expected to show.
        var (shown, hidden) = rightToLeft
            ? ((Engine.Ui.Label)message.messageTxt!, (Engine.Ui.Label)message.messageText!)
            : (message.messageText!, message.messageTxt!);
        Assert.True(shown.Node.ActiveSelf);
        Assert.Equal("مرحبا", shown.Text);
        Assert.False(hidden.Node.ActiveSelf);
    }

    [Fact]
    public void A_message_during_another_takes_over_the_banner_while_the_first_ones_steps_still_run()
    {
        var message = LoadBanner();
        message.ShowMessage("First");
        test.Host.StepSeconds(0.5f, 0.01f);

        message.ShowMessage("Second");
        Assert.Equal("Second", message.messageText!.Text);
        Assert.Equal(0f, Alpha(message));
        // This brings the first message to 0.5 + 0.79 = 1.29 s, just before its fade-out ends, and
        // the next 0.03 s pass 1.3 s. Alone, the second message would have lasted until 0.5 + 1.3
        // = 1.8 s.
        test.Host.StepSeconds(0.79f, 0.01f);
        Assert.True(Visible(message));

        // The first banner's fade-out still ends at 1.3 s and takes the banner away with it.
        test.Host.StepSeconds(0.03f, 0.01f);
        Assert.False(Visible(message));
        // Runs on past 1.8 s to show that the second message's remaining steps do not bring the
        // banner back.
        test.Host.StepSeconds(1f);
        Assert.False(Visible(message));
    }
}
