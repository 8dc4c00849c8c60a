namespace Wordloom.Engine.Platform;

/// <summary>
/// The command line the game was started from: its front end answers --help and --version and reports
/// a refused start there, and a headless run reads and writes its script's streams there.
/// </summary>
public static class Terminal
{
    /// <summary>Standard output.</summary>
    public static TextWriter Out => Console.Out;

    /// <summary>Standard error.</summary>
    public static TextWriter Error => Console.Error;

    /// <summary>Standard input (the reset's confirmation is read from it).</summary>
    public static TextReader In => Console.In;
}
