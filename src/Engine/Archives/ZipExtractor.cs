using System.IO.Compression;

namespace Lanternmoor.Engine.Archives;

/// <summary>
/// Unpacks zip archives into a folder, safely: an entry whose name is rooted or climbs out of the
/// folder ("..") refuses the whole archive, as do too many entries or too many bytes (counted while
/// writing, not trusted from the headers). Everything is written to a fresh folder beside the target
/// first; only a complete extraction replaces the target, so a failure leaves it as it was and a crash
/// leaves at most a temporary folder that the next extraction clears away.
/// </summary>
public static class ZipExtractor
{
    private const string TempSuffix = ".unpacking";
    private const string OldSuffix = ".replaced";

    /// <summary>Replaces <paramref name="targetFolder"/> with the archive's content.</summary>
    public static ZipExtractResult ExtractToFolder(byte[] archive, string targetFolder, ZipLimits? limits = null)
    {
        using var stream = new MemoryStream(archive, writable: false);
        return ExtractToFolder(stream, targetFolder, limits);
    }

    public static ZipExtractResult ExtractToFolder(Stream archive, string targetFolder, ZipLimits? limits = null)
    {
        limits ??= ZipLimits.Default;
        var target = Path.GetFullPath(targetFolder).TrimEnd(Path.DirectorySeparatorChar);
        var parent = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(parent))
        {
            return ZipExtractResult.Failed("the target folder cannot be a file system root");
        }

        var temp = target + TempSuffix;
        var old = target + OldSuffix;
        try
        {
            Directory.CreateDirectory(parent);
            if (!Directory.Exists(target) && Directory.Exists(old))
            {
                // A run that stopped between the two moves of a swap: the previous content comes back first.
                Directory.Move(old, target);
            }

            DeleteIfPresent(temp);
            DeleteIfPresent(old);
            Directory.CreateDirectory(temp);
            var written = Unpack(archive, temp, limits, out var files);
            Swap(temp, target, old);
            return new ZipExtractResult(true, null, files, written);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or ArchiveRejectedException or NotSupportedException)
        {
            TryDelete(temp);
            var reason = e is ArchiveRejectedException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            Log.Warning($"[Zip] Refused to unpack into '{target}': {reason}");
            return ZipExtractResult.Failed(reason);
        }
    }

    /// <summary>The full path an entry would be written to, or null when the name leaves the folder or is not a plain relative name.</summary>
    public static string? ResolveEntryPath(string folder, string entryName)
    {
        if (string.IsNullOrEmpty(entryName) || entryName.Contains('\0'))
        {
            return null;
        }

        var name = entryName.Replace('\\', '/');
        if (name.StartsWith('/') || (name.Length >= 2 && name[1] == ':') || Path.IsPathRooted(name))
        {
            return null;
        }

        foreach (var part in name.Split('/'))
        {
            if (part == "..")
            {
                return null;
            }
        }

        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, name.Replace('/', Path.DirectorySeparatorChar)));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    private static long Unpack(Stream archive, string folder, ZipLimits limits, out int files)
    {
        using var zip = new ZipArchive(archive, ZipArchiveMode.Read, leaveOpen: true);
        if (zip.Entries.Count > limits.MaxEntries)
        {
            throw new ArchiveRejectedException($"the archive has {zip.Entries.Count} entries, more than {limits.MaxEntries}");
        }

        // Check every name before writing anything, so a bad entry late in the archive costs no disk.
        foreach (var entry in zip.Entries)
        {
            if (ResolveEntryPath(folder, entry.FullName) is null)
            {
                throw new ArchiveRejectedException($"the entry '{entry.FullName}' would be written outside the folder");
            }

            if (entry.Length > limits.MaxEntryBytes)
            {
                throw new ArchiveRejectedException($"the entry '{entry.FullName}' unpacks to {entry.Length} bytes, more than {limits.MaxEntryBytes}");
            }
        }

        long total = 0;
        files = 0;
        var buffer = new byte[81920];
        foreach (var entry in zip.Entries)
        {
            var path = ResolveEntryPath(folder, entry.FullName)!;
            if (entry.FullName.EndsWith('/') || entry.FullName.EndsWith('\\'))
            {
                Directory.CreateDirectory(path);
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var input = entry.Open();
            using var output = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            long entryBytes = 0;
            int read;
            while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            {
                entryBytes += read;
                total += read;
                if (entryBytes > limits.MaxEntryBytes)
                {
                    throw new ArchiveRejectedException($"the entry '{entry.FullName}' unpacks to more than {limits.MaxEntryBytes} bytes");
                }

                if (total > limits.MaxTotalBytes)
                {
                    throw new ArchiveRejectedException($"the archive unpacks to more than {limits.MaxTotalBytes} bytes");
                }

                output.Write(buffer, 0, read);
            }

            files++;
        }

        return total;
    }

    /// <summary>
    /// Puts the finished folder <paramref name="ready"/> in the place of <paramref name="target"/>: the previous
    /// content moves to <paramref name="old"/> first and comes back when the second move fails, so the target is
    /// never left missing; the previous content is then deleted, and a copy that cannot be deleted is only warned of
    /// (the new content is in place, and the next swap clears it away).
    /// </summary>
    public static void Swap(string ready, string target, string old)
    {
        if (Directory.Exists(target))
        {
            Directory.Move(target, old);
            try
            {
                Directory.Move(ready, target);
            }
            catch
            {
                // Put the previous content back rather than leave no folder at all.
                Directory.Move(old, target);
                throw;
            }

            TryDelete(old);
        }
        else
        {
            Directory.Move(ready, target);
        }
    }

    private static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        else if (File.Exists(folder))
        {
            File.Delete(folder);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            DeleteIfPresent(folder);
        }
        catch (IOException e)
        {
            Log.Warning($"[Zip] Could not remove '{folder}': {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"[Zip] Could not remove '{folder}': {e.Message}");
        }
    }
}
