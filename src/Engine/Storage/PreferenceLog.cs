using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Lanternmoor.Engine.Storage;

/// <summary>What one change does to the stored preferences.</summary>
internal enum PreferenceChangeKind : byte
{
    Set = 1,
    Delete = 2,
    Clear = 3,
}

/// <summary>One write, delete or clear of the preferences, as the log and the database take it.</summary>
internal readonly record struct PreferenceChange(PreferenceChangeKind Kind, string Key, PreferenceEntry Entry)
{
    public static PreferenceChange Set(string key, PreferenceEntry entry) => new(PreferenceChangeKind.Set, key, entry);

    public static PreferenceChange Delete(string key) => new(PreferenceChangeKind.Delete, key, default);

    public static PreferenceChange Clear() => new(PreferenceChangeKind.Clear, string.Empty, default);
}

/// <summary>One commit of the preferences: its number in the store's sequence and its changes, in order.</summary>
internal sealed record PreferenceCommit(long Sequence, IReadOnlyList<PreferenceChange> Changes);

/// <summary>
/// The preferences' commits not yet known to be in the database, one record each, appended to a file beside it
/// (<c>&lt;database&gt;-pending</c>). An append is one write to the file, never synced: once it returns the record is
/// the operating system's, so it outlives a kill of the process, and the writer thread that copies it into the
/// database syncs it there. Each record is framed (a mark, the length, a checksum of the rest) and numbered; reading
/// stops at the first record that is torn, damaged or out of order, so whatever a power cut left in the file, only
/// whole commits in their order are ever read back. Thread-safe.
/// </summary>
internal sealed class PreferenceLog : IDisposable
{
    public const string Suffix = "-pending";

    // The file is emptied only once this much is known to be in the database, so most appends are plain writes.
    private const long EmptyAfterBytes = 256 * 1024;

    private const uint Mark = 0x4C504D4Cu;
    private const int HeaderBytes = 16;
    private const int MaxPayloadBytes = 64 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly SafeFileHandle _file;
    private long _length;
    private long _lastAppended;
    private bool _disposed;

    private PreferenceLog(SafeFileHandle file, long length, long lastAppended)
    {
        _file = file;
        _length = length;
        _lastAppended = lastAppended;
    }

