using Microsoft.Data.Sqlite;

namespace Strivora.Server.Storage;

/// <summary>
/// The server's SQLite database, with its statements prepared once. Values only ever travel as the parameters
/// <c>$1</c>, <c>$2</c>, … A commit is on disk when it returns. One thread at a time may use it.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SqliteCommand> statements = [];
    private bool inTransaction;

    // Inside Gather: its transactions are parts of one, which is begun by the first of them and stored at its end.
    private bool gathering;
    private Exception? gatheredLoss;

    /// <param name="path">The file, or null for a database that lives in memory.</param>
    public Database(string? path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            ExecuteScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;");
            Schema.BringUpToDate(this);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs the work whole or not at all. Inside another transaction it is a part of that one, and a part that fails
    /// is undone alone, so that the whole may go on without it.
    /// </summary>
    public void Transaction(Action work) => Transaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Whether transactions are gathered now, and so are stored only when the gathering ends.</summary>
    public bool IsGathering => gathering;

    /// <summary>Rows that the statements have inserted, changed or removed since the database was opened.</summary>
    public long Changes => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

    /// <summary>
    /// Runs work whose transactions are stored together when it ends, so that many of them wait for the disk once.
    /// Each is still undone alone when it fails; one that returns is on disk only once this returns, so nothing that
    /// tells of it may leave the process before. Gives the failure that lost some of them, if any: storing them
    /// failed, or a failure made SQLite roll back all that was gathered so far.
    /// </summary>
    public Exception? Gather(Action work)
    {
        if (gathering || inTransaction)
            throw new InvalidOperationException("Transactions are being gathered or run already.");

        gathering = true;
        gatheredLoss = null;
        try
        {
            work();
        }
        finally
        {
            gathering = false;
            if (inTransaction)
                StoreGathered();
        }

        return gatheredLoss;
    }

    /// <inheritdoc cref="Transaction(Action)"/>
    public T Transaction<T>(Func<T> work)
    {
        if (inTransaction)
            return Part(work);

        if (gathering)
        {
            Execute("BEGIN IMMEDIATE");
            inTransaction = true;
            return Part(work);
        }

        Execute("BEGIN IMMEDIATE");
        inTransaction = true;
        try
        {
            var result = work();
            Execute("COMMIT");
            return result;
        }
        catch
        {
            // After some failures, a full disk among them, SQLite has already rolled back.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
            throw;
        }
        finally
        {
            inTransaction = false;
        }
    }

    public void Execute(string sql, params ReadOnlySpan<object?> values) => Prepare(sql, values).ExecuteNonQuery();

    private T Part<T>(Func<T> work)
    {
        Execute("SAVEPOINT part");
        try
        {
            var result = work();
            Execute("RELEASE part");
            return result;
        }
        catch (Exception error)
        {
            // Where SQLite has rolled back the whole transaction already, there is no part left to undo.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                ExecuteScript("ROLLBACK TO part; RELEASE part;");
            }
            else if (gathering)
            {
                // And with it, all that was gathered before; what comes next begins anew.
                inTransaction = false;
                gatheredLoss ??= error;
            }

            throw;
        }
    }

    private void StoreGathered()
    {
        try
        {
            Execute("COMMIT");
        }
        catch (SqliteException error)
        {
            gatheredLoss ??= error;
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                Execute("ROLLBACK");
        }
        finally
        {
            inTransaction = false;
        }
    }

    public void ExecuteScript(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first cell of the first row as a number, or null when there is none.</summary>
    public int? Number(string sql, params ReadOnlySpan<object?> values) =>
        Prepare(sql, values).ExecuteScalar() is long number ? checked((int)number) : null;

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params ReadOnlySpan<object?> values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
            statement.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = connection.CreateCommand();
            statement.CommandText = sql;
            for (var number = 1; number <= values.Length; number++)
                statement.Parameters.Add(new SqliteParameter { ParameterName = $"${number}" });
            statements.Add(sql, statement);
        }

        for (var i = 0; i < values.Length; i++)
            statement.Parameters[i].Value = values[i] ?? DBNull.Value;
        return statement;
    }
}
