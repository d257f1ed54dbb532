using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Backend;

/// <summary>
/// The server's state in one SQLite file: players (by title and a hash of their device id, never the id itself),
/// their versioned user data, cup memberships and scores, registered receipts and statistics. Every statement
/// takes its values as parameters; one connection serves all requests, one statement at a time.
/// </summary>
public sealed class BackendStore : IDisposable
{
    private readonly SqliteConnection m_connection;
    private readonly Lock m_lock = new();
    private readonly string? m_readerConnectionString;
    private readonly System.Collections.Concurrent.ConcurrentBag<SqliteConnection> m_readers = new();

    public BackendStore(string? path)
    {
        if (path is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path ?? ":memory:",
            Mode = path is null ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        m_connection = new SqliteConnection(builder.ToString());
        m_connection.Open();

        // A file serves its reads on connections of their own, beside the one writer (WAL lets them run together).
        m_readerConnectionString = path is null ? null : new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        Execute(path is null ? "PRAGMA journal_mode=MEMORY" : "PRAGMA journal_mode=WAL");
        Execute("PRAGMA synchronous=NORMAL");
        Execute("""
            CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, title TEXT NOT NULL, device_hash TEXT NOT NULL, created INTEGER NOT NULL, UNIQUE (title, device_hash));
            CREATE TABLE IF NOT EXISTS user_data (player TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, version INTEGER NOT NULL, PRIMARY KEY (player, key));
            CREATE TABLE IF NOT EXISTS data_versions (player TEXT PRIMARY KEY, version INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS cup_members (cup INTEGER NOT NULL, player TEXT NOT NULL, grp INTEGER NOT NULL, name TEXT NOT NULL, region TEXT NOT NULL, icon INTEGER NOT NULL, glow_end INTEGER NOT NULL, joined INTEGER NOT NULL, PRIMARY KEY (cup, player));
            CREATE INDEX IF NOT EXISTS cup_members_group ON cup_members (cup, grp);
            CREATE TABLE IF NOT EXISTS cup_scores (cup INTEGER NOT NULL, player TEXT NOT NULL, created INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (player, created));
            CREATE INDEX IF NOT EXISTS cup_scores_cup ON cup_scores (cup, player);
            CREATE TABLE IF NOT EXISTS receipts (transaction_id TEXT PRIMARY KEY, player TEXT NOT NULL, product TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS statistics (player TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player, name));
            """);
    }

    /// <summary>The player of a device in a title, made when <paramref name="create"/> allows; none when unknown and not made.</summary>
    public (string Id, bool NewlyCreated)? FindOrCreatePlayer(string title, string deviceHash, bool create, DateTime now)
    {
        lock (m_lock)
        {
            var id = Scalar<string>("SELECT id FROM players WHERE title = $t AND device_hash = $d", ("$t", title), ("$d", deviceHash));
            if (id is not null)
            {
                return (id, false);
            }

            if (!create)
            {
                return null;
            }

            id = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
            Execute("INSERT INTO players (id, title, device_hash, created) VALUES ($id, $t, $d, $c)", ("$id", id), ("$t", title), ("$d", deviceHash), ("$c", Seconds(now)));
            return (id, true);
        }
    }

    /// <summary>The player's entries changed after <paramref name="sinceVersion"/> (all when none) and the data version.</summary>
    public (Dictionary<string, string> Entries, uint Version) ReadUserData(string player, uint? sinceVersion) => Read(connection =>
    {
        // One read transaction, so the entries and the version are of the same write.
        using var transaction = connection.BeginTransaction();
        using var versionCommand = Command(connection, "SELECT version FROM data_versions WHERE player = $p", ("$p", player));
        var version = versionCommand.ExecuteScalar() is long v ? (uint)v : 0u;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        using var command = Command(connection, "SELECT key, value FROM user_data WHERE player = $p AND version > $v ORDER BY key", ("$p", player), ("$v", (long)(sinceVersion ?? 0)));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            entries[reader.GetString(0)] = reader.GetString(1);
        }

        return (entries, version);
    });

