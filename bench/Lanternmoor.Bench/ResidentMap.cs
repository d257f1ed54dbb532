using System.Globalization;

namespace Lanternmoor.Bench;

/// <summary>
/// Where another process's resident memory lies, read from its <c>/proc/PID/smaps</c>: the software renderer's
/// libraries (Mesa's, loaded only where no GPU driver is), the runtime's files, the game's assemblies, the runtime's
/// compiled code (its double-mapped memfd), the managed heap's reserved range, the C heap, the rest of the anonymous
/// memory (the renderer's copies of the textures, the window's buffers, the runtime's type data) and other files.
/// The managed heap's range is the largest anonymous reservation in the map (the collector reserves far more than
/// anything else does).
/// </summary>
internal static class ResidentMap
{
    public static readonly string[] Groups = ["renderer", "runtime", "game assemblies", "compiled code", "managed heap", "C heap", "other anonymous", "other files"];

    /// <summary>Resident megabytes by group (<see cref="Groups"/>); empty where the map cannot be read.</summary>
    public static Dictionary<string, double> Of(int pid)
    {
        try
        {
            return Parse(File.ReadLines($"/proc/{pid}/smaps"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Dictionary<string, double>();
        }
    }

    public static Dictionary<string, double> Parse(IEnumerable<string> smaps)
    {
        var mappings = new List<(ulong Start, ulong End, string Path, long Kb)>();
        foreach (var line in smaps)
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.IndexOf('-') is var dash and > 0 && dash < line.IndexOf(' '))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                mappings.Add((ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture), parts.Length > 5 ? parts[5].Trim() : string.Empty, 0));
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal) && mappings.Count > 0)
            {
                var last = mappings[^1];
                mappings[^1] = last with { Kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) };
            }
        }

        // Runs of adjacent anonymous mappings: the widest is the collector's reservation.
        var (heapStart, heapEnd) = (0UL, 0UL);
        for (var i = 0; i < mappings.Count;)
        {
            if (mappings[i].Path.Length > 0)
            {
                i++;
                continue;
            }

            var j = i;
            while (j + 1 < mappings.Count && mappings[j + 1].Path.Length == 0 && mappings[j + 1].Start == mappings[j].End)
            {
                j++;
            }

            if (mappings[j].End - mappings[i].Start > heapEnd - heapStart)
            {
                (heapStart, heapEnd) = (mappings[i].Start, mappings[j].End);
            }

            i = j + 1;
        }

        var groups = Groups.ToDictionary(g => g, _ => 0.0);
        foreach (var (start, _, path, kb) in mappings)
        {
            groups[GroupOf(path, start >= heapStart && start < heapEnd)] += kb / 1024.0;
        }

        return groups;
    }

    public static string Describe(Dictionary<string, double> groups) =>
        groups.Count == 0 ? "unread" : string.Join(", ", Groups.Select(g => FormattableString.Invariant($"{g} {groups.GetValueOrDefault(g):F1}")));

    private static string GroupOf(string path, bool inHeapRange)
    {
        if (path.Length == 0)
        {
            return inHeapRange ? "managed heap" : "other anonymous";
        }

        if (path == "[heap]")
        {
            return "C heap";
        }

        if (path.StartsWith('['))
        {
            return "other anonymous";
        }

        if (path.StartsWith("/memfd:", StringComparison.Ordinal))
        {
            return "compiled code";
        }

        var name = Path.GetFileName(path);
        if (path.Contains("/dri/", StringComparison.Ordinal) || name.StartsWith("libLLVM", StringComparison.Ordinal) || name.StartsWith("libgallium", StringComparison.Ordinal))
        {
            return "renderer";
        }

        if (path.Contains("/shared/Microsoft.", StringComparison.Ordinal))
        {
            return "runtime";
        }

        return name.EndsWith(".dll", StringComparison.Ordinal) ? "game assemblies" : "other files";
    }
}
