/*
 * Encodes RGBA pixels into a PNG stream and decodes such streams back into RGBA. The path, texture
 * and canvas writers all end in the stream writer, which emits the signature and then passes the
 * IHDR, IDAT and IEND payloads to Chunk for framing and checksumming. Reading goes the other way:
 * it walks the chunks, gathers the compressed bytes, then inflates and unfilters row by row. The
 * only shared state is the signature and the CRC table, both filled at type initialization.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Lanternmoor.Engine;

/// <summary>
/// Writes and reads 8-bit RGBA and RGB PNG files, so pictures can be looked at while they are drawn and
/// screenshots can be checked by tests. Interlaced and palette files are refused on reading.
/// </summary>
public static class PngFile
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] s_crcTable = BuildCrcTable();

    /// <summary>Writes RGBA pixels (row 0 at the top) as a PNG file.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        // Expanding to a full path first gives a bare file name a directory too; the result is
        // null only for a root.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        using var file = File.Create(path);
        Write(file, width, height, rgba);
    }

    /// <summary>Writes RGBA pixels as PNG to a stream.</summary>
    public static void Write(Stream output, int width, int height, byte[] rgba)
    {
        output.Write(s_signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA). The last three bytes stay zero: deflate
        // compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner block must end before raw is read, because disposing the compressor writes its
        // last data and checksum; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = width * 4;
            for (var y = 0; y < height; y++)
            {
                // Each row starts with its filter type; 0 means the bytes follow unchanged.
                z.WriteByte(0);
                z.Write(rgba, y * stride, stride);
            }
        }

        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", []);
    }

    /// <summary>Writes a texture as PNG.</summary>
    public static void Write(string path, Texture texture) => Write(path, texture.Width, texture.Height, texture.Pixels);

    /// <summary>Writes a canvas as PNG.</summary>
    public static void Write(string path, PictureCanvas canvas) => Write(path, canvas.Width, canvas.Height, canvas.ToRgba());

    /// <summary>Reads a PNG into RGBA pixels, row 0 at the top.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    /// <summary>Reads a PNG from a stream.</summary>
    public static (int Width, int Height, byte[] Rgba) Read(Stream input)
    {
        var sig = new byte[8];
        input.ReadExactly(sig);
        if (!sig.AsSpan().SequenceEqual(s_signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var lengthBytes = new byte[8];
        while (true)
        {
            input.ReadExactly(lengthBytes);
            var length = BinaryPrimitives.ReadInt32BigEndian(lengthBytes);
            var type = System.Text.Encoding.ASCII.GetString(lengthBytes, 4, 4);
            var data = new byte[length];
            input.ReadExactly(data);
            // Consumes the chunk's CRC so that the next read starts on a chunk header.
            input.ReadExactly(new byte[4]);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                // Byte 8 is the bit depth, 9 the colour type (6 is RGBA, 2 is RGB) and 12 the
                // interlace method.
                if (data[8] != 8 || data[12] != 0 || (data[9] != 6 && data[9] != 2))
                {
                    throw new InvalidDataException("only 8-bit RGB or RGBA non-interlaced PNG files are read");
                }

                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined before
                // inflating.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row. After each row
        // the two buffers swap, so this one holds the restored row above.
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            z.ReadExactly(line);
            Unfilter(filter, line, prev, channels);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }

            (prev, line) = (line, prev);
        }

        return (width, height, rgba);
    }

    /// <summary>
    /// Restores a row in place, left to right, since the left neighbour must already be restored.
    /// bpp is the distance in bytes to the same channel of the pixel before; neighbours left of the
    /// row count as 0. Sums wrap at 256: a stored 250 with a left neighbour of 10 gives 4.
    /// </summary>
    private static void Unfilter(int filter, byte[] line, byte[] prev, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var a = i >= bpp ? line[i - bpp] : 0;
            var b = prev[i];
            var c = i >= bpp ? prev[i - bpp] : 0;
            var add = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            line[i] = (byte)(line[i] + add);
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a=10, b=20, c=12
    /// the estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts only the data, while the CRC covers the type and the data but not the
    /// length.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        output.Write(head);
        output.Write(data);
        var crc = 0xFFFFFFFFu;
        crc = Crc(crc, head.AsSpan(4));
        crc = Crc(crc, data);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        output.Write(tail);
    }

    /// <summary>
    /// Takes and returns the running value without the initial and final inversion, which lets
    /// Chunk chain two calls over separate buffers.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Each entry is the effect of shifting one byte through the reflected CRC-32 polynomial. For
    /// n=128, seven shifts bring it to 1 and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
