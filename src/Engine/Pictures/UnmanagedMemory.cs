using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>
/// Blocks of memory outside the managed heap for pictures' working and waiting pixels. A block of
/// <see cref="MappedFromBytes"/> or more is mapped on its own (Linux) and unmapped when freed, so its memory goes back
/// to the system at once; the C heap would serve the smaller of those from one arena per painting thread and keep
/// them resident once freed. Smaller blocks come from the C heap. Every block starts zeroed.
/// </summary>
internal static unsafe partial class UnmanagedMemory
{
    /// <summary>
    /// The size from which a block gets a mapping of its own: at 64 KB, the small canvases of a detailed painting (a
    /// location-complete picture's glows and garlands) left 3.4 MB in a painter's arena until the next trim.
    /// </summary>
    public const int MappedFromBytes = 16 * 1024;

    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private static readonly bool s_maps = OperatingSystem.IsLinux();

    /// <summary>A zeroed block of <paramref name="bytes"/>; <paramref name="mappedBytes"/> is what <see cref="Free"/> needs back.</summary>
    public static void* Allocate(nuint bytes, out nuint mappedBytes)
    {
        bytes = Math.Max(bytes, 1);
        if (s_maps && bytes >= MappedFromBytes)
        {
            var mapped = mmap(0, bytes, ReadWrite, PrivateAnonymous, -1, 0);
            if (mapped != -1)
            {
                mappedBytes = bytes;
                return (void*)mapped;
            }
        }

        mappedBytes = 0;
        return NativeMemory.AllocZeroed(bytes);
    }

    /// <summary>Frees a block <see cref="Allocate"/> gave.</summary>
    public static void Free(void* data, nuint mappedBytes)
    {
        if (data == null)
        {
            return;
        }

        if (mappedBytes > 0)
        {
            munmap((nint)data, mappedBytes);
            return;
        }

        NativeMemory.Free(data);
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int munmap(nint address, nuint length);
}
