/*
 * Counts steps towards a fixed total and draws each one over the last on a console, or writes
 * about twenty plain lines when redirected.
 */
namespace Wordloom.ContentGen.Cli;

/// <summary>A one-line progress bar on the error stream; a redirected stream gets a line per step instead.</summary>
internal sealed class ProgressBar(TextWriter output, int total, bool interactive)
{
    private const int Width = 30;
    private int done;

    public static ProgressBar ForConsole(int total) => new(Console.Error, total, !Console.IsErrorRedirected);

    public void Step(string label)
    {
        // Capped so that extra steps cannot overfill the bar.
        done = Math.Min(total, done + 1);
        // Integer division rounds down: step 50 of 200 fills 7 of 30.
        var filled = total == 0 ? Width : done * Width / total;
        var percent = total == 0 ? 100 : done * 100 / total;
        var line = $"[{new string('#', filled)}{new string('-', Width - filled)}] {percent,3}% {label}";
        if (interactive)
        {
            // Padding blanks out a longer previous label.
            output.Write("\r" + line.PadRight(Width + 60));
            if (done == total)
                output.WriteLine();
        }
        else if (done == total || done % Math.Max(1, total / 20) == 0)
        {
            output.WriteLine(line);
        }
    }
}