    /// <summary>Writes the entries in one transaction and raises the version by one; the new version.</summary>
    public uint WriteUserData(string player, IReadOnlyDictionary<string, string> entries)
    {
        lock (m_lock)
        {
            using var transaction = m_connection.BeginTransaction();
            var version = (Scalar<long?>("SELECT version FROM data_versions WHERE player = $p", ("$p", player)) ?? 0) + 1;
            Execute("INSERT INTO data_versions (player, version) VALUES ($p, $v) ON CONFLICT (player) DO UPDATE SET version = $v", ("$p", player), ("$v", version));
            foreach (var (key, value) in entries)
            {
                Execute("INSERT INTO user_data (player, key, value, version) VALUES ($p, $k, $val, $v) ON CONFLICT (player, key) DO UPDATE SET value = $val, version = $v",
                    ("$p", player), ("$k", key), ("$val", value), ("$v", version));
            }

            transaction.Commit();
            return (uint)version;
        }
    }

    /// <summary>Joins the cup, or keeps the group of an earlier join and updates the profile; the group number.</summary>
    public int JoinCup(long cup, string player, CupProfile profile, int groupSize, DateTime now)
    {
        lock (m_lock)
        {
            using var transaction = m_connection.BeginTransaction();
            var group = Scalar<long?>("SELECT grp FROM cup_members WHERE cup = $c AND player = $p", ("$c", cup), ("$p", player));
            if (group is null)
            {
                group = Scalar<long?>("SELECT grp FROM cup_members WHERE cup = $c GROUP BY grp HAVING COUNT(*) < $n ORDER BY grp LIMIT 1", ("$c", cup), ("$n", (long)groupSize))
                    ?? (Scalar<long?>("SELECT MAX(grp) FROM cup_members WHERE cup = $c", ("$c", cup)) ?? -1) + 1;
                Execute("INSERT INTO cup_members (cup, player, grp, name, region, icon, glow_end, joined) VALUES ($c, $p, $g, $n, $r, $i, $e, $j)",
                    ("$c", cup), ("$p", player), ("$g", group.Value), ("$n", profile.Name), ("$r", profile.Region), ("$i", (long)(profile.IconId ?? 0)), ("$e", profile.GlowEnd is { } e ? e.ToUnixTimeSeconds() : 0L), ("$j", Seconds(now)));
            }
            else
            {
                UpdateMember(cup, player, profile);
            }

            transaction.Commit();
            return (int)group.Value;
        }
    }

