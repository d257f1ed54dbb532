namespace Lanternmoor.Game;

/// <summary>
/// Names that become parts of configuration paths. A file or scenario name may come from a downloaded file
/// (the campaign configuration names scenarios), so it is allow-listed before it is joined into a path, and
/// the joined path is checked to stay inside the folder it was meant for.
/// </summary>
public static class ConfigPathGuard
{
    public const int MaxNameLength = 64;

    /// <summary>Letters, digits, "_" and "-": no separators, no dots, nothing a file system treats specially.</summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxNameLength)
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-'))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A resource path of safe names joined by "/" ("Scenario/starbuilding").</summary>
    public static bool IsSafeResourcePath(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        foreach (var part in path.Split('/'))
        {
            if (!IsSafeName(part))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The name of an experiment group member; only members may name a folder.</summary>
    public static bool IsExperimentGroupName(string? name)
    {
        if (name is null)
        {
            return false;
        }

        foreach (var member in Enum.GetNames<ExperimentGroup>())
        {
            if (string.Equals(member, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="path"/>, fully resolved, lies inside <paramref name="folder"/>.</summary>
    public static bool IsUnder(string path, string folder)
    {
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        return full.StartsWith(root, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    public static string RequireSafeName(string? name, string what) =>
        IsSafeName(name) ? name! : throw new ArgumentException($"'{name}' is not an allowed {what}", what);

    public static string RequireUnder(string path, string folder) =>
        IsUnder(path, folder) ? path : throw new ArgumentException($"the path '{path}' leaves the folder '{folder}'", nameof(path));
}
