using System.Collections.ObjectModel;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Storage;

/// <summary>
/// The game's stored key/value preferences (integers, floats and texts), kept in one SQLite file.
/// <para>
/// Every write is on disk when the call returns: the file runs in WAL mode with synchronous=FULL
/// and each write is its own autocommitted statement, so a crash or a kill right after a write
/// loses nothing. Writes that belong together (a level's outcome, a reward of several keys) go
/// inside <see cref="Batch"/>: one transaction that reaches the disk whole or not at all, with one
/// sync. Reads never touch the file: the whole table is loaded into a cache when the store opens
/// and every write updates the cache as well.
/// </para>
/// <para>
/// Keys are compared exactly (ordinal, case-sensitive, spaces kept). A key holds one value of
/// one type; reading it as another type gives the caller's default, as if it were missing, while
/// <see cref="HasKey"/> is true whatever the type.
/// </para>
/// <para>
/// A file that is not a readable preferences database (garbage, truncated, another format) is
/// renamed to <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>, reported through the error log, and
/// replaced by a fresh database, so the game always starts; an empty file is treated the same way.
/// A database that can be read but not written (a read-only file or folder) is loaded read-only:
/// every stored value is there and new values are kept for this run only. When not even a fresh
/// file can be made (the folder is missing and cannot be created, for example) the store starts
/// empty for this run. In both cases <see cref="IsPersistent"/> is false.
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

    // Marks a failure to open the file at all, as against a file whose content is broken.
    private const string CantOpenPrefix = "cannot open: ";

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
    private SqliteCommand? _begin;
    private SqliteCommand? _commit;
    private SqliteCommand? _rollback;

    // The cache values a running batch replaced (null: the key was absent), to put back if it fails.
    private Dictionary<string, PreferenceEntry?>? _batchUndo;
    private int _batchDepth;
    private bool _batchFailed;
    private bool _writeRefused;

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

    /// <summary>
    /// Raised after every commit that reached the disk: one for each write outside a batch, one for a whole
    /// batch. It runs on the writing thread with the store locked; handlers must be short and must not write.
    /// </summary>
    public event Action? Committed;

    /// <summary>
    /// Raised once, on the writing thread with the store locked, the first time the disk refuses a write (a disk
    /// that has filled up since the store opened): from then on values may last for this run only.
    /// </summary>
    public event Action? WriteRefused;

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
            RememberForUndo(key);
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
            foreach (var key in _cache.Keys)
            {
                RememberForUndo(key);
            }

            if (_deleteAll is not null)
            {
                Execute(_deleteAll, key: null);
            }

            _cache.Clear();
            _keys = null;
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: every write, delete and clear made inside, through
    /// this store and on any object over it, is committed to the disk together when it returns, or none is.
    /// When <paramref name="writes"/> throws, the disk and the values read back are as they were before the
    /// batch, and the exception goes on to the caller. When the disk refuses the commit (a full disk), the
    /// values stay for this run as with single writes and the error is logged. A batch inside a batch joins
    /// the outer one. Other threads' writes wait until the batch ends.
    /// </summary>
    public void Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth > 0)
            {
                _batchDepth++;
                try
                {
                    writes();
                }
                finally
                {
                    _batchDepth--;
                }

                return;
            }

            _batchDepth = 1;
            _batchUndo = new Dictionary<string, PreferenceEntry?>(StringComparer.Ordinal);
            _batchFailed = _begin is not null && !Run(_begin, "start a batch of preferences");
            var completed = false;
            try
            {
                writes();
                completed = true;
            }
            finally
            {
                _batchDepth = 0;
                FinishBatch(completed);
                _batchUndo = null;
            }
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
            RememberForUndo(key);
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
        var what = key is null ? "clear the preferences" : $"write the preference '{key}'";
        if (_batchDepth == 0)
        {
            if (Run(command, what))
            {
                Committed?.Invoke();
            }

            return;
        }

        // After a failed statement the disk may have dropped the whole transaction; running more
        // statements would commit them one by one, so the rest of the batch stays in the cache only.
        if (!_batchFailed && !Run(command, what))
        {
            _batchFailed = true;
        }
    }

    private bool Run(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            // A full disk or a failing device must not take the game down; the value still lives in the cache.
            _errorLog($"Preferences: could not {what} in '{_databasePath}': {e.Message}");
            if (!_writeRefused)
            {
                _writeRefused = true;
                WriteRefused?.Invoke();
            }

            return false;
        }
    }

    private void RememberForUndo(string key)
    {
        if (_batchUndo is not null && !_batchUndo.ContainsKey(key))
        {
            _batchUndo[key] = _cache.TryGetValue(key, out var old) ? old : null;
        }
    }

    private void FinishBatch(bool completed)
    {
        if (!completed)
        {
            RollBack();
            foreach (var (key, old) in _batchUndo!)
            {
                if (old is { } entry)
                {
                    _cache[key] = entry;
                }
                else
                {
                    _cache.Remove(key);
                }
            }

            _keys = null;
            return;
        }

        if (_commit is null)
        {
            return;
        }

        if (!_batchFailed && Run(_commit, "commit a batch of preferences"))
        {
            Committed?.Invoke();
            return;
        }

        RollBack();
        _errorLog($"Preferences: a batch of {_batchUndo!.Count} preference(s) was not stored in '{_databasePath}'; its values are kept for this run only.");
    }

    private void RollBack()
    {
        if (_rollback is null)
        {
            return;
        }

        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The disk already dropped the transaction when a statement failed.
        }
    }

    private void OpenStore()
    {
        if (IsEmptyFile())
        {
            // SQLite would take an empty file for a new database and the player's progress would vanish unnoticed.
            var moved = MoveAside();
            _errorLog(moved is null
                ? $"Preferences: the database '{_databasePath}' is empty and could not be moved aside."
                : $"Preferences: the database '{_databasePath}' is empty; it was moved to '{moved}' and a new one was started.");
        }

        if (TryOpen(out var failure, out var unreadable))
        {
            return;
        }

        // A file that can be read but not written keeps its values: the player sees their progress, and
        // only what this run adds is lost. A file whose content is broken is not worth a second look.
        var corrupt = unreadable && !failure.StartsWith(CantOpenPrefix, StringComparison.Ordinal);
        var readOnlyFailure = failure;
        if (!corrupt && File.Exists(_databasePath))
        {
            if (TryOpenReadOnly(out readOnlyFailure, out corrupt))
            {
                _errorLog($"Preferences: the database '{_databasePath}' cannot be written ({failure}); its {_cache.Count} value(s) were read and new values are kept for this run only.");
                return;
            }
        }

        if (File.Exists(_databasePath) && (unreadable || corrupt))
        {
            var reason = corrupt && readOnlyFailure.Length > 0 ? readOnlyFailure : failure;
            var movedTo = MoveAside();
            if (movedTo is null)
            {
                _errorLog($"Preferences: the database '{_databasePath}' is unreadable ({reason}) and could not be moved aside; preferences are kept for this run only.");
                return;
            }

            _errorLog($"Preferences: the database '{_databasePath}' is unreadable ({reason}); it was moved to '{movedTo}' and a new one was started.");
            if (TryOpen(out failure, out _))
            {
                return;
            }
        }

        _errorLog($"Preferences: could not open '{_databasePath}' ({failure}); preferences are kept for this run only.");
    }

    private bool IsEmptyFile()
    {
        try
        {
            var file = new FileInfo(_databasePath);
            var wal = new FileInfo(_databasePath + "-wal");
            return file.Exists && file.Length == 0 && !(wal.Exists && wal.Length > 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Loads the values of a database that cannot be written and closes it again. A clean database in a
    /// read-only folder has no journal files and SQLite cannot make them, so it is then opened as immutable.
    /// </summary>
    private bool TryOpenReadOnly(out string failure, out bool corrupt)
    {
        failure = string.Empty;
        corrupt = false;
        foreach (var immutable in new[] { false, true })
        {
            _cache.Clear();
            _keys = null;
            try
            {
                var builder = new SqliteConnectionStringBuilder
                {
                    DataSource = immutable ? new Uri(_databasePath).AbsoluteUri + "?immutable=1" : _databasePath,
                    Mode = SqliteOpenMode.ReadOnly,
                    Cache = SqliteCacheMode.Private,
                    Pooling = false,
                };
                _connection = new SqliteConnection(builder.ConnectionString);
                _connection.Open();
                var check = ExecuteScalarText("PRAGMA quick_check;");
                if (!string.Equals(check, "ok", StringComparison.Ordinal))
                {
                    failure = $"integrity check: {Summarise(check)}";
                    corrupt = true;
                    break;
                }

                var columns = ReadColumns();
                if (columns.Count > 0 && !columns.SetEquals(s_columns))
                {
                    failure = $"the table '{TableName}' has other columns than a preferences table";
                    corrupt = true;
                    break;
                }

                if (columns.Count > 0)
                {
                    LoadCache();
                }

                CloseConnection();
                return true;
            }
            catch (SqliteException e)
            {
                failure = e.Message;
                corrupt = e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteFormat;
                if (corrupt)
                {
                    break;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or UriFormatException)
            {
                failure = e.Message;
            }
            finally
            {
                CloseConnection();
            }
        }

        _cache.Clear();
        _keys = null;
        return false;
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

            // SQLite quietly opens a write-protected file read-only; every later write would then fail.
            if (SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            {
                failure = "the file is read-only";
                CloseConnection();
                return false;
            }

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
            if (e.SqliteErrorCode == SqliteCantOpen)
            {
                failure = CantOpenPrefix + failure;
            }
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

        _begin = PrepareStatement("BEGIN IMMEDIATE;");
        _commit = PrepareStatement("COMMIT;");
        _rollback = PrepareStatement("ROLLBACK;");
    }

    private SqliteCommand PrepareStatement(string sql)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _upsert = null;
        _delete = null;
        _deleteAll = null;
        _begin = _commit = _rollback = null;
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
