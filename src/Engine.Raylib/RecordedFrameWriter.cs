namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Writes a recorded frame to its file while the frame is drawn, a texture or a draw at a time, in the form
/// <see cref="RecordedFrame.Load"/> reads: nothing of it is held in the recording process, whose memory is what a
/// benchmark measures next (a level's pictures copied out whole were 40 MB of garbage there). A texture's colours
/// are written from where they already are (the texture's own array, or the GPU's copy read back outside the
/// managed heap); <see cref="Dispose"/> ends the file.
/// </summary>
public sealed class RecordedFrameWriter : IDisposable
{
    private readonly BinaryWriter m_writer;
    private readonly Dictionary<int, int> m_textures = new();
    private bool m_ended;
    private long m_colourBytesDue;

    public RecordedFrameWriter(string path, int width, int height, Color clear)
    {
        m_writer = new BinaryWriter(File.Create(path));
        m_writer.Write(RecordedFrame.FileMark);
        m_writer.Write(width);
        m_writer.Write(height);
        RecordedFrame.WriteColor(m_writer, clear);
    }

    /// <summary>Draws written so far.</summary>
    public int Draws { get; private set; }

    /// <summary>Quads among them.</summary>
    public int Quads { get; private set; }

    /// <summary>Textures written so far.</summary>
    public int Textures => m_textures.Count;

    /// <summary>Whether this frame's file has the texture with engine id <paramref name="id"/> already, and at which index.</summary>
    public bool HasTexture(int id, out int index) => m_textures.TryGetValue(id, out index);

    /// <summary>
    /// Starts the texture with engine id <paramref name="id"/> and returns its index in the file; its colours follow,
    /// width * height * 4 bytes of RGBA given to <see cref="WriteColours"/> in one piece or several.
    /// </summary>
    public int BeginTexture(int id, int width, int height, bool pointFilter)
    {
        EndPiece();
        var index = m_textures.Count;
        m_textures[id] = index;
        m_writer.Write(RecordedFrame.TextureTag);
        m_writer.Write(width);
        m_writer.Write(height);
        m_writer.Write(pointFilter);
        m_colourBytesDue = (long)width * height * 4;
        return index;
    }

    /// <summary>The next part of the texture begun last's colours.</summary>
    public void WriteColours(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length > m_colourBytesDue)
        {
            throw new InvalidOperationException($"A recorded texture was given {rgba.Length} bytes with {m_colourBytesDue} still due.");
        }

        m_writer.Write(rgba);
        m_colourBytesDue -= rgba.Length;
    }

    /// <summary>One draw, with the index of its texture (-1: none) and its points as <see cref="RecordedFrame.Draws"/> holds them.</summary>
    public void Draw(RecordedFrame.DrawKind kind, int texture, ReadOnlySpan<Vertex2D> vertices)
    {
        EndPiece();
        m_writer.Write(RecordedFrame.DrawTag);
        m_writer.Write((int)kind);
        m_writer.Write(texture);
        m_writer.Write(vertices.Length);
        foreach (var v in vertices)
        {
            m_writer.Write(v.Position.X);
            m_writer.Write(v.Position.Y);
            m_writer.Write(v.Uv.X);
            m_writer.Write(v.Uv.Y);
            RecordedFrame.WriteColor(m_writer, v.Color);
        }

        Draws++;
        if (kind == RecordedFrame.DrawKind.Quads)
        {
            Quads += vertices.Length / 4;
        }
    }

    public void Dispose()
    {
        try
        {
            if (!m_ended)
            {
                m_ended = true;
                EndPiece();
                m_writer.Write(RecordedFrame.EndTag);
            }
        }
        finally
        {
            m_writer.Dispose();
        }
    }

    // A texture's colours must be complete before anything else is written.
    private void EndPiece()
    {
        if (m_colourBytesDue != 0)
        {
            throw new InvalidOperationException($"A recorded texture is {m_colourBytesDue} bytes short of its colours.");
        }
    }
}