    /// <summary>
    /// Opens (or makes) the log of <paramref name="databasePath"/> and gives the commits after
    /// <paramref name="applied"/> that it holds in order; whatever follows them (older commits, a torn tail) is cut
    /// off, so later appends follow the last one read.
    /// </summary>
    public static PreferenceLog Open(string databasePath, long applied, out List<PreferenceCommit> unapplied)
    {
        var file = File.OpenHandle(databasePath + Suffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            var size = RandomAccess.GetLength(file);
            unapplied = Unapplied(ReadAll(file, size), applied, out var keep);
            if (keep != size)
            {
                RandomAccess.SetLength(file, keep);
            }

            return new PreferenceLog(file, keep, applied + unapplied.Count);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The commits after <paramref name="applied"/> in the log of <paramref name="databasePath"/>, read without changing it; none when it cannot be read.</summary>
    public static List<PreferenceCommit> ReadUnapplied(string databasePath, long applied)
    {
        try
        {
            using var file = File.OpenHandle(databasePath + Suffix, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return Unapplied(ReadAll(file, RandomAccess.GetLength(file)), applied, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Appends <paramref name="commit"/>; throws <see cref="IOException"/> when the disk refuses it, leaving the file as it was.</summary>
    public void Append(PreferenceCommit commit)
    {
        var record = Encode(commit);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                RandomAccess.Write(_file, record, _length);
            }
            catch (IOException)
            {
                // A part written before the disk filled up would hide every later record behind it.
                TryCut(_length);
                throw;
            }

            _length += record.Length;
            _lastAppended = commit.Sequence;
        }
    }

    /// <summary>
    /// Empties the file when every commit in it, up to <paramref name="inDatabase"/>, is in the database and the
    /// file has grown (or <paramref name="now"/>, as the store closes).
    /// </summary>
    public void Forget(long inDatabase, bool now)
    {
        lock (_gate)
        {
            if (!_disposed && (now || _length >= EmptyAfterBytes) && _lastAppended <= inDatabase && TryCut(0))
            {
                _length = 0;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file.Dispose();
        }
    }

    internal static byte[] Encode(PreferenceCommit commit)
    {
        var size = HeaderBytes + 12;
        foreach (var change in commit.Changes)
        {
            size += 1 + TextBytes(change.Key);
            if (change.Kind == PreferenceChangeKind.Set)
            {
                size += 1 + (change.Entry.Type == PreferenceType.String ? TextBytes(change.Entry.Text!) : 4);
            }
        }

        var bytes = new byte[size];
        var at = HeaderBytes;
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(at), commit.Sequence);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 8), commit.Changes.Count);
        at += 12;
        foreach (var change in commit.Changes)
        {
            bytes[at++] = (byte)change.Kind;
            at = WriteText(bytes, at, change.Key);
            if (change.Kind != PreferenceChangeKind.Set)
            {
                continue;
            }

            var entry = change.Entry;
            bytes[at++] = (byte)entry.Type;
            if (entry.Type == PreferenceType.String)
            {
                at = WriteText(bytes, at, entry.Text!);
                continue;
            }

            var number = entry.Type == PreferenceType.Int ? entry.IntValue : BitConverter.SingleToInt32Bits(entry.FloatValue);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), number);
            at += 4;
        }

        var payload = bytes.AsSpan(HeaderBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Mark);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(8), Checksum(payload));
        return bytes;
    }

    /// <summary>
    /// The commits numbered from <paramref name="applied"/> + 1 on, one after another, in <paramref name="bytes"/>;
    /// <paramref name="keep"/> is the offset past the last. Older commits before them (already in the database
    /// when the file was last emptied) are passed over.
    /// </summary>
    private static List<PreferenceCommit> Unapplied(byte[] bytes, long applied, out long keep)
    {
        var unapplied = new List<PreferenceCommit>();
        keep = 0;
        foreach (var (commit, end) in Records(bytes))
        {
            if (commit.Sequence <= applied && unapplied.Count == 0)
            {
                continue;
            }

            if (commit.Sequence != applied + unapplied.Count + 1)
            {
                break;
            }

            unapplied.Add(commit);
            keep = end;
        }

        return unapplied;
    }

    private static byte[] ReadAll(SafeFileHandle file, long size)
    {
        var bytes = new byte[size];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = RandomAccess.Read(file, bytes.AsSpan(read), read);
            if (n == 0)
            {
                return bytes[..read];
            }

            read += n;
        }

        return bytes;
    }

    /// <summary>The whole, well-formed records at the start of <paramref name="bytes"/>, each with the offset just past it.</summary>
    internal static List<(PreferenceCommit Commit, long End)> Records(ReadOnlySpan<byte> bytes)
    {
        var records = new List<(PreferenceCommit, long)>();
        var at = 0;
        while (bytes.Length - at >= HeaderBytes)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]) != Mark || length is < 12 or > MaxPayloadBytes || length > bytes.Length - at - HeaderBytes)
            {
                break;
            }

            var payload = bytes.Slice(at + HeaderBytes, length);
            if (BinaryPrimitives.ReadUInt64LittleEndian(bytes[(at + 8)..]) != Checksum(payload) || Decode(payload) is not { } commit)
            {
                break;
            }

            at += HeaderBytes + length;
            records.Add((commit, at));
        }

        return records;
    }

    private static PreferenceCommit? Decode(ReadOnlySpan<byte> payload)
    {
        var sequence = BinaryPrimitives.ReadInt64LittleEndian(payload);
        var count = BinaryPrimitives.ReadInt32LittleEndian(payload[8..]);
        if (count < 0 || count > payload.Length)
        {
            return null;
        }

        var changes = new List<PreferenceChange>(count);
        var at = 12;
        for (var i = 0; i < count; i++)
        {
            if (at >= payload.Length)
            {
                return null;
            }

            var kind = (PreferenceChangeKind)payload[at++];
            if (kind is not (PreferenceChangeKind.Set or PreferenceChangeKind.Delete or PreferenceChangeKind.Clear) || ReadText(payload, ref at) is not { } key)
            {
                return null;
            }

            if (kind != PreferenceChangeKind.Set)
            {
                changes.Add(kind == PreferenceChangeKind.Delete ? PreferenceChange.Delete(key) : PreferenceChange.Clear());
                continue;
            }

            if (at >= payload.Length)
            {
                return null;
            }

            var type = (PreferenceType)payload[at++];
            PreferenceEntry entry;
            if (type == PreferenceType.String)
            {
                if (ReadText(payload, ref at) is not { } text)
                {
                    return null;
                }

                entry = PreferenceEntry.FromString(text);
            }
            else if (type is PreferenceType.Int or PreferenceType.Float && payload.Length - at >= 4)
            {
                var number = BinaryPrimitives.ReadInt32LittleEndian(payload[at..]);
                at += 4;
                entry = type == PreferenceType.Int ? PreferenceEntry.FromInt(number) : PreferenceEntry.FromFloat(BitConverter.Int32BitsToSingle(number));
            }
            else
            {
                return null;
            }

            changes.Add(PreferenceChange.Set(key, entry));
        }

        return at == payload.Length ? new PreferenceCommit(sequence, changes) : null;
    }

    // Texts go as their UTF-16 code units, so a key or value with a lone surrogate comes back exactly as it was.
    private static int TextBytes(string text) => 4 + (2 * text.Length);

    private static int WriteText(byte[] bytes, int at, string text)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), text.Length);
        at += 4;
        foreach (var unit in text)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), unit);
            at += 2;
        }

        return at;
    }

    private static string? ReadText(ReadOnlySpan<byte> payload, ref int at)
    {
        if (payload.Length - at < 4)
        {
            return null;
        }

        var length = BinaryPrimitives.ReadInt32LittleEndian(payload[at..]);
        at += 4;
        if (length < 0 || length > (payload.Length - at) / 2)
        {
            return null;
        }

        var units = new char[length];
        for (var i = 0; i < length; i++)
        {
            units[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(payload[(at + (2 * i))..]);
        }

        at += 2 * length;
        return new string(units);
    }

    // FNV-1a over 64 bits: enough to tell a whole record from a torn or stale one.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash;
    }

    private bool TryCut(long length)
    {
        try
        {
            RandomAccess.SetLength(_file, length);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
