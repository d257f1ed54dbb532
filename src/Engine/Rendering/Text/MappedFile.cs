using System.Buffers;
using System.IO.MemoryMappedFiles;

namespace Lanternmoor.Engine;

/// <summary>
/// A file mapped read-only into memory, its bytes read in place: only the pages read become resident, and they are
/// the system's file cache, shared with every other program reading the file. A text face is read this way rather
/// than copied whole into the managed heap (a face is about 700 KB; drawing Latin text reads a few dozen of its pages).
/// Kept for the life of the process, like the faces that read it.
/// </summary>
internal sealed unsafe class MappedFile : MemoryManager<byte>
{
    private readonly MemoryMappedFile m_file;
    private readonly MemoryMappedViewAccessor m_view;
    private readonly byte* m_start;
    private readonly int m_length;

    private MappedFile(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        m_file = file;
        m_view = view;
        m_length = length;
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        m_start = start + view.PointerOffset;
    }

    /// <summary>Maps <paramref name="path"/>; an empty file or one over 2 GB is refused with <see cref="InvalidDataException"/>.</summary>
    public static MappedFile Open(string path)
    {
        var length = new FileInfo(path).Length;
        if (length is 0 or > int.MaxValue)
        {
            throw new InvalidDataException($"'{Path.GetFileName(path)}' is {length} bytes long");
        }

        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new MappedFile(file, file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read), (int)length);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public override Span<byte> GetSpan() => new(m_start, m_length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(m_start + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            m_view.SafeMemoryMappedViewHandle.ReleasePointer();
            m_view.Dispose();
            m_file.Dispose();
        }
    }
}
