/*
 * Keeps players, sessions, versioned player data, cups, receipts and statistics in SQL tables,
 * whichever database lies beneath. Each operation hands a delegate to Write or Read, which a
 * subclass implements, and the delegate sends its statements through Execute, Scalar or Command
 * with the transaction it was given, so they commit or fail together. The class holds no mutable
 * state: what must hold between instances rests on the tables' unique keys and on the row, cup and
 * schema locks. A subclass calls Migrate once its connection can serve Write and before any other
 * operation, because the tables come from there.
 */
using System.Data;
using System.Data.Common;
using System.Globalization;
using System.Security.Cryptography;

namespace Lanternmoor.Backend;

/// <summary>
/// The operations of <see cref="IBackendStore"/> in the SQL both stores speak (values always parameters, named
/// "@name"), and the versioned schema: <see cref="Migrate"/> brings a database of any earlier version to
/// <see cref="SchemaVersion"/> at start, in one transaction, and refuses one a newer server made. A subclass says how
/// a transaction is opened and how rows another instance may write at once are locked.
/// </summary>
public abstract class SqlBackendStore : IBackendStore
{
    /// <summary>
    /// AddSession deletes by this span and FindSession filters by it, with complementary
    /// comparisons: a session exactly this old is expired for both.
    /// </summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(24);

    /// <summary>The schema's steps, oldest first; step N brings a database of version N-1 to N. Never change a step once shipped: add one.</summary>
    private static readonly string[] s_migrations =
    [
        """
        CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, title TEXT NOT NULL, device_hash TEXT NOT NULL, created BIGINT NOT NULL, UNIQUE (title, device_hash));
        CREATE TABLE IF NOT EXISTS user_data (player TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, version BIGINT NOT NULL, PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS data_versions (player TEXT PRIMARY KEY, version BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS cup_members (cup BIGINT NOT NULL, player TEXT NOT NULL, grp BIGINT NOT NULL, name TEXT NOT NULL, region TEXT NOT NULL, icon BIGINT NOT NULL, glow_end BIGINT NOT NULL, joined BIGINT NOT NULL, PRIMARY KEY (cup, player));
        CREATE INDEX IF NOT EXISTS cup_members_group ON cup_members (cup, grp);
        CREATE TABLE IF NOT EXISTS cup_scores (cup BIGINT NOT NULL, player TEXT NOT NULL, created BIGINT NOT NULL, score BIGINT NOT NULL, PRIMARY KEY (player, created));
        CREATE INDEX IF NOT EXISTS cup_scores_cup ON cup_scores (cup, player);
        CREATE TABLE IF NOT EXISTS receipts (transaction_id TEXT PRIMARY KEY, player TEXT NOT NULL, product TEXT NOT NULL, at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS statistics (player TEXT NOT NULL, name TEXT NOT NULL, value BIGINT NOT NULL, PRIMARY KEY (player, name));
        """,
        """
        CREATE TABLE IF NOT EXISTS sessions (ticket TEXT PRIMARY KEY, player TEXT NOT NULL, title TEXT NOT NULL, created BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_created ON sessions (created);
        CREATE TABLE IF NOT EXISTS data_writes (player TEXT NOT NULL, at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS data_writes_player ON data_writes (player, at);
        """,
    ];

    /// <summary>
    /// Taken from the number of steps, so appending a step raises the version by itself.
    /// </summary>
    public static int SchemaVersion => s_migrations.Length;

    public abstract string Description { get; }

    /// <summary>" FOR UPDATE" where a read can lock the rows it reads; empty where transactions never run side by side.</summary>
    protected abstract string ForUpdate { get; }

    /// <summary>
    /// Returns null only when no player matches and create is false. NewlyCreated is true just for
    /// the call whose insert made the row.
    /// </summary>
    public (string Id, bool NewlyCreated)? FindOrCreatePlayer(string title, string deviceHash, bool create, DateTime now) => Write((c, t) =>
    {
        if (create)
        {
            // Two instances making the player of one device at once: the unique key keeps the first, the second reads it.
            var id = Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
            // The insert reports 1 row when it made the player and 0 when the title and device
            // pair was already there; with 0 the code falls through to the lookup below. The
            // conflict clause covers that pair alone, so a clash of the random id would throw and
            // roll back.
            if (Execute(c, t, "INSERT INTO players (id, title, device_hash, created) VALUES (@id, @t, @d, @c) ON CONFLICT (title, device_hash) DO NOTHING",
                ("@id", id), ("@t", title), ("@d", deviceHash), ("@c", Seconds(now))) == 1)
            {
                Execute(c, t, "INSERT INTO data_versions (player, version) VALUES (@p, 0) ON CONFLICT (player) DO NOTHING", ("@p", id));
                return (id, true);
            }
        }

        // Reached when create is false or when the insert met an existing row; no match gives null
        // here.
        var found = Scalar(c, t, "SELECT id FROM players WHERE title = @t AND device_hash = @d", ("@t", title), ("@d", deviceHash)) as string;
        return found is null ? ((string, bool)?)null : (found, false);
    });

