using System.Collections.ObjectModel;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Storage;

/// <summary>
/// The game's stored key/value preferences (integers, floats and texts), kept in one SQLite file.
/// <para>
/// Every write is on disk when the call returns: the file runs in WAL mode with synchronous=FULL
/// and each write is its own autocommitted statement, so a crash or a kill right after a write
/// loses nothing. Reads never touch the file: the whole table is loaded into a cache when the
/// store opens and every write updates the cache as well.
/// </para>
/// <para>
/// Keys are compared exactly (ordinal, case-sensitive, spaces kept). A key holds one value of
/// one type; reading it as another type gives the caller's default, as if it were missing, while
/// <see cref="HasKey"/> is true whatever the type.
/// </para>
/// <para>
/// A file that is not a readable preferences database (garbage, truncated, another format) is
/// renamed to <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>, reported through the error log, and
/// replaced by a fresh database, so the game always starts. When not even a fresh file can be
/// made (the folder is missing and cannot be created, for example) the store keeps its values
/// for this run only and <see cref="IsPersistent"/> is false.
/// </para>
/// Thread-safe; meant for the main thread, but a worker may read or write.
/// </summary>
public sealed class Preferences : IDisposable
{
    private const string TableName = "prefs";

    // SQLite primary result codes that mean the file itself is unusable.
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] s_sidecarSuffixes = ["-wal", "-shm", "-journal"];
    private static readonly string[] s_columns = ["key", "type", "int_value", "real_value", "text_value"];

    private readonly object _gate = new();
    private readonly Dictionary<string, PreferenceEntry> _cache = new(StringComparer.Ordinal);
    private readonly Action<string> _errorLog;
    private readonly string _databasePath;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _upsertKey;
    private SqliteParameter? _upsertType;
    private SqliteParameter? _upsertInt;
    private SqliteParameter? _upsertReal;
    private SqliteParameter? _upsertText;
    private SqliteCommand? _delete;
    private SqliteParameter? _deleteKey;
    private SqliteCommand? _deleteAll;

    private ReadOnlyCollection<string>? _keys;
    private bool _disposed;

    /// <param name="databasePath">The database file; it and its folder are created when missing.</param>
    /// <param name="errorLog">Where failures are reported; the engine log by default.</param>
    public Preferences(string databasePath, Action<string>? errorLog = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);

        // A full path keeps SQLite from reading a name such as "file:x" as a URI.
        _databasePath = Path.GetFullPath(databasePath);
        _errorLog = errorLog ?? Log.Error;
        OpenStore();
    }

    /// <summary>The full path of the database file.</summary>
    public string DatabasePath => _databasePath;

    /// <summary>False when the file could not be opened or made; values then last for this run only.</summary>
    public bool IsPersistent
    {
        get
        {
            lock (_gate)
            {
                return _connection is not null;
            }
        }
    }

    /// <summary>Every stored key, in ordinal order; a snapshot that later writes do not change.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
            {
                ObjectDisposedException.ThrowIf(_disposed, this);
                if (_keys is null)
                {
                    var keys = _cache.Keys.ToArray();
                    Array.Sort(keys, StringComparer.Ordinal);
                    _keys = Array.AsReadOnly(keys);
                }

                return _keys;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _cache.TryGetValue(key, out var entry) && entry.Type == PreferenceType.Int ? entry.IntValue : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _cache.TryGetValue(key, out var entry) && entry.Type == PreferenceType.Float ? entry.FloatValue : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _cache.TryGetValue(key, out var entry) && entry.Type == PreferenceType.String ? entry.Text! : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _cache.ContainsKey(key);
        }
    }

    public void SetInt(string key, int value) => Write(key, PreferenceEntry.FromInt(value));

    /// <remarks>
    /// Negative zero is kept as zero: the database folds it into an integer zero on disk, and the
    /// cache must not answer differently before and after a restart. NaN and the infinities are kept.
    /// </remarks>
    public void SetFloat(string key, float value) => Write(key, PreferenceEntry.FromFloat(value == 0f ? 0f : value));

    /// <remarks>A null text is stored as the empty text rather than failing the caller.</remarks>
    public void SetString(string key, string value) => Write(key, PreferenceEntry.FromString(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_delete is not null)
            {
                _deleteKey!.Value = key;
                Execute(_delete, key);
            }

            if (_cache.Remove(key))
            {
                _keys = null;
            }
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_deleteAll is not null)
            {
                Execute(_deleteAll, key: null);
            }

            _cache.Clear();
            _keys = null;
        }
    }

    /// <summary>
    /// Kept for callers that flush after writing. Every write is already durable when it returns,
    /// so there is nothing left to do.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            CloseConnection();
        }
    }

    private void Write(string key, PreferenceEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_upsert is not null)
            {
                _upsertKey!.Value = key;
                _upsertType!.Value = (int)entry.Type;
                _upsertInt!.Value = entry.Type == PreferenceType.Int ? entry.IntValue : DBNull.Value;

                // SQLite has no NaN: it is stored as NULL and read back as NaN.
                _upsertReal!.Value = entry.Type == PreferenceType.Float && !float.IsNaN(entry.FloatValue) ? (double)entry.FloatValue : DBNull.Value;
                _upsertText!.Value = entry.Type == PreferenceType.String ? entry.Text : DBNull.Value;
                Execute(_upsert, key);
            }

            // The cache takes the value even when the disk refused it, so this run stays consistent.
            if (!_cache.ContainsKey(key))
            {
                _keys = null;
            }

            _cache[key] = entry;
        }
    }

    private void Execute(SqliteCommand command, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // A full disk or a failing device must not take the game down; the value still lives in the cache.
            var what = key is null ? "clear the preferences" : $"write the preference '{key}'";
            _errorLog($"Preferences: could not {what} in '{_databasePath}': {e.Message}");
        }
    }

    private void OpenStore()
    {
        if (TryOpen(out var failure, out var unreadable))
        {
            return;
        }

        if (unreadable && File.Exists(_databasePath))
        {
            var movedTo = MoveAside();
            if (movedTo is null)
            {
                _errorLog($"Preferences: the database '{_databasePath}' is unreadable ({failure}) and could not be moved aside; preferences are kept for this run only.");
                return;
            }

            _errorLog($"Preferences: the database '{_databasePath}' is unreadable ({failure}); it was moved to '{movedTo}' and a new one was started.");
            if (TryOpen(out failure, out _))
            {
                return;
            }
        }

        _errorLog($"Preferences: could not open '{_databasePath}' ({failure}); preferences are kept for this run only.");
    }

    private bool TryOpen(out string failure, out bool unreadable)
    {
        failure = string.Empty;
        unreadable = false;
        _cache.Clear();
        _keys = null;
        try
        {
            var folder = Path.GetDirectoryName(_databasePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = _databasePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Cache = SqliteCacheMode.Private,

                // A pooled connection would keep the file open after Dispose.
                Pooling = false,
            };
            _connection = new SqliteConnection(builder.ConnectionString);
            _connection.Open();

            // Checked before anything writes, so a file that is not ours is moved aside untouched.
            // The first statement reads the header: a file that is not SQLite fails here.
            var check = ExecuteScalarText("PRAGMA quick_check;");
            if (!string.Equals(check, "ok", StringComparison.Ordinal))
            {
                failure = $"integrity check: {Summarise(check)}";
                unreadable = true;
                CloseConnection();
                return false;
            }

            var columns = ReadColumns();
            if (columns.Count > 0 && !columns.SetEquals(s_columns))
            {
                failure = $"the table '{TableName}' has other columns than a preferences table";
                unreadable = true;
                CloseConnection();
                return false;
            }

            ExecutePragma("PRAGMA journal_mode=WAL;");
            ExecutePragma("PRAGMA synchronous=FULL;");
            ExecutePragma(
                $"CREATE TABLE IF NOT EXISTS {TableName} (" +
                "key TEXT NOT NULL COLLATE BINARY PRIMARY KEY, " +
                "type INTEGER NOT NULL, " +
                "int_value INTEGER, " +
                "real_value REAL, " +
                "text_value TEXT" +
                ") WITHOUT ROWID;");

            LoadCache();
            PrepareCommands();
            return true;
        }
        catch (SqliteException e)
        {
            failure = e.Message;
            unreadable = e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteFormat or SqliteCantOpen;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
        }

        CloseConnection();
        _cache.Clear();
        _keys = null;
        return false;
    }

    private void ExecutePragma(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string ExecuteScalarText(string sql)
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }

    /// <summary>The integrity report can run to hundreds of lines; the log gets one.</summary>
    private static string Summarise(string report)
    {
        var line = report.ReplaceLineEndings(" / ");
        return line.Length <= 300 ? line : string.Concat(line.AsSpan(0, 300), "...");
    }

    private HashSet<string> ReadColumns()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{TableName}');";
        var found = new HashSet<string>(StringComparer.Ordinal);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            found.Add(reader.GetString(0));
        }

        return found;
    }

    private void LoadCache()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = $"SELECT key, type, int_value, real_value, text_value FROM {TableName};";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);

            // A row this code did not write (unknown type, missing value) reads as absent;
            // the next write of its key replaces it.
            switch ((PreferenceType)reader.GetInt64(1))
            {
                case PreferenceType.Int when !reader.IsDBNull(2):
                    var number = reader.GetInt64(2);
                    if (number is >= int.MinValue and <= int.MaxValue)
                    {
                        _cache[key] = PreferenceEntry.FromInt((int)number);
                    }

                    break;
                case PreferenceType.Float:
                    _cache[key] = PreferenceEntry.FromFloat(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3));
                    break;
                case PreferenceType.String when !reader.IsDBNull(4):
                    _cache[key] = PreferenceEntry.FromString(reader.GetString(4));
                    break;
            }
        }
    }

    private void PrepareCommands()
    {
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText =
            $"INSERT OR REPLACE INTO {TableName} (key, type, int_value, real_value, text_value) " +
            "VALUES ($key, $type, $int, $real, $text);";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertType = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertReal = _upsert.Parameters.Add("$real", SqliteType.Real);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsertKey.Value = string.Empty;
        _upsertType.Value = 0;
        _upsertInt.Value = DBNull.Value;
        _upsertReal.Value = DBNull.Value;
        _upsertText.Value = DBNull.Value;
        _upsert.Prepare();

        _delete = _connection.CreateCommand();
        _delete.CommandText = $"DELETE FROM {TableName} WHERE key = $key;";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteKey.Value = string.Empty;
        _delete.Prepare();

        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = $"DELETE FROM {TableName};";
        _deleteAll.Prepare();
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = null;
        _delete = null;
        _deleteAll = null;
        _upsertKey = _upsertType = _upsertInt = _upsertReal = _upsertText = _deleteKey = null;
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>
    /// Renames the database and its journal files out of the way, keeping them together so the
    /// copy can still be opened by hand. Returns the new name, or null when the file stays put.
    /// </summary>
    private string? MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{_databasePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{_databasePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(_databasePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        // A journal left beside a fresh file would be replayed into it, so these must go too.
        foreach (var suffix in s_sidecarSuffixes)
        {
            var sidecar = _databasePath + suffix;
            if (!File.Exists(sidecar))
            {
                continue;
            }

            try
            {
                File.Move(sidecar, target + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                try
                {
                    File.Delete(sidecar);
                }
                catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
                {
                    _errorLog($"Preferences: could not remove '{sidecar}': {inner.Message}");
                }
            }
        }

        return target;
    }
}
