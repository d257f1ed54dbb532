using Lanternmoor.Engine.Archives;

namespace Lanternmoor.Game;

/// <summary>
/// Installs a downloaded configuration archive into the downloads folder as one step. The engine's extractor
/// unpacks it into a staging folder beside the target, refusing the whole archive when an entry would land
/// outside it; the files of the previous download that the archive does not carry are copied into the staging
/// folder, which then replaces the target by two moves. A refused, broken or cut-off archive leaves the
/// previous files exactly as they were, and a run stopped between the moves is repaired on the next install.
/// </summary>
public static class ConfigArchive
{
    public const string StagingSuffix = ".incoming";
    public const string ReplacedSuffix = ".replaced";

    /// <summary>Configuration files are small text; these caps only stop a hostile archive.</summary>
    public static readonly ZipLimits Limits = new() { MaxEntries = 2_000, MaxEntryBytes = 16L * 1024 * 1024, MaxTotalBytes = 128L * 1024 * 1024 };

    public static ZipExtractResult Install(byte[] archive, string targetFolder)
    {
        var target = Path.GetFullPath(targetFolder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var staging = target + StagingSuffix;
        var replaced = target + ReplacedSuffix;
        try
        {
            RestoreInterruptedSwap(target);
            var result = ZipExtractor.ExtractToFolder(archive, staging, Limits);
            if (!result.Success)
            {
                DeleteIfPresent(staging);
                return result;
            }

            if (Directory.Exists(target))
            {
                KeepFilesMissingFrom(target, staging);
                DeleteIfPresent(replaced);
            }

            ZipExtractor.Swap(staging, target, replaced);

            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(staging);
            return ZipExtractResult.Failed($"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Removes the downloads folder and any staging or replaced copy left beside it.</summary>
    public static void Delete(string targetFolder)
    {
        var target = Path.GetFullPath(targetFolder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        DeleteIfPresent(target);
        DeleteIfPresent(target + StagingSuffix);
        DeleteIfPresent(target + ReplacedSuffix);
    }

    /// <summary>
    /// Mends an install that stopped between its moves: with the target gone (or only just made, empty) the previous
    /// content comes back; with the new target in place the previous content is only waiting to be deleted.
    /// </summary>
    public static void RestoreInterruptedSwap(string targetFolder)
    {
        var target = Path.GetFullPath(targetFolder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var replaced = target + ReplacedSuffix;
        if (!Directory.Exists(replaced))
        {
            return;
        }

        if (Directory.Exists(target) && Directory.EnumerateFileSystemEntries(target).Any())
        {
            Directory.Delete(replaced, recursive: true);
            return;
        }

        if (Directory.Exists(target))
        {
            Directory.Delete(target);
        }

        Directory.Move(replaced, target);
    }

    private static void KeepFilesMissingFrom(string current, string staging)
    {
        foreach (var file in Directory.EnumerateFiles(current, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(current, file);
            var destination = Path.Combine(staging, relative);
            if (File.Exists(destination) || Directory.Exists(destination))
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
    }

    private static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            DeleteIfPresent(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[FileManager] Could not remove '{folder}': {e.Message}");
        }
    }
}
