/*
 * Blocks writes to a folder until disposal, so a test can watch code meet a write failure. The
 * constructor picks one of two ways and records it in a flag, and Dispose reads that flag to undo
 * the same one. The attribute asks for the cached result of a trial run and sets Skip before a
 * test body starts. Whoever makes an instance must dispose it before deleting the folder.
 */
using System.Diagnostics;

namespace Lanternmoor.Engine.Tests.Storage;

/// <summary>
/// Makes a folder read-only for one test: by its permissions for an ordinary user, by a read-only bind mount
/// for root (whom permissions do not stop). <see cref="Supported"/> says whether this machine can do either.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    /// <summary>
    /// The trial touches the disk and may start processes, so Lazy keeps its answer for the whole
    /// test run.
    /// </summary>
    private static readonly Lazy<bool> s_supported = new(Probe);

    private readonly string _path;
    private readonly bool _mounted;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        if (IsRoot)
        {
            Mount(path);
            _mounted = true;
        }
        else
        {
            foreach (var file in Directory.GetFiles(path))
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead);
            }

            // Without write permission no entry can be added or removed; execute stays so files
            // inside can still be opened by name.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    public static bool Supported => s_supported.Value;

    private static bool IsRoot => Environment.UserName == "root";

    public void Dispose()
    {
        if (_mounted)
        {
            Run("umount", _path);
            return;
        }

        // These are fixed modes, not the ones found at the start: files end as owner read and
        // write only.
        File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        foreach (var file in Directory.GetFiles(_path))
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private static void Mount(string path)
    {
        if (!Run("mount", "--bind", path, path))
        {
            throw new InvalidOperationException($"could not bind-mount {path}");
        }

        // The bind makes the folder a mount of its own, so this remount turns only that mount
        // read-only.
        if (!Run("mount", "-o", "remount,bind,ro", path, path))
        {
            // The constructor is about to throw, so no Dispose would ever take the bind away.
            Run("umount", path);
            throw new InvalidOperationException($"could not make {path} read-only");
        }
    }

    private static bool Probe()
    {
        var folder = Directory.CreateTempSubdirectory("lanternmoor-ro-probe-").FullName;
        try
        {
            // The using ends before the finally block runs, so the folder is writable again when
            // it is deleted.
            using (new ReadOnlyFolder(folder))
            {
                try
                {
                    File.WriteAllText(Path.Combine(folder, "probe"), "x");
                    return false;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return true;
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            // Process.Start throws Win32Exception where the mount program is missing, which counts
            // as unsupported.
            return false;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}

/// <summary>A test that needs a read-only folder: skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows() || !ReadOnlyFolder.Supported)
        {
            Skip = "This machine cannot make a read-only folder (no permissions for a user, no bind mount for root).";
        }
    }
}
