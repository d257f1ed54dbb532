using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Backend;

/// <summary>
/// The backend's state in one SQLite file, the embedded default (one server: the game's own, or a standalone one):
/// one writer connection, one statement at a time, and reads on connections of their own beside it (WAL). No path
/// keeps the state in memory for this run only. A file that is not a database, or whose pages are damaged, is moved
/// aside (beside it, named ".corrupt-" and the time) and a new one made, with a line in the log: the players
/// then log in afresh and their games upload what they hold.
/// </summary>
public sealed class SqliteBackendStore : SqlBackendStore
{
    private readonly Lock m_lock = new();
    private readonly string? m_path;
    private readonly ConcurrentBag<SqliteConnection> m_readers = new();
    private SqliteConnection m_connection;
    private string? m_readerConnectionString;

    public SqliteBackendStore(string? path, Action<string>? warn = null)
    {
        m_path = path is null ? null : Path.GetFullPath(path);
        if (m_path is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_path)!);
        }

        try
        {
            m_connection = Open();
        }
        catch (SqliteException e) when (m_path is not null && e.SqliteErrorCode is 11 or 26)
        {
            var aside = m_path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            SqliteConnection.ClearAllPools();
            File.Move(m_path, aside, overwrite: true);
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(m_path + suffix))
                {
                    File.Move(m_path + suffix, aside + suffix, overwrite: true);
                }
            }

            (warn ?? Console.Error.WriteLine)($"[Backend] {m_path} was damaged ({e.Message}); moved aside to {aside} and made anew");
            m_connection = Open();
        }
    }

    public override string Description => m_path is null ? "SQLite in memory" : "SQLite " + m_path;

    protected override string ForUpdate => string.Empty;

    public override void Dispose()
    {
        lock (m_lock)
        {
            m_connection.Dispose();
        }

        while (m_readers.TryTake(out var reader))
        {
            reader.Dispose();
        }
    }

    protected override T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        lock (m_lock)
        {
            using var transaction = m_connection.BeginTransaction();
            var result = work(m_connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    protected override T Read<T>(Func<DbConnection, DbTransaction, T> work)
    {
        if (m_readerConnectionString is null)
        {
            lock (m_lock)
            {
                using var inMemory = m_connection.BeginTransaction();
                return work(m_connection, inMemory);
            }
        }

        if (!m_readers.TryTake(out var connection))
        {
            connection = new SqliteConnection(m_readerConnectionString);
            connection.Open();
        }

        try
        {
            // One read transaction: every read of it sees the same commits.
            using var transaction = connection.BeginTransaction(IsolationLevel.Serializable);
            return work(connection, transaction);
        }
        finally
        {
            m_readers.Add(connection);
        }
    }

    /// <summary>Opens the writer, checks the file's pages and brings the schema up to date; throws on a damaged file.</summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = m_path ?? ":memory:",
            Mode = m_path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, null, m_path is null ? "PRAGMA journal_mode=MEMORY" : "PRAGMA journal_mode=WAL");
            Execute(connection, null, "PRAGMA synchronous=NORMAL");
            if (m_path is not null && Scalar(connection, null, "PRAGMA quick_check(1)") as string != "ok")
            {
                throw new SqliteException("the file's pages do not check", 11);
            }

            m_connection = connection;
            Migrate();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        m_readerConnectionString = m_path is null ? null : new SqliteConnectionStringBuilder { DataSource = m_path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        return connection;
    }
}
