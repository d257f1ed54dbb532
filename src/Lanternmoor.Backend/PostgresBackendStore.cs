using System.Data;
using System.Data.Common;
using Npgsql;

namespace Lanternmoor.Backend;

/// <summary>
/// The backend's state in a PostgreSQL database, which several server instances share: every operation is one
/// transaction on a pooled connection. Writes run read-committed and lock what another instance may write at
/// once (the player's version row, a cup's placements, the schema while it migrates); reads run in one
/// repeatable-read snapshot, so a read never mixes two writes. A write that lost a race PostgreSQL itself broke
/// off (a deadlock, a serialisation failure) is run again, up to three times.
/// </summary>
public sealed class PostgresBackendStore : SqlBackendStore
{
    /// <summary>The first key of our advisory locks ("LM"); the second is the cup, or 0 for the schema.</summary>
    private const int LockSpace = 0x4C4D;

    private readonly NpgsqlDataSource m_source;

    /// <summary>Opens the pool and brings the schema up to date; throws when the database cannot be reached.</summary>
    public PostgresBackendStore(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        Description = $"PostgreSQL database {builder.Database} on {builder.Host}:{builder.Port}";
        m_source = NpgsqlDataSource.Create(builder);
        try
        {
            Migrate();
        }
        catch
        {
            m_source.Dispose();
            throw;
        }
    }

    public override string Description { get; }

    protected override string ForUpdate => " FOR UPDATE";

    /// <summary>The value of --backend-db names a PostgreSQL database when it is a connection string ("Host=...;Database=...").</summary>
    public static bool IsConnectionString(string database) => database.Contains('=', StringComparison.Ordinal);

    public override void Dispose() => m_source.Dispose();

    protected override T Write<T>(Func<DbConnection, DbTransaction, T> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Run(IsolationLevel.ReadCommitted, work);
            }
            catch (PostgresException e) when (attempt < 3 && e.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
            }
        }
    }

    protected override T Read<T>(Func<DbConnection, DbTransaction, T> work) => Run(IsolationLevel.RepeatableRead, work);

    protected override void LockCup(DbConnection connection, DbTransaction transaction, long cup) =>
        Scalar(connection, transaction, "SELECT pg_advisory_xact_lock(@s, @k)", ("@s", LockSpace), ("@k", (int)(cup & 0x7FFFFFFF) + 1));

    protected override void LockSchema(DbConnection connection, DbTransaction transaction) =>
        Scalar(connection, transaction, "SELECT pg_advisory_xact_lock(@s, 0)", ("@s", LockSpace));

    private T Run<T>(IsolationLevel isolation, Func<DbConnection, DbTransaction, T> work)
    {
        try
        {
            using var connection = m_source.OpenConnection();
            using var transaction = connection.BeginTransaction(isolation);
            var result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
        catch (NpgsqlException e) when (e is not PostgresException || ((PostgresException)e).SqlState.StartsWith("57P", StringComparison.Ordinal) || ((PostgresException)e).SqlState.StartsWith("08", StringComparison.Ordinal))
        {
            // The connection broke (the server restarted, or ended it): the pool's other idle connections went with
            // it, so none of them is handed to the next request.
            m_source.Clear();
            throw;
        }
    }
}
