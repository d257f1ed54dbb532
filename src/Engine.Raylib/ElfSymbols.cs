using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>Reads the values of named functions from the full symbol table (.symtab) of a 64-bit little-endian ELF file.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var data = File.ReadAllBytes(path);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F' || data[4] != 2 || data[5] != 1)
        {
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file.");
        }

        var sectionTable = (long)U64(data, 0x28);
        var sectionSize = U16(data, 0x3A);
        var sectionCount = U16(data, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = checked((int)(sectionTable + (i * sectionSize)));
            if (U32(data, header + 4) != SymbolTable)
            {
                continue;
            }

            var offset = checked((int)U64(data, header + 0x18));
            var size = checked((int)U64(data, header + 0x20));
            var link = (int)U32(data, header + 0x28);
            var entry = checked((int)U64(data, header + 0x38));
            var strings = checked((int)U64(data, checked((int)(sectionTable + (link * sectionSize))) + 0x18));
            for (var s = offset; s + entry <= offset + size; s += entry)
            {
                var name = ReadName(data, strings + (int)U32(data, s));
                if (wanted.Contains(name) && U64(data, s + 8) is var value and not 0)
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// The address of <paramref name="symbol"/> in the loaded native library whose file ends in
    /// <paramref name="libraryFile"/>, from the library's own symbol table, checked by an exported function
    /// (<paramref name="exportedProbe"/>) found at the same place through the loader; or why there is none
    /// (<paramref name="unnamed"/> where the table does not name both). Linux only.
    /// </summary>
    public static (string? Failure, ulong Address) LocateInLoaded(string libraryFile, string exportedProbe, string symbol, string unnamed)
    {
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                return ($"{unnamed} is reached on Linux only", 0);
            }

            var (path, loadBase) = LoadedLibrary(libraryFile);
            if (path is null)
            {
                return ("the native library is not loaded", 0);
            }

            var symbols = Read(path, [exportedProbe, symbol]);
            if (!symbols.TryGetValue(exportedProbe, out var probe) || !symbols.TryGetValue(symbol, out var address))
            {
                return ($"the native library's symbol table does not name {unnamed}", 0);
            }

            var exported = NativeLibrary.GetExport(NativeLibrary.Load(path), exportedProbe);
            return (ulong)exported == loadBase + probe
                ? (null, loadBase + address)
                : ("the native library's symbol table does not match the loaded library", 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            return (e.Message, 0);
        }
    }

    // The file and load address of a native library, from the process's memory map: "start-end perms offset dev
    // inode path", the mapping at file offset 0 starting at the load address.
    private static (string? Path, ulong Base) LoadedLibrary(string libraryFile)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 6 && parts[5].EndsWith(libraryFile, StringComparison.Ordinal) && parts[2] == "00000000")
            {
                return (parts[5].Trim(), Convert.ToUInt64(parts[0][..parts[0].IndexOf('-', StringComparison.Ordinal)], 16));
            }
        }

        return (null, 0);
    }

    private static string ReadName(byte[] data, int at)
    {
        var end = Array.IndexOf(data, (byte)0, at);
        return Encoding.ASCII.GetString(data, at, (end < 0 ? data.Length : end) - at);
    }

    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(at));

    private static ulong U64(byte[] d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d.AsSpan(at));
}
