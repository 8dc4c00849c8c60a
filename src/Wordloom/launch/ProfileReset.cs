using Wordloom.Engine.Platform;

namespace Wordloom.Launch;

/// <summary>Starts over with a fresh profile: asks first and keeps the old file as a backup.</summary>
public static class ProfileReset
{
    /// <summary>
    /// Moves the profile (and its side files) aside under a dated backup name after the player agreed.
    /// Returns false when the player said no.
    /// </summary>
    public static bool Run(string profilePath, bool assumeYes, TextReader input, TextWriter output)
    {
        if (!File.Exists(profilePath))
        {
            output.WriteLine("There is no profile yet; the game starts fresh anyway.");
            return true;
        }
        if (!assumeYes)
        {
            output.Write($"Reset the profile at {profilePath}? Coins and progress start over (a backup is kept). [y/N] ");
            var answer = input.ReadLine()?.Trim();
            if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
            {
                output.WriteLine("The profile was left as it is.");
                return false;
            }
        }
        var stamp = Clock.Current.LocalNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var backup = $"{profilePath}.backup-{stamp}";
        for (var n = 2; File.Exists(backup); n++)
            backup = $"{profilePath}.backup-{stamp}-{n}";
        File.Move(profilePath, backup);
        foreach (var side in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(profilePath + side))
                File.Move(profilePath + side, backup + side);
        output.WriteLine($"The old profile is kept as {backup}.");
        Log.Info($"Profile reset; the old one is kept as {backup}");
        return true;
    }
}
