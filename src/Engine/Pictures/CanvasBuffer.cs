using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternmoor.Engine;

/// <summary>
/// A canvas's floats, kept outside the managed heap. A canvas paints at 20 bytes a pixel, and a start paints
/// hundreds of canvases, megabytes each: on the managed heap they were large-object garbage the collector had to
/// sweep and then pack and hand back, a pause of tens of milliseconds while a screen was showing. A buffer of
/// <see cref="MappedFromBytes"/> or more is mapped on its own (Linux) and unmapped when freed, so its memory goes
/// back to the system at once; the C heap would serve the smaller of those from one arena per painting thread and
/// keep 15-20 MB of them resident after the start. Smaller buffers come from the C heap. Freed when disposed, or
/// by the finalizer for a canvas nobody disposed.
/// </summary>
internal sealed unsafe partial class CanvasBuffer : IDisposable
{
    /// <summary>The size from which a buffer gets a mapping of its own.</summary>
    public const int MappedFromBytes = 64 * 1024;

    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private static readonly bool s_maps = OperatingSystem.IsLinux();

    private float* m_data;
    private nuint m_mappedBytes;

    public CanvasBuffer(int length)
    {
        var bytes = (nuint)Math.Max(1, length) * sizeof(float);
        if (s_maps && bytes >= MappedFromBytes)
        {
            var mapped = mmap(0, bytes, ReadWrite, PrivateAnonymous, -1, 0);
            if (mapped != -1)
            {
                m_data = (float*)mapped;
                m_mappedBytes = bytes;
            }
        }

        if (m_data == null)
        {
            m_data = (float*)NativeMemory.AllocZeroed(bytes);
        }

        Length = length;
    }

    ~CanvasBuffer() => Free();

    /// <summary>How many floats it holds; 0 once disposed.</summary>
    public int Length { get; private set; }

    public ref float this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            if ((uint)index >= (uint)Length)
            {
                ThrowOutside(index);
            }

            return ref m_data[index];
        }
    }

    /// <summary>A part of the floats, from <paramref name="start"/>.</summary>
    public Span<float> Slice(int start, int length)
    {
        if ((uint)start > (uint)Length || (uint)length > (uint)(Length - start))
        {
            ThrowOutside(start + length);
        }

        return new Span<float>(m_data + start, length);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var data = m_data;
        m_data = null;
        Length = 0;
        if (data == null)
        {
            return;
        }

        if (m_mappedBytes > 0)
        {
            munmap((nint)data, m_mappedBytes);
            m_mappedBytes = 0;
            return;
        }

        NativeMemory.Free(data);
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int munmap(nint address, nuint length);

    private void ThrowOutside(int index) =>
        throw new IndexOutOfRangeException(Length == 0 ? "The canvas was disposed: its buffers are gone." : $"Index {index} is outside the canvas buffer of {Length}.");
}
