using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordloom.BareWindow;

/// <summary>
/// The floor the game's start-up and memory are measured against: a Raylib-cs program that opens the window
/// the game opens (same size, title and flags) and presents frames with nothing on them. It prints one line
/// per frame it is asked to report, as the game's start-up probe does, and its peak resident memory at the end.
/// With <c>--draw rectangle</c> it fills one rectangle in every frame instead: what the renderer costs as soon as
/// anything at all is drawn (a software renderer compiles its drawing code then).
/// </summary>
/// <remarks>Arguments: [--msaa on|off] [--width W] [--height H] [--frames N] (frames presented before it quits, 1 by default) [--draw nothing|rectangle].</remarks>
public static class Program
{
    public const string FirstFrameMarker = "BARE_FIRST_FRAME";
    public const string NextFrameMarker = "BARE_NEXT_FRAME";
    public const string MemoryMarker = "BARE_PEAK_RESIDENT_KB";

    public static int Main(string[] args)
    {
        var msaa = true;
        var width = 540;
        var height = 960;
        var frames = 1;
        var drawRectangle = false;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--msaa":
                    msaa = value == "on";
                    break;
                case "--width":
                    width = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--height":
                    height = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case "--draw":
                    drawRectangle = value == "rectangle";
                    break;
                case "--frames":
                    frames = Math.Max(1, int.Parse(value, CultureInfo.InvariantCulture));
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument {args[i]}");
                    return 2;
            }
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (msaa)
            flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(width, height, "Wordloom");
        if (!IsWindowReady())
            return 69;
        SetWindowMinSize(360, 640);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        for (var frame = 0; frame < frames && !WindowShouldClose(); frame++)
        {
            BeginDrawing();
            ClearBackground(new Color(0x23, 0x2B, 0x3A, 0xFF));
            if (drawRectangle)
                DrawRectangle(width / 8, height / 8, width * 3 / 4, height * 3 / 4, new Color(0xF2, 0xB8, 0x4B, 0xFF));
            EndDrawing();
            if (frame == 0)
                Report(FirstFrameMarker);
            else if (frame == 1)
                Report(NextFrameMarker);
        }
        Console.Out.WriteLine(MemoryMarker + " " + PeakResidentKilobytes().ToString(CultureInfo.InvariantCulture));
        CloseWindow();
        return 0;
    }

    // The same fields as the game's probe: milliseconds since the process started, then its CPU milliseconds.
    private static void Report(string marker)
    {
        using var self = Process.GetCurrentProcess();
        var sinceStart = (DateTime.Now - self.StartTime).TotalMilliseconds;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{marker} {sinceStart:0} {self.TotalProcessorTime.TotalMilliseconds:0}"));
        Console.Out.Flush();
    }

    private static long PeakResidentKilobytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1024;
    }
}
