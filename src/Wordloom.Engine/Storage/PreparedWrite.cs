using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Wordloom.Engine.Storage;

/// <summary>
/// One statement of the profile, prepared once on the open database and run straight on SQLite. The
/// driver's command makes a reader, boxes every value and encodes every parameter name again on each
/// run; play writes the profile at every find and every payout, so these bind and step without garbage.
/// </summary>
internal sealed class PreparedWrite : IDisposable
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly sqlite3 database;
    private readonly sqlite3_stmt statement;

    // The text being bound, encoded here; SQLite copies it, so one buffer serves every parameter.
    private byte[] encoded = new byte[128];

    /// <exception cref="SqliteException">SQLite cannot prepare the statement.</exception>
    public PreparedWrite(sqlite3 database, string sql)
    {
        this.database = database;
        var result = raw.sqlite3_prepare_v2(database, sql, out statement);
        if (result != raw.SQLITE_OK)
        {
            statement.Dispose();
            SqliteException.ThrowExceptionForRC(result, database);
        }
    }

    /// <summary>The position of the named parameter, found once when the statement is set up.</summary>
    public int ParameterIndex(string name)
    {
        var index = raw.sqlite3_bind_parameter_index(statement, name);
        return index > 0 ? index : throw new ArgumentException($"The statement has no parameter {name}.", nameof(name));
    }

    /// <summary>Binds an integer to the parameter at <paramref name="index"/>.</summary>
    public void Bind(int index, long value) => Check(raw.sqlite3_bind_int64(statement, index, value));

    /// <summary>Binds a text (as UTF-8, as the driver writes it) to the parameter at <paramref name="index"/>.</summary>
    public void Bind(int index, string value)
    {
        var most = utf8.GetMaxByteCount(value.Length);
        if (encoded.Length < most)
            encoded = new byte[Math.Max(most, encoded.Length * 2)];
        var length = utf8.GetBytes(value, encoded);
        Check(raw.sqlite3_bind_text(statement, index, encoded.AsSpan(0, length)));
    }

    /// <summary>Binds SQL NULL to the parameter at <paramref name="index"/>.</summary>
    public void BindNull(int index) => Check(raw.sqlite3_bind_null(statement, index));

    /// <summary>Runs the statement to its end; it is ready for the next binding afterwards, whatever happened.</summary>
    /// <exception cref="SqliteException">SQLite refused it (a full disk, for instance), with the driver's message.</exception>
    public void Run()
    {
        try
        {
            var result = raw.sqlite3_step(statement);
            if (result != raw.SQLITE_DONE && result != raw.SQLITE_ROW)
                SqliteException.ThrowExceptionForRC(result, database);
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    /// <summary>Finalises the statement; the connection can close only once every statement is.</summary>
    public void Dispose() => statement.Dispose();

    private void Check(int result)
    {
        if (result != raw.SQLITE_OK)
            SqliteException.ThrowExceptionForRC(result, database);
    }
}
