/*
 * Sums the resident kilobytes of each mapping in /proc/self/smaps by kind of mapping and sets them
 * beside the collector's and compiler's own figures in one printable text. Describe reads the file
 * line by line: a mapping's header line makes GroupOf choose the group, and the Rss line that
 * follows is added to it, so the order of lines matters. The two library groups are also summed by
 * file name, to show their largest members. Kilobytes are divided by 1024 and bytes by 1048576, so
 * all sizes print in megabytes.
 */
using System.Globalization;
using System.Runtime;

namespace Lanternmoor.Bench;

/// <summary>
/// Where the resident memory of this process goes, read from <c>/proc/self/smaps</c>: resident bytes grouped by
/// what is mapped (the native heap, anonymous memory, the runtime's and the renderer's libraries, other files),
/// beside the managed heap's own figures. <c>hitches --memory</c> prints one after each held screen.
/// </summary>
internal static class MemoryBreakdown
{
    public static string Describe(long textureBytes, int textureCount)
    {
        var groups = new Dictionary<string, long>();
        var assemblies = new Dictionary<string, long>();
        var libraries = new Dictionary<string, long>();
        string? current = null;
        string? file = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A header opens with a hexadecimal address range. The hyphen is needed as well, since
            // field names such as "AnonHugePages:" also begin with a hexadecimal digit.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                current = GroupOf(line);
                // Index 5 exists here: GroupOf gives these two groups only to headers with six
                // parts.
                file = current is "runtime assemblies" or "other libraries" ? Path.GetFileName(line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries)[5].Trim()) : null;
                continue;
            }

            if (current is not null && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // "Rss:     1234 kB" loses its first four characters, then its blanks and unit,
                // and leaves 1234.
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                groups[current] = groups.GetValueOrDefault(current) + kb;
                if (file is not null)
                {
                    var byFile = current == "other libraries" ? libraries : assemblies;
                    byFile[file] = byFile.GetValueOrDefault(file) + kb;
                }
            }
        }

        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        // Prints size/free for each entry by index: 0 to 2 are the generations, 3 the large object
        // heap, 4 the pinned one.
        var gens = string.Join(" ", gc.GenerationInfo.ToArray().Select((g, i) => FormattableString.Invariant($"g{i} {g.SizeAfterBytes / 1048576.0:F0}/{g.FragmentationAfterBytes / 1048576.0:F0}")));
        // Groups under 1024 kB are left out, so the printed figures can add up to less than the
        // whole.
        var top = string.Join(", ", groups.OrderByDescending(g => g.Value).Where(g => g.Value >= 1024).Select(g => FormattableString.Invariant($"{g.Key} {g.Value / 1024.0:F0}")));
        var largest = string.Join(", ", assemblies.OrderByDescending(a => a.Value).Take(10).Select(a => FormattableString.Invariant($"{a.Key} {a.Value / 1024.0:F1}")));
        var largestLibraries = string.Join(", ", libraries.OrderByDescending(a => a.Value).Take(8).Select(a => FormattableString.Invariant($"{a.Key} {a.Value / 1024.0:F1}")));
        return FormattableString.Invariant(
            $"    resident by mapping (MB): {top}\n    largest runtime assemblies (MB): {largest}\n    largest other libraries (MB): {largestLibraries}\n    managed: heap {gc.HeapSizeBytes / 1048576.0:F0} MB, fragmented {gc.FragmentedBytes / 1048576.0:F0}, committed {gc.TotalCommittedBytes / 1048576.0:F0}, live now {GC.GetTotalMemory(false) / 1048576.0:F0}; size/free after the last collection: {gens}; jit {JitInfo.GetCompiledMethodCount()} methods, {JitInfo.GetCompiledILBytes() / 1048576.0:F1} MB IL\n    textures on the GPU: {textureCount}, {textureBytes / 1048576.0:F0} MB");
    }

    private static string GroupOf(string header)
    {
        // "start-end perms offset dev inode   path"
        var parts = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 6)
        {
            return "anonymous";
        }

        var path = parts[5].Trim();
        if (path.StartsWith('['))
        {
            return path;
        }

        var name = Path.GetFileName(path);
        // Tested before the general ".so" case below, which would otherwise count these as other
        // libraries.
        if (path.Contains("/dri/", StringComparison.Ordinal) || name.StartsWith("libgallium", StringComparison.Ordinal) || name.StartsWith("libLLVM", StringComparison.Ordinal))
        {
            return "renderer libraries";
        }

        // Must precede the ".dll" test, or the framework's assemblies would count as the game's.
        if (path.Contains("/shared/Microsoft.", StringComparison.Ordinal))
        {
            return name.EndsWith(".so", StringComparison.Ordinal) ? "runtime native" : "runtime assemblies";
        }

        if (name.EndsWith(".dll", StringComparison.Ordinal))
        {
            return "game assemblies";
        }

        // Contains rather than EndsWith, so that versioned names such as "libc.so.6" count as
        // libraries.
        return name.Contains(".so", StringComparison.Ordinal) ? "other libraries" : (path.StartsWith("/memfd:", StringComparison.Ordinal) ? "memfd" : "other files");
    }
}
