using Npgsql;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// The databases the store's contract runs on: a SQLite file, and a new database of the throwaway PostgreSQL
/// server this test run starts the first time one is asked for (where PostgreSQL is not installed, the PostgreSQL
/// cases are not offered and <see cref="PostgresFactAttribute"/> tests are skipped with the reason).
/// </summary>
public static class TestDatabases
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    private static readonly Lazy<PostgresScratch> s_server = new(PostgresScratch.Start, LazyThreadSafetyMode.ExecutionAndPublication);

    public static TheoryData<string> Kinds => PostgresScratch.Missing is null ? new TheoryData<string> { Sqlite, Postgres } : new TheoryData<string> { Sqlite };

    public static PostgresScratch Server => s_server.Value;

    /// <summary>The connection string of a new, empty PostgreSQL database.</summary>
    public static string NewPostgres()
    {
        var name = "lm_" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(Server.ConnectionString()))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            command.ExecuteNonQuery();
        }

        return Server.ConnectionString(name);
    }

    /// <summary>Runs one statement on a PostgreSQL database as its owner (to check or break what the servers did).</summary>
    public static object? OnPostgres(string connectionString, string sql)
    {
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        return command.ExecuteScalar();
    }
}

/// <summary>A test that needs the PostgreSQL server: skipped, with the reason, where PostgreSQL is not installed.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresScratch.Missing is { } reason)
        {
            Skip = reason;
        }
    }
}

/// <summary>The databases of one contract case: the instances act on the same state (several stores over one PostgreSQL database, the one store of a SQLite file).</summary>
public sealed class StoreCase : IDisposable
{
    private readonly List<IBackendStore> m_stores = new();
    private readonly string? m_folder;

    public StoreCase(string kind)
    {
        Kind = kind;
        if (kind == TestDatabases.Postgres)
        {
            ConnectionString = TestDatabases.NewPostgres();
        }
        else
        {
            m_folder = TempFolders.Create("lm-store-");
            Path = System.IO.Path.Combine(m_folder, "backend.db");
        }
    }

    public string Kind { get; }

    public string? ConnectionString { get; }

    public string? Path { get; }

    /// <summary>Server settings on this case's database.</summary>
    public BackendSettings Settings(Func<DateTime>? now = null) => new()
    {
        DatabasePath = Path,
        PostgresConnectionString = ConnectionString,
        UtcNow = now ?? (() => DateTime.UtcNow),
    };

    /// <summary><paramref name="count"/> instances' stores on the database.</summary>
    public IBackendStore[] Instances(int count)
    {
        if (ConnectionString is null)
        {
            var one = Open();
            return Enumerable.Repeat(one, count).ToArray();
        }

        return Enumerable.Range(0, count).Select(_ => Open()).ToArray();
    }

    public IBackendStore Open()
    {
        IBackendStore store = ConnectionString is { } c ? new PostgresBackendStore(c) : new SqliteBackendStore(Path);
        m_stores.Add(store);
        return store;
    }

    public void Dispose()
    {
        foreach (var store in m_stores)
        {
            store.Dispose();
        }

        if (m_folder is not null)
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(m_folder);
        }
    }
}