    /// <summary>
    /// Expired rows are cleared at each sign-in, which keeps the table from growing with old
    /// sessions. The insert has no conflict clause: a ticket hash already stored throws, and the
    /// clearing is rolled back with it.
    /// </summary>
    public void AddSession(string ticketHash, string player, string title, DateTime now) => Write((c, t) =>
    {
        Execute(c, t, "DELETE FROM sessions WHERE created <= @old", ("@old", Seconds(now - SessionLifetime)));
        return Execute(c, t, "INSERT INTO sessions (ticket, player, title, created) VALUES (@k, @p, @t, @c)", ("@k", ticketHash), ("@p", player), ("@t", title), ("@c", Seconds(now)));
    });

    /// <summary>
    /// Expiry is tested in the query, so an old row is refused even before AddSession clears it. A
    /// session created at second 1000 is found until second 87399; at 87400 the bound is 1000 and
    /// the row no longer passes.
    /// </summary>
    public (string Player, string Title)? FindSession(string ticketHash, DateTime now) => Read<(string, string)?>((c, t) =>
    {
        using var command = Command(c, t, "SELECT player, title FROM sessions WHERE ticket = @k AND created > @old", ("@k", ticketHash), ("@old", Seconds(now - SessionLifetime)));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
    });

    public void DropSessions() => Write((c, t) => Execute(c, t, "DELETE FROM sessions"));

