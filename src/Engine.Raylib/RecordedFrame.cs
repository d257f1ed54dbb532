using System.Numerics;

namespace Lanternmoor.Engine.RaylibBackend;

/// <summary>
/// Everything one frame of the window host sent to the drawing backend: the textures it drew from (their
/// pixels) and its draws in order, in window pixels, as read back from the file a
/// <see cref="RecordedFrameWriter"/> wrote while the frame was drawn. A bare Raylib program replays it
/// (<see cref="RaylibReferenceDraw.Replay"/>) to draw exactly the same picture for a comparison.
/// </summary>
public sealed class RecordedFrame
{
    // The file: its mark, the size and clear colour, then textures and draws in the order the frame met them, each
    // behind its tag, and the end tag.
    internal const int FileMark = 0x4D52464C;
    internal const byte EndTag = 0;
    internal const byte TextureTag = 1;
    internal const byte DrawTag = 2;

    /// <summary>What one recorded draw is.</summary>
    public enum DrawKind
    {
        Quads,
        Rect,
        Circle,
        Line,
        Clip,
        NoClip,
    }

    public int Width { get; set; }

    public int Height { get; set; }

    public Color Clear { get; set; }

    /// <summary>The textures drawn from, in the order first used: size and RGBA pixels.</summary>
    public List<(int Width, int Height, byte[] Pixels, bool PointFilter)> Textures { get; } = new();

    /// <summary>
    /// The draws in order. Quads carry their texture's index (-1: none) and four vertices a quad; a rectangle,
    /// circle or line carries its colour and its points (rectangle: corner and size; circle: centre and radius
    /// in X; line: both ends and the thickness in the third point's X); a clip carries its rectangle.
    /// </summary>
    public List<(DrawKind Kind, int Texture, Vertex2D[] Vertices)> Draws { get; } = new();

    /// <summary>Reads a frame written by a <see cref="RecordedFrameWriter"/>.</summary>
    public static RecordedFrame Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != FileMark)
        {
            throw new InvalidDataException($"'{path}' is not a recorded frame.");
        }

        var frame = new RecordedFrame { Width = reader.ReadInt32(), Height = reader.ReadInt32(), Clear = ReadColor(reader) };
        for (var tag = reader.ReadByte(); tag != EndTag; tag = reader.ReadByte())
        {
            if (tag == TextureTag)
            {
                var w = reader.ReadInt32();
                var h = reader.ReadInt32();
                var point = reader.ReadBoolean();
                frame.Textures.Add((w, h, reader.ReadBytes(w * h * 4), point));
                continue;
            }

            if (tag != DrawTag)
            {
                throw new InvalidDataException($"'{path}' holds an unknown record {tag}.");
            }

            var kind = (DrawKind)reader.ReadInt32();
            var texture = reader.ReadInt32();
            var vertices = new Vertex2D[reader.ReadInt32()];
            for (var k = 0; k < vertices.Length; k++)
            {
                var position = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                var uv = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                vertices[k] = new Vertex2D(position, uv, ReadColor(reader));
            }

            frame.Draws.Add((kind, texture, vertices));
        }

        return frame;
    }

    internal static void WriteColor(BinaryWriter writer, Color c)
    {
        writer.Write(c.RByte);
        writer.Write(c.GByte);
        writer.Write(c.BByte);
        writer.Write(c.AByte);
    }

    private static Color ReadColor(BinaryReader reader) => Color.FromBytes(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
}