    /// <summary>The cup and group the player joined last, or none.</summary>
    public (long Cup, int Group)? LastMembership(string player) => Read<(long, int)?>(connection =>
    {
        using var command = Command(connection, "SELECT cup, grp FROM cup_members WHERE player = $p ORDER BY cup DESC LIMIT 1", ("$p", player));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt32(1)) : null;
    });

    public void UpdateProfile(long cup, string player, CupProfile profile)
    {
        lock (m_lock)
        {
            UpdateMember(cup, player, profile);
        }
    }

    /// <summary>Adds the scores the player has not posted before (by their creation second); how many were new.</summary>
    public int AddScores(long cup, string player, IEnumerable<(long Created, int Score)> scores)
    {
        lock (m_lock)
        {
            using var transaction = m_connection.BeginTransaction();
            var added = 0;
            foreach (var (created, score) in scores)
            {
                added += Execute("INSERT OR IGNORE INTO cup_scores (cup, player, created, score) VALUES ($c, $p, $t, $s)", ("$c", cup), ("$p", player), ("$t", created), ("$s", (long)score));
            }

            transaction.Commit();
            return added;
        }
    }

    /// <summary>The members of a group with their cup sums.</summary>
    public List<CupMemberRow> GroupRows(long cup, int group) => MemberRows("m.cup = $c AND m.grp = $g", ("$c", cup), ("$g", (long)group));

    /// <summary>The best members of a cup, of one region when given.</summary>
    public List<CupMemberRow> TopRows(long cup, string? region, int count) => region is null
        ? MemberRows("m.cup = $c ORDER BY total DESC, m.joined LIMIT $n", ("$c", cup), ("$n", (long)count))
        : MemberRows("m.cup = $c AND m.region = $r ORDER BY total DESC, m.joined LIMIT $n", ("$c", cup), ("$r", region), ("$n", (long)count));

    /// <summary>
    /// Registers a validated transaction for the player: true when it is new or already the player's, false when
    /// another player registered it.
    /// </summary>
    public bool RegisterReceipt(string transactionId, string player, string product, DateTime now)
    {
        lock (m_lock)
        {
            var owner = Scalar<string>("SELECT player FROM receipts WHERE transaction_id = $t", ("$t", transactionId));
            if (owner is not null)
            {
                return owner == player;
            }

            Execute("INSERT INTO receipts (transaction_id, player, product, at) VALUES ($t, $p, $pr, $a)", ("$t", transactionId), ("$p", player), ("$pr", product), ("$a", Seconds(now)));
            return true;
        }
    }

    public void SetStatistic(string player, string name, long value)
    {
        lock (m_lock)
        {
            Execute("INSERT INTO statistics (player, name, value) VALUES ($p, $n, $v) ON CONFLICT (player, name) DO UPDATE SET value = $v", ("$p", player), ("$n", name), ("$v", value));
        }
    }

    public List<(string Name, long Value)> Statistics(string player)
    {
        lock (m_lock)
        {
            var list = new List<(string, long)>();
            using var command = Command("SELECT name, value FROM statistics WHERE player = $p ORDER BY name", ("$p", player));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add((reader.GetString(0), reader.GetInt64(1)));
            }

            return list;
        }
    }

    /// <summary>Every player (id, title, data version) for the status page.</summary>
    public List<(string Id, string Title, long Version)> Players()
    {
        lock (m_lock)
        {
            var list = new List<(string, string, long)>();
            using var command = Command("SELECT p.id, p.title, COALESCE(v.version, 0) FROM players p LEFT JOIN data_versions v ON v.player = p.id ORDER BY p.created, p.id");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
            }

            return list;
        }
    }

    /// <summary>The groups that have members, cup by cup, newest first.</summary>
    public List<(long Cup, int Group)> Groups()
    {
        lock (m_lock)
        {
            var list = new List<(long, int)>();
            using var command = Command("SELECT DISTINCT cup, grp FROM cup_members ORDER BY cup DESC, grp");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                list.Add((reader.GetInt64(0), reader.GetInt32(1)));
            }

            return list;
        }
    }

    public void Dispose()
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

    private static long Seconds(DateTime time) => new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeSeconds();

    private void UpdateMember(long cup, string player, CupProfile profile)
    {
        Execute("UPDATE cup_members SET name = $n, region = $r, icon = COALESCE($i, icon), glow_end = COALESCE($e, glow_end) WHERE cup = $c AND player = $p",
            ("$c", cup), ("$p", player), ("$n", profile.Name), ("$r", profile.Region), ("$i", profile.IconId is { } i ? i : null), ("$e", profile.GlowEnd?.ToUnixTimeSeconds()));
    }

    private List<CupMemberRow> MemberRows(string where, params (string, object?)[] values) => Read(connection =>
    {
        var rows = new List<CupMemberRow>();
        using var command = Command(
            connection,
            "SELECT m.player, m.name, m.region, m.icon, m.glow_end, (SELECT COALESCE(SUM(s.score), 0) FROM cup_scores s WHERE s.cup = m.cup AND s.player = m.player) AS total FROM cup_members m WHERE " + where,
            values);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(new CupMemberRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetInt32(5)));
        }

        return rows;
    });

    /// <summary>Runs a read on a reader connection of the file, or on the one connection of a store in memory.</summary>
    private T Read<T>(Func<SqliteConnection, T> read)
    {
        if (m_readerConnectionString is null)
        {
            lock (m_lock)
            {
                return read(m_connection);
            }
        }

        if (!m_readers.TryTake(out var connection))
        {
            connection = new SqliteConnection(m_readerConnectionString);
            connection.Open();
        }

        try
        {
            return read(connection);
        }
        finally
        {
            m_readers.Add(connection);
        }
    }

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] values) => Command(m_connection, sql, values);

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    private int Execute(string sql, params (string, object?)[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    private T? Scalar<T>(string sql, params (string, object?)[] values)
    {
        using var command = Command(sql, values);
        var value = command.ExecuteScalar();
        if (value is null or DBNull)
        {
            return default;
        }

        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }
}

/// <summary>What a player shows in a cup: name, region, avatar and the end of the avatar's glow.</summary>
public sealed record CupProfile(string Name, string Region, int? IconId, DateTimeOffset? GlowEnd);

/// <summary>A real member of a cup group and the sum of its scores.</summary>
public sealed record CupMemberRow(string Player, string Name, string Region, int IconId, long GlowEndSeconds, int Score);
