using System.Buffers.Binary;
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

    private static string ReadName(byte[] data, int at)
    {
        var end = Array.IndexOf(data, (byte)0, at);
        return Encoding.ASCII.GetString(data, at, (end < 0 ? data.Length : end) - at);
    }

    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32LittleEndian(d.AsSpan(at));

    private static ulong U64(byte[] d, int at) => BinaryPrimitives.ReadUInt64LittleEndian(d.AsSpan(at));
}
