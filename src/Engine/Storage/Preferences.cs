using System.Collections.ObjectModel;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Storage;

/// <summary>
/// The game's stored key/value preferences (integers, floats and texts), kept in one SQLite file.
/// <para>
/// No call waits on the disk. Every write, delete or clear is a commit that, when the call returns, is
/// appended to the store's log beside the file (<see cref="PreferenceLog"/>): the operating system holds it,
/// so a kill of the process right after loses nothing. A writer thread of the store's own copies the commits
/// into the database, where they are synced (WAL, synchronous=FULL) as soon as the disk takes them; after a
/// power cut only the commits of that last moment (a second, or the time a busy disk takes to sync) may be
/// missing, whole, and neither file is left unreadable. Writes that belong together (a level's outcome, a
/// reward of several keys) go inside <see cref="Batch"/>: one commit, kept whole or not at all. Reads never
/// touch the file: the whole table, with the log's commits not yet in it, is loaded into a cache when the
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

    // One row: the number of the last commit of the log that is in the database.
    private const string AppliedTable = "prefs_applied";

    // SQLite primary result codes that mean the file itself is unusable.
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    // Marks a failure to open the file at all, as against a file whose content is broken.
    private const string CantOpenPrefix = "cannot open: ";

    private static readonly string[] s_sidecarSuffixes = ["-wal", "-shm", "-journal", PreferenceLog.Suffix];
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
    private SqliteCommand? _setApplied;
    private SqliteParameter? _setAppliedSequence;
    private SqliteCommand? _begin;
    private SqliteCommand? _commit;
    private SqliteCommand? _rollback;

    // The cache values a running batch replaced (null: the key was absent), to put back if it fails.
    private Dictionary<string, PreferenceEntry?>? _batchUndo;
    private List<PreferenceChange>? _batchChanges;
    private int _batchDepth;
    private int _writeRefused;

    // The log of commits not yet known to be in the database, and the number of the last one appended.
    private PreferenceLog? _log;
    private long _sequence;

    // The writer thread's work: the commits it has yet to put in the database, and the last it has dealt with.
    private readonly object _queueGate = new();
    private readonly List<PreferenceCommit> _queue = [];
    private long _settled;
    private bool _closing;
    private Thread? _writer;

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
    /// Raised after every commit that is safe from a kill of the process (in the log): one for each write outside
    /// a batch, one for a whole batch. It runs on the writing thread with the store locked; handlers must be short
    /// and must not write.
    /// </summary>
    public event Action? Committed;

    /// <summary>
    /// Raised once, the first time the disk refuses a write (a disk that has filled up since the store opened):
    /// from then on values may last for this run only. It runs on the thread that met the refusal, the writing
    /// thread or the store's writer thread.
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
            if (_cache.Remove(key))
            {
                _keys = null;
            }

            Commit(PreferenceChange.Delete(key));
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

            _cache.Clear();
            _keys = null;
            Commit(PreferenceChange.Clear());
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one commit: every write, delete and clear made inside, through this
    /// store and on any object over it, is kept together when it returns, and after a kill or a power cut
    /// either all of them are there or none is. When <paramref name="writes"/> throws, the disk and the values
    /// read back are as they were before the batch, and the exception goes on to the caller. When the disk
    /// refuses the commit (a full disk), the values stay for this run as with single writes and the error is
    /// logged. A batch inside a batch joins the outer one. Other threads' writes wait until the batch ends.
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
            _batchChanges = [];
            var completed = false;
            try
            {
                writes();
                completed = true;
            }
            finally
            {
                _batchDepth = 0;
                var changes = _batchChanges;
                _batchChanges = null;
                if (completed)
                {
                    Append(changes, $"a batch of {_batchUndo.Count} preference(s) was not stored");
                }
                else
                {
                    UndoBatch();
                }

                _batchUndo = null;
            }
        }
    }

    /// <summary>
    /// Kept for callers that flush after writing. Every write is already safe from a kill when it returns,
    /// and the writer thread syncs it without being asked, so there is nothing left to do.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
        }
    }

    /// <summary>
    /// Waits until the writer thread has put every commit made so far in the database and synced it there (or
    /// met a disk that refused it): what a power cut would find. It waits on the disk, so it is no call for a
    /// frame of the game; the writes need no such wait to outlive a kill.
    /// </summary>
    public void WaitUntilSynced()
    {
        long last;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            last = _sequence;
        }

        lock (_queueGate)
        {
            while (_settled < last && _writer is not null)
            {
                Monitor.Wait(_queueGate);
            }
        }
    }

    /// <summary>Stores every commit made (waiting for the disk) and closes the files.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
        }

        Thread? writer;
        lock (_queueGate)
        {
            _closing = true;
            writer = _writer;
            Monitor.PulseAll(_queueGate);
        }

        writer?.Join();
        lock (_gate)
        {
            if (_queue.Count == 0)
            {
                _log?.Forget(_sequence, now: true);
            }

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

            // The cache takes the value even when the disk refuses it, so this run stays consistent.
            if (!_cache.ContainsKey(key))
            {
                _keys = null;
            }

            _cache[key] = entry;
            Commit(PreferenceChange.Set(key, entry));
        }
    }

    private void Commit(PreferenceChange change)
    {
        if (_batchChanges is not null)
        {
            _batchChanges.Add(change);
            return;
        }

        Append([change], change.Kind == PreferenceChangeKind.Clear ? "could not clear the preferences" : $"could not write the preference '{change.Key}'");
    }

    /// <summary>Puts a commit in the log, for the writer thread to store; it outlives a kill once this returns.</summary>
    private void Append(List<PreferenceChange> changes, string failure)
    {
        if (_log is null || changes.Count == 0)
        {
            return;
        }

        var commit = new PreferenceCommit(_sequence + 1, changes);
        try
        {
            _log.Append(commit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a failing device must not take the game down; the values still live in the cache.
            Refused($"Preferences: {failure} in '{_databasePath}': {e.Message}; the values are kept for this run only.");
            return;
        }

        _sequence = commit.Sequence;
        lock (_queueGate)
        {
            _queue.Add(commit);
            Monitor.PulseAll(_queueGate);
        }

        Committed?.Invoke();
    }

    private void Refused(string message)
    {
        _errorLog(message);
        if (Interlocked.Exchange(ref _writeRefused, 1) == 0)
        {
            WriteRefused?.Invoke();
        }
    }

    /// <summary>
    /// The writer thread: puts the logged commits in the database as they come, all that are waiting in one
    /// transaction synced to the disk, then lets the log forget them. A commit the disk refuses stays in the
    /// log (read again at the next start) and is tried again with the next one.
    /// </summary>
    private void WriteBehind()
    {
        var refusedUpTo = 0L;
        while (true)
        {
            PreferenceCommit[] waiting;
            lock (_queueGate)
            {
                while (!_closing && (_queue.Count == 0 || _queue[^1].Sequence <= refusedUpTo))
                {
                    Monitor.Wait(_queueGate);
                }

                if (_queue.Count == 0 || _queue[^1].Sequence <= refusedUpTo)
                {
                    _writer = null;
                    Monitor.PulseAll(_queueGate);
                    return;
                }

                waiting = [.. _queue];
            }

            var last = waiting[^1].Sequence;
            var stored = StoreInDatabase(waiting);
            lock (_queueGate)
            {
                if (stored)
                {
                    _queue.RemoveRange(0, waiting.Length);
                }
                else
                {
                    refusedUpTo = last;
                }

                _settled = last;
                Monitor.PulseAll(_queueGate);
            }

            if (stored)
            {
                _log!.Forget(last, now: false);
            }
        }
    }

    private bool StoreInDatabase(PreferenceCommit[] commits)
    {
        try
        {
            _begin!.ExecuteNonQuery();
            foreach (var commit in commits)
            {
                foreach (var change in commit.Changes)
                {
                    StoreChange(change);
                }
            }

            _setAppliedSequence!.Value = commits[^1].Sequence;
            _setApplied!.ExecuteNonQuery();
            _commit!.ExecuteNonQuery();
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            // On the writer thread an exception let through would end the game: the commits stay in the log.
            RollBack();
            Refused($"Preferences: could not store {commits.Length} commit(s) in '{_databasePath}' ({e.Message}); they stay in its log and are tried again.");
            return false;
        }
    }

    private void StoreChange(PreferenceChange change)
    {
        switch (change.Kind)
        {
            case PreferenceChangeKind.Set:
                var entry = change.Entry;
                _upsertKey!.Value = change.Key;
                _upsertType!.Value = (int)entry.Type;
                _upsertInt!.Value = entry.Type == PreferenceType.Int ? entry.IntValue : DBNull.Value;

                // SQLite has no NaN: it is stored as NULL and read back as NaN.
                _upsertReal!.Value = entry.Type == PreferenceType.Float && !float.IsNaN(entry.FloatValue) ? (double)entry.FloatValue : DBNull.Value;
                _upsertText!.Value = entry.Type == PreferenceType.String ? entry.Text : DBNull.Value;
                _upsert!.ExecuteNonQuery();
                break;
            case PreferenceChangeKind.Delete:
                _deleteKey!.Value = change.Key;
                _delete!.ExecuteNonQuery();
                break;
            default:
                _deleteAll!.ExecuteNonQuery();
                break;
        }
    }

    /// <summary>Takes a commit read back from the log into the cache.</summary>
    private void ApplyToCache(PreferenceCommit commit)
    {
        foreach (var change in commit.Changes)
        {
            switch (change.Kind)
            {
                case PreferenceChangeKind.Set:
                    _cache[change.Key] = change.Entry;
                    break;
                case PreferenceChangeKind.Delete:
                    _cache.Remove(change.Key);
                    break;
                default:
                    _cache.Clear();
                    break;
            }
        }

        _keys = null;
    }

    private void RememberForUndo(string key)
    {
        if (_batchUndo is not null && !_batchUndo.ContainsKey(key))
        {
            _batchUndo[key] = _cache.TryGetValue(key, out var old) ? old : null;
        }
    }

    private void UndoBatch()
    {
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
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            // The disk already dropped the transaction when a statement failed (or none was begun).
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
            StartWriter();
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
                StartWriter();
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
                    foreach (var commit in PreferenceLog.ReadUnapplied(_databasePath, ReadApplied()))
                    {
                        ApplyToCache(commit);
                    }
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
            ExecutePragma($"CREATE TABLE IF NOT EXISTS {AppliedTable} (id INTEGER PRIMARY KEY CHECK (id = 0), sequence INTEGER NOT NULL);");

            LoadCache();
            var applied = ReadApplied();
            _log = PreferenceLog.Open(_databasePath, applied, out var unapplied);
            foreach (var commit in unapplied)
            {
                ApplyToCache(commit);
                _queue.Add(commit);
            }

            _sequence = _settled = applied;
            if (unapplied.Count > 0)
            {
                _sequence = unapplied[^1].Sequence;
            }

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

    private void StartWriter()
    {
        _writer = new Thread(WriteBehind) { IsBackground = true, Name = "Preferences writer" };
        _writer.Start();
    }

    /// <summary>The number of the last logged commit in the database; 0 for a database without the table.</summary>
    private long ReadApplied()
    {
        using var command = _connection!.CreateCommand();
        command.CommandText = $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = '{AppliedTable}';";
        if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 0)
        {
            return 0;
        }

        command.CommandText = $"SELECT sequence FROM {AppliedTable} WHERE id = 0;";
        return command.ExecuteScalar() is long sequence ? sequence : 0;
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

        _setApplied = _connection.CreateCommand();
        _setApplied.CommandText = $"INSERT OR REPLACE INTO {AppliedTable} (id, sequence) VALUES (0, $sequence);";
        _setAppliedSequence = _setApplied.Parameters.Add("$sequence", SqliteType.Integer);
        _setAppliedSequence.Value = 0L;
        _setApplied.Prepare();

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
        _setApplied?.Dispose();
        _begin?.Dispose();
        _commit?.Dispose();
        _rollback?.Dispose();
        _upsert = null;
        _delete = null;
        _deleteAll = null;
        _setApplied = _begin = _commit = _rollback = null;
        _upsertKey = _upsertType = _upsertInt = _upsertReal = _upsertText = _deleteKey = _setAppliedSequence = null;
        _connection?.Dispose();
        _connection = null;
        _log?.Dispose();
        _log = null;
        _queue.Clear();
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

            // An empty log (made by the open that found the file broken) holds nothing worth keeping.
            if (suffix == PreferenceLog.Suffix && new FileInfo(sidecar).Length == 0)
            {
                TryDelete(sidecar);
                continue;
            }

            try
            {
                File.Move(sidecar, target + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                TryDelete(sidecar);
            }
        }

        return target;
    }

    private void TryDelete(string sidecar)
    {
        try
        {
            File.Delete(sidecar);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _errorLog($"Preferences: could not remove '{sidecar}': {e.Message}");
        }
    }
}
