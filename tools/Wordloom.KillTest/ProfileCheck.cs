using System.Globalization;
using Microsoft.Data.Sqlite;
using Wordloom.Engine.Storage;

namespace Wordloom.KillTest;

/// <summary>Reopens a profile left by a killed run and holds it against the writes the run acknowledged.</summary>
public static class ProfileCheck
{
    // A string no profile value can be: it tells a key that holds an integer from one that holds text.
    private const string NoText = "\u0000no text\u0000";

    /// <summary>What a check found.</summary>
    /// <param name="Failure">Why the profile fails, or null when it holds every acknowledged write.</param>
    /// <param name="KeysChecked">Keys compared with their acknowledged values.</param>
    /// <param name="InFlightHeld">Whether the transaction in flight was found whole in the profile; null when there was none.</param>
    /// <param name="KeptAsideEmpty">
    /// A kill in the first moments of a new profile left the file before SQLite wrote its header; the
    /// game starts such a file afresh, keeping no copy. Nothing had been acknowledged, so nothing is lost.
    /// </param>
    public sealed record Result(string? Failure, int KeysChecked, bool? InFlightHeld, bool KeptAsideEmpty = false);

    /// <summary>
    /// Runs SQLite's integrity check on the file as the kill left it, opens it the way the game does
    /// (it must open as it is, not be set aside as damaged) and compares every key of the journal.
    /// The transaction in flight may be there or not, but whole or not at all; the journal is settled with
    /// what was found, and every acknowledged transaction must add up in the economy.
    /// </summary>
    public static Result Verify(string profilePath, WriteJournal journal)
    {
        if (!File.Exists(profilePath))
        {
            if (journal.Acknowledged.Count > 0)
                return new Result("the profile file is gone", 0, null);
            bool? cut = journal.HasInFlight ? false : null;
            journal.Settle(_ => null);
            return new Result(null, 0, cut);
        }

        if (new FileInfo(profilePath).Length == 0 && journal.Acknowledged.Count == 0)
        {
            // The game starts such a file afresh (it never held anything); the check does the same.
            using var fresh = SqliteKeyValueStore.Open(profilePath).Store;
            journal.Settle(_ => null);
            return new Result(fresh == null ? "an empty profile file could not be replaced" : null, 0, false, KeptAsideEmpty: true);
        }

        var integrity = IntegrityCheck(profilePath);
        if (integrity != "ok")
            return new Result($"PRAGMA integrity_check says: {integrity}", 0, null);

        var opened = SqliteKeyValueStore.Open(profilePath);
        if (opened.Status != StoreOpenStatus.Opened)
            return new Result($"the profile did not open as it is ({opened.Status}): {opened.Message}", 0, null);
        using var store = opened.Store!;

        var inFlight = journal.InFlight.Select(w => w.Key).ToHashSet(StringComparer.Ordinal);
        var checkedKeys = 0;
        foreach (var (key, expected) in journal.Acknowledged)
        {
            if (inFlight.Contains(key))
                continue;
            checkedKeys++;
            var held = Read(store, key);
            if (held != expected)
                return new Result($"key \"{key}\" holds {Show(held)}, but {Show(expected)} was acknowledged", checkedKeys, null);
        }

        bool? inFlightHeld = null;
        if (journal.HasInFlight)
        {
            checkedKeys += inFlight.Count;
            var (failure, landed) = journal.Settle(key => Read(store, key));
            if (failure != null)
                return new Result(failure, checkedKeys, null);
            inFlightHeld = landed;
        }
        else
        {
            journal.Settle(key => Read(store, key));
        }

        if (journal.EconomyFailures.Count > 0)
            return new Result("the economy does not add up: " + journal.EconomyFailures[0], checkedKeys, inFlightHeld);
        if (FurthestLevelProblem(store) is { } furthest)
            return new Result(furthest, checkedKeys, inFlightHeld);
        return new Result(null, checkedKeys, inFlightHeld);
    }

    // The furthest level is named three ways; they must agree in every profile a stop leaves.
    private static string? FurthestLevelProblem(SqliteKeyValueStore store)
    {
        foreach (var tag in new[] { "english", "Arabic" })
        {
            var group = store.GetInt(Wordloom.Core.PrefsKeys.UnlockedGroupOf(tag), 1);
            var position = store.GetInt(Wordloom.Core.PrefsKeys.UnlockedLevelOf(tag), 1);
            var last = store.GetInt(Wordloom.Core.PrefsKeys.LastLevelOf(tag), 1);
            if (last != (10 * (group - 1)) + position)
                return $"the furthest {tag} level disagrees with itself: group {group}, position {position}, overall {last}";
        }
        return null;
    }

    /// <summary>The first line of SQLite's own integrity check of the file.</summary>
    public static string IntegrityCheck(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        using var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string ?? "(no answer)";
    }

    /// <summary>A key's value as the run prints it: integers in decimal, null when absent.</summary>
    internal static string? Read(SqliteKeyValueStore store, string key)
    {
        if (!store.HasKey(key))
            return null;
        var text = store.GetString(key, NoText);
        return text != NoText ? text : store.GetInt(key).ToString(CultureInfo.InvariantCulture);
    }

    private static string Show(string? value) => value == null ? "nothing" : $"\"{value}\"";
}
