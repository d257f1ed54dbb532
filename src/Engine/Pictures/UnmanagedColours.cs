namespace Lanternmoor.Engine;

/// <summary>
/// RGBA colours (4 bytes a pixel, row 0 at the top) kept outside the managed heap (<see cref="UnmanagedMemory"/>), for
/// a picture whose colours go to a backend and are let go there: a texture made from them
/// (<see cref="Texture(string, int, int, UnmanagedColours)"/>) frees them once uploaded, so nothing of their size is left
/// for the collector to sweep and pack. Written by their painter before the texture is made; read under a lock, so a
/// read never meets freed memory. Freed when disposed, or by the finalizer.
/// </summary>
public sealed unsafe class UnmanagedColours : IDisposable
{
    private readonly object m_gate = new();
    private byte* m_data;
    private nuint m_mappedBytes;

    /// <summary>Zeroed (clear) colours of the given size.</summary>
    public UnmanagedColours(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Colours need a positive size, got {width}x{height}.");
        }

        Width = width;
        Height = height;
        m_data = (byte*)UnmanagedMemory.Allocate((nuint)width * (nuint)height * 4, out m_mappedBytes);
    }

    ~UnmanagedColours() => Free();

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether they were freed.</summary>
    public bool IsFreed
    {
        get
        {
            lock (m_gate)
            {
                return m_data == null;
            }
        }
    }

    /// <summary>One row's bytes, for the painter (before a texture is made from them).</summary>
    public Span<byte> Row(int y)
    {
        if ((uint)y >= (uint)Height || m_data == null)
        {
            throw new ArgumentOutOfRangeException(nameof(y), m_data == null ? "The colours were freed." : $"Row {y} is outside colours {Height} high.");
        }

        return new Span<byte>(m_data + (long)y * Width * 4, Width * 4);
    }

    /// <summary>Every row's bytes at once, for one who fills them before a texture is made from them.</summary>
    public Span<byte> All()
    {
        if (m_data == null)
        {
            throw new InvalidOperationException("The colours were freed.");
        }

        return new Span<byte>(m_data, Width * Height * 4);
    }

    /// <summary>
    /// Copies a rectangle (inside the colours) into <paramref name="destination"/>, width * height * 4 bytes row by
    /// row; false, and nothing copied, once they were freed.
    /// </summary>
    public bool TryCopyRect(int x, int y, int width, int height, Span<byte> destination)
    {
        lock (m_gate)
        {
            if (m_data == null)
            {
                return false;
            }

            var rowBytes = width * 4;
            for (var row = 0; row < height; row++)
            {
                new ReadOnlySpan<byte>(m_data + ((long)(y + row) * Width + x) * 4, rowBytes).CopyTo(destination.Slice(row * rowBytes, rowBytes));
            }

            return true;
        }
    }

    /// <summary>
    /// Hands every row's bytes to <paramref name="use"/>, which may overwrite them, and frees them when it returns, under
    /// the lock a read takes, so no reader sees what it left; nothing is called once they were freed.
    /// </summary>
    public void UseAndFree(HeldColoursUpload use)
    {
        lock (m_gate)
        {
            try
            {
                if (m_data != null)
                {
                    use(new Span<byte>(m_data, Width * Height * 4));
                }
            }
            finally
            {
                Free();
                GC.SuppressFinalize(this);
            }
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        lock (m_gate)
        {
            var data = m_data;
            m_data = null;
            UnmanagedMemory.Free(data, m_mappedBytes);
            m_mappedBytes = 0;
        }
    }
}
