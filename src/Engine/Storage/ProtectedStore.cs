using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lanternmoor.Engine.Crypto;

namespace Lanternmoor.Engine.Storage;

/// <summary>
/// A small encrypted key/value store for what must not lie on the disk in clear (a cached store receipt, sign-in
/// credentials): the values are kept as one JSON object sealed with AES-GCM in one file, under a 256-bit key in a
/// key file of its own that only the owner may read and write. A file that does not open (a changed key, a
/// damaged file) is logged and counts as empty; it is replaced at the next write. Writes go to a new file that
/// then replaces the old one, so a crash leaves either the old or the new values.
/// <para>Main thread only; every write is saved at once.</para>
/// </summary>
public sealed class ProtectedStore
{
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const long MaxFileBytes = 256 * 1024;

    private readonly string m_path;
    private readonly string m_keyPath;
    private Dictionary<string, string>? m_values;

    /// <param name="path">The sealed values.</param>
    /// <param name="keyPath">The key file; made, owner-only, when missing.</param>
    public ProtectedStore(string path, string keyPath)
    {
        m_path = path ?? throw new ArgumentNullException(nameof(path));
        m_keyPath = keyPath ?? throw new ArgumentNullException(nameof(keyPath));
    }

    /// <summary>The store of a data folder: "protected.bin" beside "protected.key".</summary>
    public static ProtectedStore InFolder(string folder) => new(Path.Combine(folder, "protected.bin"), Path.Combine(folder, "protected.key"));

    public bool HasKey(string name) => Values.ContainsKey(name);

    public string? Get(string name) => Values.TryGetValue(name, out var value) ? value : null;

    public void Set(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        Values[name] = value;
        Save();
    }

    public void Remove(string name)
    {
        if (Values.Remove(name))
        {
            Save();
        }
    }

    private Dictionary<string, string> Values => m_values ??= Load();

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(m_path) || !File.Exists(m_keyPath))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            var sealedBytes = File.ReadAllBytes(m_path);
            if (sealedBytes.Length < NonceBytes + TagBytes || sealedBytes.Length > MaxFileBytes)
            {
                throw new CryptographicException("the file has the wrong size");
            }

            var key = File.ReadAllBytes(m_keyPath);
            var plain = new byte[sealedBytes.Length - NonceBytes - TagBytes];
            using (var aes = new AesGcm(key, TagBytes))
            {
                aes.Decrypt(sealedBytes.AsSpan(0, NonceBytes), sealedBytes.AsSpan(NonceBytes + TagBytes), sealedBytes.AsSpan(NonceBytes, TagBytes), plain);
            }

            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) is { } read
                ? new Dictionary<string, string>(read, StringComparer.Ordinal)
                : new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Log.Error($"[ProtectedStore] {Path.GetFileName(m_path)} could not be opened ({e.GetType().Name}); it counts as empty.");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }

    private void Save()
    {
        try
        {
            var key = ReadOrMakeKey();
            var plain = JsonSerializer.SerializeToUtf8Bytes(Values);
            var sealedBytes = new byte[NonceBytes + TagBytes + plain.Length];
            SecureRandom.Fill(sealedBytes.AsSpan(0, NonceBytes));
            using (var aes = new AesGcm(key, TagBytes))
            {
                aes.Encrypt(sealedBytes.AsSpan(0, NonceBytes), plain, sealedBytes.AsSpan(NonceBytes + TagBytes), sealedBytes.AsSpan(NonceBytes, TagBytes));
            }

            CryptographicOperations.ZeroMemory(plain);
            var temporary = m_path + ".new";
            WriteOwnerOnly(temporary, sealedBytes);
            File.Move(temporary, m_path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"[ProtectedStore] {Path.GetFileName(m_path)} could not be written ({e.GetType().Name}); the values are kept for this run only.");
        }
    }

    private byte[] ReadOrMakeKey()
    {
        if (File.Exists(m_keyPath))
        {
            var key = File.ReadAllBytes(m_keyPath);
            if (key.Length == KeyBytes)
            {
                return key;
            }

            Log.Error("[ProtectedStore] The key file is damaged; a new key is made and the values sealed before are gone.");
        }

        var made = SecureRandom.GetBytes(KeyBytes);
        WriteOwnerOnly(m_keyPath, made);
        return made;
    }

    private static void WriteOwnerOnly(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(path, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (!OperatingSystem.IsWindows())
        {
            // A file that existed before keeps its mode under FileMode.Create: set it again.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
