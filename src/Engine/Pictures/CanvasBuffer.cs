using System.Runtime.CompilerServices;

namespace Lanternmoor.Engine;

/// <summary>
/// A canvas's floats, kept outside the managed heap (<see cref="UnmanagedMemory"/>). A canvas paints at 20 bytes a
/// pixel, and a start paints hundreds of canvases, megabytes each: on the managed heap they were large-object garbage
/// the collector had to sweep and then pack and hand back, a pause of tens of milliseconds while a screen was showing.
/// Freed when disposed, or by the finalizer for a canvas nobody disposed.
/// </summary>
internal sealed unsafe class CanvasBuffer : IDisposable
{
    private float* m_data;
    private nuint m_mappedBytes;

    public CanvasBuffer(int length)
    {
        m_data = (float*)UnmanagedMemory.Allocate((nuint)Math.Max(1, length) * sizeof(float), out m_mappedBytes);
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
        UnmanagedMemory.Free(data, m_mappedBytes);
        m_mappedBytes = 0;
    }

    private void ThrowOutside(int index) =>
        throw new IndexOutOfRangeException(Length == 0 ? "The canvas was disposed: its buffers are gone." : $"Index {index} is outside the canvas buffer of {Length}.");
}
