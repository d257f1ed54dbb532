using System.Buffers;
using System.IO.Compression;

namespace Lanternmoor.Engine;

/// <summary>
/// A texture's colours packed small and losslessly (deflate) while a backend holds no copy of them
/// (<see cref="Texture.Park"/>). The packed bytes are kept in chunks smaller than the large-object heap's
/// threshold, so that parking and unparking pictures again and again leaves no gaps there for the collector to
/// pack; unpacking, on the drawing thread when the picture is drawn again, is the quick side (a 2 MB picture in
/// well under a millisecond on an idle core). They are packed at deflate's usual level, not its fastest: painted
/// pictures come out at about half the size (every atlas: 6.8 MB against 12.5 of 84), packing, always on a worker,
/// takes about four times as long (some 25 ms a painted megabyte), and unpacking is no slower.
/// </summary>
public sealed class PackedColours
{
    private const int ChunkBytes = 64 * 1024;
    private readonly List<byte[]> m_chunks;

    private PackedColours(List<byte[]> chunks, long length)
    {
        m_chunks = chunks;
        Length = length;
    }

    /// <summary>Bytes the packed colours take.</summary>
    public long Length { get; }

    /// <summary>Packs RGBA colours; for a worker thread (tens of milliseconds for a large atlas).</summary>
    public static PackedColours Pack(ReadOnlySpan<byte> pixels)
    {
        using var output = new ChunkWriter();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(pixels);
        }

        return new PackedColours(output.Finish(), output.Length);
    }

    /// <summary>
    /// Packs colours given a band at a time, in order (a picture painted in bands of rows): what <see cref="Pack"/> makes
    /// of them all, without the whole picture's colours ever held at once.
    /// </summary>
    public sealed class Packer : IDisposable
    {
        private readonly ChunkWriter m_output = new();
        private readonly DeflateStream m_deflate;

        public Packer()
        {
            m_deflate = new DeflateStream(m_output, CompressionLevel.Optimal, leaveOpen: true);
        }

        public void Write(ReadOnlySpan<byte> pixels) => m_deflate.Write(pixels);

        /// <summary>The colours written so far, packed; the packer is done with.</summary>
        public PackedColours Finish()
        {
            m_deflate.Dispose();
            var length = m_output.Length;
            return new PackedColours(m_output.Finish(), length);
        }

        public void Dispose()
        {
            m_deflate.Dispose();
            m_output.Dispose();
        }
    }

    /// <summary>Unpacks into <paramref name="destination"/>, which must be as long as the colours packed; false when they do not fit.</summary>
    public bool TryUnpack(Span<byte> destination)
    {
        try
        {
            using var deflate = new DeflateStream(new ChunkReader(m_chunks), CompressionMode.Decompress);
            deflate.ReadExactly(destination);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return false;
        }
    }

    // Collects what is written in chunks of ChunkBytes, each made once its bytes are known (full, or the last one at its
    // length), from a scratch chunk rented for the packing: a picture packed into a chunk made whole and then cut left
    // 64 KB of garbage behind, some 5 MB for a castle location's 75 pictures.
    private sealed class ChunkWriter : Stream
    {
        private readonly List<byte[]> m_chunks = new();
        private byte[]? m_scratch = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        private int m_used;
        private long m_length;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => m_length;

        public override long Position
        {
            get => Length;
            set => throw new NotSupportedException();
        }

        public List<byte[]> Finish()
        {
            if (m_used > 0)
            {
                m_chunks.Add(Scratch.AsSpan(0, m_used).ToArray());
                m_used = 0;
            }

            Dispose();
            return m_chunks;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            while (buffer.Length > 0)
            {
                var n = Math.Min(buffer.Length, ChunkBytes - m_used);
                buffer[..n].CopyTo(Scratch.AsSpan(m_used));
                m_used += n;
                m_length += n;
                buffer = buffer[n..];
                if (m_used == ChunkBytes)
                {
                    m_chunks.Add(Scratch.AsSpan(0, ChunkBytes).ToArray());
                    m_used = 0;
                }
            }
        }

        private byte[] Scratch => m_scratch ?? throw new ObjectDisposedException(nameof(ChunkWriter));

        protected override void Dispose(bool disposing)
        {
            if (m_scratch is { } scratch)
            {
                m_scratch = null;
                ArrayPool<byte>.Shared.Return(scratch);
            }

            base.Dispose(disposing);
        }

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }

    // Reads the chunks back in order.
    private sealed class ChunkReader(List<byte[]> chunks) : Stream
    {
        private int m_chunk;
        private int m_at;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (m_chunk < chunks.Count && m_at == chunks[m_chunk].Length)
            {
                m_chunk++;
                m_at = 0;
            }

            if (m_chunk == chunks.Count)
            {
                return 0;
            }

            var n = Math.Min(buffer.Length, chunks[m_chunk].Length - m_at);
            chunks[m_chunk].AsSpan(m_at, n).CopyTo(buffer);
            m_at += n;
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