    /// <summary>
    /// Gives the entries last written after sinceVersion, with the player's current version read in
    /// the same transaction, so the two agree. With key a written at version 1 and b at 3,
    /// sinceVersion 2 returns b alone and version 3. Null acts as 0 and returns all entries, since
    /// the first write gets version 1.
    /// </summary>
    public (Dictionary<string, string> Entries, uint Version) ReadUserData(string player, uint? sinceVersion) => Read((c, t) =>
    {
        // A player without a version row counts as version 0.
        var version = Scalar(c, t, "SELECT version FROM data_versions WHERE player = @p", ("@p", player)) is { } v and not DBNull ? (uint)Convert.ToInt64(v, CultureInfo.InvariantCulture) : 0u;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = Command(c, t, "SELECT key, value FROM user_data WHERE player = @p AND version > @v ORDER BY key", ("@p", player), ("@v", (long)(sinceVersion ?? 0)));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            entries[reader.GetString(0)] = reader.GetString(1);
        }

        return (entries, version);
    });

    /// <summary>
    /// Checks the version first, then the rate, and only then writes. A refusal is a normal return,
    /// so the transaction still commits, but it neither raises the version nor counts towards the
    /// rate. An accepted write with no entries does both.
    /// </summary>
    public UserDataWrite WriteUserData(string player, IReadOnlyDictionary<string, string> entries, uint? expectedVersion, DateTime now, int writesPerMinute) => Write((c, t) =>
    {
        // The version row is the player's lock: a write on another instance waits here until this one commits.
        Execute(c, t, "INSERT INTO data_versions (player, version) VALUES (@p, 0) ON CONFLICT (player) DO NOTHING", ("@p", player));
        // The insert above makes sure there is a row to lock, as a locking read that finds no row
        // holds nobody back.
        var current = Convert.ToInt64(Scalar(c, t, "SELECT version FROM data_versions WHERE player = @p" + ForUpdate, ("@p", player)), CultureInfo.InvariantCulture);
        // A null expectedVersion skips this check and writes over whatever version is current.
        if (expectedVersion is { } expected && expected != current)
        {
            return new UserDataWrite(UserDataWriteOutcome.VersionConflict, (uint)current);
        }

        // Milliseconds, unlike the other times taken from now, so that the one-minute window is
        // measured finely.
        var at = Milliseconds(now);
        var cutoff = at - (long)TimeSpan.FromMinutes(1).TotalMilliseconds;
        // Drops the writes that have left the window, so the count below needs no time condition.
        // With a limit of 3 and writes at 0, 10000 and 20000 ms, a write at 59999 is refused; at
        // 60000 the first is dropped, 2 remain and it is accepted.
        Execute(c, t, "DELETE FROM data_writes WHERE player = @p AND at <= @cut", ("@p", player), ("@cut", cutoff));
        if (Convert.ToInt64(Scalar(c, t, "SELECT COUNT(*) FROM data_writes WHERE player = @p", ("@p", player)), CultureInfo.InvariantCulture) >= writesPerMinute)
        {
            return new UserDataWrite(UserDataWriteOutcome.RateExceeded, (uint)current);
        }

        // The entries of one write share this number, so a reader asking since the previous
        // version gets all of them.
        var version = current + 1;
        Execute(c, t, "INSERT INTO data_writes (player, at) VALUES (@p, @a)", ("@p", player), ("@a", at));
        Execute(c, t, "UPDATE data_versions SET version = @v WHERE player = @p", ("@p", player), ("@v", version));
        foreach (var (key, value) in entries)
        {
            // Keys absent from this write keep their value and their older version, which is what
            // lets ReadUserData send only changes.
            Execute(c, t, "INSERT INTO user_data (player, key, value, version) VALUES (@p, @k, @val, @v) ON CONFLICT (player, key) DO UPDATE SET value = excluded.value, version = excluded.version",
                ("@p", player), ("@k", key), ("@val", value), ("@v", version));
        }

        return new UserDataWrite(UserDataWriteOutcome.Written, (uint)version);
    });

    /// <summary>
    /// Returns the player's group in the cup. Joining again keeps the group and the joined time and
    /// only refreshes the profile, so a repeated call is harmless.
    /// </summary>
    public int JoinCup(long cup, string player, CupProfile profile, int groupSize, DateTime now) => Write((c, t) =>
    {
        // The cup's lock: two instances placing players at once would both see a group's last free place.
        LockCup(c, t, cup);
        if (Scalar(c, t, "SELECT grp FROM cup_members WHERE cup = @c AND player = @p", ("@c", cup), ("@p", player)) is { } joined and not DBNull)
        {
            UpdateMember(c, t, cup, player, profile);
            return (int)Convert.ToInt64(joined, CultureInfo.InvariantCulture);
        }

        // The lowest-numbered group with room. Only groups that have a member appear here, so an
        // empty cup gives no row.
        var free = Scalar(c, t, "SELECT grp FROM cup_members WHERE cup = @c GROUP BY grp HAVING COUNT(*) < @n ORDER BY grp LIMIT 1", ("@c", cup), ("@n", (long)groupSize));
        var last = Scalar(c, t, "SELECT MAX(grp) FROM cup_members WHERE cup = @c", ("@c", cup));
        // With groupSize 2 and groups 0 and 1 holding 2 and 1 members, the player goes to 1; once
        // both are full, to 2. In an empty cup MAX yields NULL, which arrives as DBNull, and the
        // first group is 0.
        var group = free is not null and not DBNull ? Convert.ToInt64(free, CultureInfo.InvariantCulture)
            : last is not null and not DBNull ? Convert.ToInt64(last, CultureInfo.InvariantCulture) + 1 : 0;
        // A missing icon or glow end is stored as 0 because the columns refuse NULL.
        Execute(c, t, "INSERT INTO cup_members (cup, player, grp, name, region, icon, glow_end, joined) VALUES (@c, @p, @g, @n, @r, @i, @e, @j)",
            ("@c", cup), ("@p", player), ("@g", group), ("@n", profile.Name), ("@r", profile.Region), ("@i", (long)(profile.IconId ?? 0)),
            ("@e", profile.GlowEnd is { } e ? e.ToUnixTimeSeconds() : 0L), ("@j", Seconds(now)));
        return (int)group;
    });

    /// <summary>
    /// Picks the highest cup number, not the latest joined time; null when the player has joined
    /// none.
    /// </summary>
    public (long Cup, int Group)? LastMembership(string player) => Read<(long, int)?>((c, t) =>
    {
        using var command = Command(c, t, "SELECT cup, grp FROM cup_members WHERE player = @p ORDER BY cup DESC LIMIT 1", ("@p", player));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (Long(reader, 0), (int)Long(reader, 1)) : null;
    });

    /// <summary>
    /// Changes nothing when the player is not in the cup. The 0 is there only because Write needs a
    /// result.
    /// </summary>
    public void UpdateProfile(long cup, string player, CupProfile profile) => Write((c, t) =>
    {
        UpdateMember(c, t, cup, player, profile);
        return 0;
    });

    /// <summary>
    /// Returns how many scores were new. The key is player and created time, without the cup, so
    /// sending a batch again is harmless: of 3 scores with 2 already stored, 1 is added. Scores
    /// count in the rankings only for a player who has a cup_members row.
    /// </summary>
    public int AddScores(long cup, string player, IEnumerable<(long Created, int Score)> scores) => Write((c, t) =>
    {
        var added = 0;
        foreach (var (created, score) in scores)
        {
            added += Execute(c, t, "INSERT INTO cup_scores (cup, player, created, score) VALUES (@c, @p, @t, @s) ON CONFLICT (player, created) DO NOTHING",
                ("@c", cup), ("@p", player), ("@t", created), ("@s", (long)score));
        }

        return added;
    });

    /// <summary>
    /// Sets no order, so a caller that needs a ranking sorts the rows itself.
    /// </summary>
    public List<CupMemberRow> GroupRows(long cup, int group) => MemberRows("m.cup = @c AND m.grp = @g", ("@c", cup), ("@g", (long)group));

    /// <summary>
    /// Equal totals are ranked by who joined first. A null region ranks the whole cup.
    /// </summary>
    public List<CupMemberRow> TopRows(long cup, string? region, int count) => region is null
        ? MemberRows("m.cup = @c ORDER BY total DESC, m.joined LIMIT @n", ("@c", cup), ("@n", (long)count))
        : MemberRows("m.cup = @c AND m.region = @r ORDER BY total DESC, m.joined LIMIT @n", ("@c", cup), ("@r", region), ("@n", (long)count));

    /// <summary>
    /// True when the transaction belongs to this player, whether stored now or earlier, so a retry
    /// succeeds; false when another player registered it first. The first owner stays, because the
    /// insert leaves an existing row alone.
    /// </summary>
    public bool RegisterReceipt(string transactionId, string player, string product, DateTime now) => Write((c, t) =>
    {
        Execute(c, t, "INSERT INTO receipts (transaction_id, player, product, at) VALUES (@t, @p, @pr, @a) ON CONFLICT (transaction_id) DO NOTHING",
            ("@t", transactionId), ("@p", player), ("@pr", product), ("@a", Seconds(now)));
        return Scalar(c, t, "SELECT player FROM receipts WHERE transaction_id = @t", ("@t", transactionId)) as string == player;
    });

    /// <summary>
    /// Replaces the stored value; it does not add to it.
    /// </summary>
    public void SetStatistic(string player, string name, long value) => Write((c, t) =>
        Execute(c, t, "INSERT INTO statistics (player, name, value) VALUES (@p, @n, @v) ON CONFLICT (player, name) DO UPDATE SET value = excluded.value", ("@p", player), ("@n", name), ("@v", value)));

    public List<(string Name, long Value)> Statistics(string player) => Read((c, t) =>
    {
        var list = new List<(string, long)>();
        using var command = Command(c, t, "SELECT name, value FROM statistics WHERE player = @p ORDER BY name", ("@p", player));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add((reader.GetString(0), Long(reader, 1)));
        }

        return list;
    });

    /// <summary>
    /// The left join keeps players who have no version row and reports them as version 0. Oldest
    /// first, with the id settling equal creation times.
    /// </summary>
    public List<(string Id, string Title, long Version)> Players() => Read((c, t) =>
    {
        var list = new List<(string, string, long)>();
        using var command = Command(c, t, "SELECT p.id, p.title, COALESCE(v.version, 0) FROM players p LEFT JOIN data_versions v ON v.player = p.id ORDER BY p.created, p.id");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add((reader.GetString(0), reader.GetString(1), Long(reader, 2)));
        }

        return list;
    });

    /// <summary>
    /// Groups have no table of their own: they are derived from the members, so a cup nobody joined
    /// is absent.
    /// </summary>
    public List<(long Cup, int Group)> Groups() => Read((c, t) =>
    {
        var list = new List<(long, int)>();
        using var command = Command(c, t, "SELECT DISTINCT cup, grp FROM cup_members ORDER BY cup DESC, grp");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add((Long(reader, 0), (int)Long(reader, 1)));
        }

        return list;
    });

    public abstract void Dispose();

    /// <summary>
    /// Brings the schema to <see cref="SchemaVersion"/>, under <see cref="LockSchema"/> so instances starting at once
    /// migrate one after the other; throws when the database was made by a newer server.
    /// </summary>
    protected void Migrate() => Write((c, t) =>
    {
        // Must come before the version is read; otherwise two instances could read the same
        // version and both run the same steps.
        LockSchema(c, t);
        Execute(c, t, "CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)");
        // MAX over the still empty table gives NULL, read as version 0, so a new database runs all
        // the steps.
        var found = Scalar(c, t, "SELECT MAX(version) FROM schema_version") is { } v and not DBNull ? Convert.ToInt64(v, CultureInfo.InvariantCulture) : 0;
        if (found > SchemaVersion)
        {
            throw new InvalidDataException($"the database's schema is version {found}, newer than this server's {SchemaVersion}");
        }

        // The found version is also the index of the next step: at version 1 of 2, s_migrations[1]
        // runs and 2 is recorded; at 2 the loop does nothing.
        for (var step = (int)found; step < SchemaVersion; step++)
        {
            Execute(c, t, s_migrations[step]);
            Execute(c, t, "INSERT INTO schema_version (version) VALUES (@v)", ("@v", (long)(step + 1)));
        }

        return 0;
    });

    /// <summary>Runs <paramref name="work"/> in one transaction, committed when it returns, rolled back when it throws.</summary>
    protected abstract T Write<T>(Func<DbConnection, DbTransaction, T> work);

    /// <summary>Runs <paramref name="work"/> in one read-only transaction whose reads all see the same commits.</summary>
    protected abstract T Read<T>(Func<DbConnection, DbTransaction, T> work);

    /// <summary>Holds other instances' placements in <paramref name="cup"/> until the transaction ends.</summary>
    protected virtual void LockCup(DbConnection connection, DbTransaction transaction, long cup)
    {
    }

    /// <summary>Holds other instances' migrations until the transaction ends.</summary>
    protected virtual void LockSchema(DbConnection connection, DbTransaction transaction)
    {
    }

    /// <summary>
    /// The caller disposes the command. A null transaction is for statements run outside one, such
    /// as settings made while a store opens.
    /// </summary>
    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// Gives the number of rows changed, which FindOrCreatePlayer and AddScores use to tell a new
    /// row from a skipped one.
    /// </summary>
    protected static int Execute(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives null when no row matched but DBNull when the row holds NULL, as MAX over no rows does,
    /// which is why callers test for both.
    /// </summary>
    protected static object? Scalar(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Converts whatever numeric type the provider returns: PostgreSQL, for one, sums BIGINT
    /// columns as numeric, which a plain GetInt64 may not accept.
    /// </summary>
    private static long Long(DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), CultureInfo.InvariantCulture);

    /// <summary>
    /// Labels the time as UTC without shifting it, so callers must pass UTC. Without the label, a
    /// DateTime of unspecified kind would be taken as local time and moved by the machine's offset.
    /// </summary>
    private static long Seconds(DateTime time) => new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeSeconds();

    private static long Milliseconds(DateTime time) => new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    /// <summary>
    /// Name and region are always replaced; a null icon or glow end means "not given" and leaves
    /// the stored value alone.
    /// </summary>
    private static void UpdateMember(DbConnection c, DbTransaction t, long cup, string player, CupProfile profile)
    {
        Execute(c, t, "UPDATE cup_members SET name = @n, region = @r WHERE cup = @c AND player = @p", ("@c", cup), ("@p", player), ("@n", profile.Name), ("@r", profile.Region));
        if (profile.IconId is { } icon)
        {
            Execute(c, t, "UPDATE cup_members SET icon = @i WHERE cup = @c AND player = @p", ("@c", cup), ("@p", player), ("@i", (long)icon));
        }

        if (profile.GlowEnd is { } glow)
        {
            Execute(c, t, "UPDATE cup_members SET glow_end = @e WHERE cup = @c AND player = @p", ("@c", cup), ("@p", player), ("@e", glow.ToUnixTimeSeconds()));
        }
    }

    /// <summary>
    /// The where text is joined into the SQL, so it must be a fixed fragment with its values passed
    /// as parameters; it may go on to ORDER BY and LIMIT, using the alias m and the column total.
    /// Scores of 120 and 80 give a total of 200, and a member without scores still appears, with 0.
    /// </summary>
    private List<CupMemberRow> MemberRows(string where, params (string, object)[] values) => Read((c, t) =>
    {
        var rows = new List<CupMemberRow>();
        using var command = Command(
            c,
            t,
            "SELECT m.player, m.name, m.region, m.icon, m.glow_end, (SELECT COALESCE(SUM(s.score), 0) FROM cup_scores s WHERE s.cup = m.cup AND s.player = m.player) AS total FROM cup_members m WHERE " + where,
            values);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Columns are read by position, so a change to the SELECT list must be matched here.
            rows.Add(new CupMemberRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), (int)Long(reader, 3), Long(reader, 4), (int)Long(reader, 5)));
        }

        return rows;
    });
}
