/*
 * Turns the argument list into a LaunchOptions record, or into one message saying why it cannot be
 * used. TryParse walks the list once with an index that TakeValue also moves, so an option and its
 * value are consumed together. Checks that need only the text happen here; whether a level exists
 * and is unlocked is decided later by LevelShortcut.Refusal, once the profile can be read. Callers
 * should use the options only when the result is true.
 */
using System.Globalization;
using Wordloom.Core;
using Wordloom.Services.Ads;

namespace Wordloom.Launch;

/// <summary>Reads the command line. Bad arguments give a message meant for the player and exit code 2.</summary>
public static class CommandLine
{
    /// <summary>Exit code for arguments the game cannot use.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The help text.</summary>
    public const string Usage = """
        Usage: Wordloom [options]

          --help                         show this help and exit
          --version                      show the version and exit
          --profile PATH                 keep the profile in PATH instead of the user's data folder
          --language english|Arabic      switch the game's language before the first screen
          --level wordlink|wordsearch N  open level N of a mode directly
          --ads fill|none|flaky          how the (simulated) ad network answers
          --headless                     run without a window (with --script)
          --script FILE                  steps for a headless run
          --reset-profile                start from a fresh profile; asks first and keeps a backup
          --yes                          answer yes to the reset question
        """;

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Each recognised option replaces the record with a changed copy, so a repeated option
        // takes its last value. After a failure this still holds whatever was read before the bad
        // argument.
        options = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Reading goes on after this flag, so a bad argument later in the list still
                    // makes the parse fail.
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--reset-profile":
                    options = options with { ResetProfile = true };
                    break;
                case "--yes" or "-y":
                    options = options with { AssumeYes = true };
                    break;
                case "--profile":
                    if (!TakeValue(args, ref i, arg, out var path, out error))
                        return false;
                    // TakeValue lets an empty or blank argument through, so it is refused here.
                    if (string.IsNullOrWhiteSpace(path))
                        return Fail("--profile needs the path of a file.", out error);
                    options = options with { ProfilePath = path };
                    break;
                case "--script":
                    if (!TakeValue(args, ref i, arg, out var script, out error))
                        return false;
                    // The file is not opened here; HeadlessRun reads it and reports a failure with
                    // the same exit code.
                    options = options with { ScriptPath = script };
                    break;
                case "--language":
                    if (!TakeValue(args, ref i, arg, out var language, out error))
                        return false;
                    // The match is case-sensitive: "Arabic" passes, "arabic" does not.
                    if (language is not ("english" or "Arabic"))
                        return Fail($"--language takes english or Arabic, not \"{language}\".", out error);
                    options = options with { Language = language };
                    break;
                case "--ads":
                    if (!TakeValue(args, ref i, arg, out var ads, out error))
                        return false;
                    var fill = AdFillSetting.Parse(ads);
                    if (fill == null)
                        return Fail($"--ads takes fill, none or flaky, not \"{ads}\".", out error);
                    options = options with { Ads = fill };
                    break;
                case "--level":
                    // Two values follow, so "--level wordlink 3" at index 0 leaves i at 2. If
                    // either is absent, this message replaces the one from TakeValue and names
                    // both.
                    if (!TakeValue(args, ref i, arg, out var mode, out error) || !TakeValue(args, ref i, arg, out var number, out error))
                        return Fail("--level takes a mode (wordlink or wordsearch) and a level number, for example --level wordlink 3.", out error);
                    LevelType? type = mode switch { "wordlink" => LevelType.WordLink, "wordsearch" => LevelType.WordSearch, _ => null };
                    if (type == null)
                        return Fail($"--level takes wordlink or wordsearch, not \"{mode}\".", out error);
                    // NumberStyles.None accepts digits only, so "+3", "-1" and " 3" fail to parse,
                    // as does a number too large for an int; "0" parses and is stopped by the
                    // range test.
                    if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        return Fail($"--level needs a level number of 1 or more, not \"{number}\".", out error);
                    options = options with { Level = (type.Value, n) };
                    break;
                default:
                    // Stray values land here too, such as the 4 in "--level wordlink 3 4".
                    return Fail($"Unknown argument \"{arg}\". Try --help.", out error);
            }
        }
        // Tested after the loop so that --script may come before --headless.
        if (options.ScriptPath != null && !options.Headless)
            return Fail("--script runs only with --headless.", out error);
        return true;
    }

    /// <summary>
    /// Moves i onto the value it returns, and the loop's own i++ then steps past it. On failure i
    /// stays on the option.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string error)
    {
        error = "";
        value = "";
        // A following option is not swallowed as a value: "--profile --yes" fails here. A value
        // with a single leading dash is accepted.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            return Fail($"{name} needs a value.", out error);
        value = args[++i];
        return true;
    }

    /// <summary>
    /// The result is always false, which lets a caller set the message and return in one statement.
    /// </summary>
    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
