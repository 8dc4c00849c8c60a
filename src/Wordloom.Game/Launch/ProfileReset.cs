using Wordloom.Engine.Platform;
using Wordloom.Engine.Storage;

namespace Wordloom.Launch;

/// <summary>
/// Starts over with a fresh profile: asks first and keeps the old file as a backup. It runs with the
/// profile's lock held, so a copy of the game playing on that profile is never moved from under it.
/// </summary>
public static class ProfileReset
{
    /// <summary>
    /// Moves the profile (and its side files) aside under a dated backup name after the player agreed.
    /// Returns false when the player said no.
    /// </summary>
    public static bool Run(string profilePath, bool assumeYes, TextReader input, TextWriter output)
    {
        if (!LocalFiles.FileExists(profilePath))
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
        string backup;
        try
        {
            backup = SqliteKeyValueStore.KeepAside(profilePath, "backup");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"The profile could not be moved aside ({e.Message}); it was left as it is.");
            return false;
        }
        output.WriteLine($"The old profile is kept as {backup}.");
        Log.Info($"Profile reset; the old one is kept as {backup}");
        return true;
    }
}
