namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The pictures of the pipeline level, painted by code at 100 pixels a world unit: the tile's plate (which does not
/// turn), each tile's pipe shell with its openings, the channel of each pipe (painted white, tinted with the fluid
/// that fills it), and the ring on a drain that shows the colour it wants. A tile is 1.2 units across.
/// </summary>
public static class PipePictures
{
    public const string Folder = "Legacy/Pipeline/";
    public const string Plate = Folder + "plate";
    public const string Want = Folder + "want";

    /// <summary>The pixels across a tile's pictures.</summary>
    public const int Size = 120;

    /// <summary>The colour an empty channel shows.</summary>
    public static readonly Color Empty = Color.FromHex("#2B2F3D");

    private const float Half = Size / 2f;
    private const float ShellWidth = 44f;
    private const float ChannelWidth = 24f;

    private static readonly Color s_shell = Color.FromHex("#9AA3B5");
    private static readonly Color s_shellDark = Color.FromHex("#596178");
    private static readonly Color s_shellLight = Color.FromHex("#D9DEE8");
    private static readonly Color s_plate = Color.FromHex("#3E4A63");
    private static readonly Color s_plateEdge = Color.FromHex("#26304A");
    private static readonly Color s_brass = Color.FromHex("#D8A944");

    private static readonly Once s_registered = new();

    public static string Shell(PepletsType type) => Folder + "shell_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    public static string Channel(PepletsType type, int pipe) =>
        Folder + "channel_" + ((int)type).ToString(CultureInfo.InvariantCulture) + "_" + pipe.ToString(CultureInfo.InvariantCulture);

    /// <summary>Records every picture with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        PictureLibrary.RegisterSprite(Plate, PaintPlate);
        PictureLibrary.RegisterSprite(Want, PaintWant);
        for (var k = 0; k < PipeTileShapes.Count; k++)
        {
            var type = (PepletsType)k;
            PictureLibrary.RegisterSprite(Shell(type), () => PaintShell(type));
            var pipes = PipeTileShapes.Pipes(type);
            for (var p = 0; p < pipes.Count; p++)
            {
                var pipe = p;
                PictureLibrary.RegisterSprite(Channel(type, pipe), () => PaintChannel(type, pipe));
            }
        }
    }

    public static Sprite? Load(string path)
    {
        Register();
        return PictureLibrary.LoadSprite(path);
    }

    /// <summary>The tint of a fluid colour on a channel: the empty channel's colour for no colour.</summary>
    public static Color Tint(Color32 colour) => colour.A == 0 ? Empty : Color.FromBytes(colour.R, colour.G, colour.B, 255);

    private static Sprite PaintPlate()
    {
        using var canvas = new PictureCanvas(Size, Size);
        canvas.Clear(Color.Clear);
        canvas.FillRoundedRect(new Rect(2, 2, Size - 4, Size - 4), 14, s_plateEdge);
        canvas.FillRoundedRect(new Rect(5, 5, Size - 10, Size - 10), 11, s_plate);
        foreach (var (x, y) in new[] { (14f, 14f), (Size - 14f, 14f), (14f, Size - 14f), (Size - 14f, Size - 14f) })
        {
            canvas.FillCircle(new Vector2(x, y), 4, s_plateEdge);
        }

        return canvas.ToSprite("pipe_plate");
    }

    private static Sprite PaintWant()
    {
        using var canvas = new PictureCanvas(Size, Size);
        canvas.Clear(Color.Clear);
        canvas.StrokeCircle(new Vector2(Half, Half), 40, 9, Color.White);
        return canvas.ToSprite("pipe_want");
    }

    private static Sprite PaintShell(PepletsType type)
    {
        using var canvas = new PictureCanvas(Size, Size);
        canvas.Clear(Color.Clear);
        var centre = new Vector2(Half, Half);
        foreach (var pipe in PipeTileShapes.Pipes(type))
        {
            foreach (var side in pipe)
            {
                Arm(canvas, side, ShellWidth + 6, s_shellDark);
                Arm(canvas, side, ShellWidth, s_shell);
                Flange(canvas, side);
            }
        }

        switch (type)
        {
            case PepletsType.Peplet0:
                // The source: a tank with a brass cap.
                canvas.FillCircle(centre, 38, s_shellDark).FillCircle(centre, 34, s_shell);
                canvas.StrokeCircle(centre, 34, 3, s_brass);
                break;
            case PepletsType.Peplet4:
                // The mixer: a brass-rimmed bowl where the pipes meet.
                canvas.FillCircle(centre, 37, s_shellDark).FillCircle(centre, 33, s_brass).FillCircle(centre, 28, s_shell);
                break;
            case PepletsType.Peplet5:
                canvas.FillCircle(centre, 38, s_shellDark).FillCircle(centre, 34, s_shellLight);
                break;
            case PepletsType.Peplet6:
                // The bridge of the crossing: the horizontal pipe passes over the vertical one.
                canvas.FillRect(new Rect(Half - (ShellWidth / 2f) - 3, Half - (ShellWidth / 2f) - 6, ShellWidth + 6, ShellWidth + 12), s_shellDark);
                canvas.FillRect(new Rect(0, Half - (ShellWidth / 2f), Size, ShellWidth), s_shell);
                break;
            default:
                canvas.FillCircle(centre, (ShellWidth / 2f) + 3, s_shellDark).FillCircle(centre, ShellWidth / 2f, s_shell);
                break;
        }

        // A light line along the top of every arm, so the pipe reads round.
        foreach (var pipe in PipeTileShapes.Pipes(type))
        {
            foreach (var side in pipe)
            {
                var (from, to) = ArmEnds(side);
                var offset = side is PipeTileShapes.Left or PipeTileShapes.Right ? new Vector2(0, -ShellWidth * 0.32f) : new Vector2(-ShellWidth * 0.32f, 0);
                canvas.DrawLine(from + offset, to + offset, 3, s_shellLight.WithAlpha(0.7f));
            }
        }

        return canvas.ToSprite("pipe_shell_" + ((int)type).ToString(CultureInfo.InvariantCulture));
    }

    private static Sprite PaintChannel(PepletsType type, int pipe)
    {
        using var canvas = new PictureCanvas(Size, Size);
        canvas.Clear(Color.Clear);
        var centre = new Vector2(Half, Half);
        foreach (var side in PipeTileShapes.Pipes(type)[pipe])
        {
            Arm(canvas, side, ChannelWidth, Color.White);
        }

        switch (type)
        {
            case PepletsType.Peplet0:
            case PepletsType.Peplet5:
                canvas.FillCircle(centre, 27, Color.White);
                break;
            case PepletsType.Peplet4:
                canvas.FillCircle(centre, 24, Color.White);
                break;
            case PepletsType.Peplet6:
                break;
            default:
                canvas.FillCircle(centre, ChannelWidth / 2f, Color.White);
                break;
        }

        return canvas.ToSprite("pipe_channel_" + ((int)type).ToString(CultureInfo.InvariantCulture) + "_" + pipe.ToString(CultureInfo.InvariantCulture));
    }

    private static void Arm(PictureCanvas canvas, int side, float width, Color colour)
    {
        var (from, to) = ArmEnds(side);
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        var rect = side is PipeTileShapes.Left or PipeTileShapes.Right
            ? new Rect(min.X, Half - (width / 2f), max.X - min.X, width)
            : new Rect(Half - (width / 2f), min.Y, width, max.Y - min.Y);
        canvas.FillRect(rect, colour);
    }

    // The brass ring where the pipe meets the tile's edge.
    private static void Flange(PictureCanvas canvas, int side)
    {
        const float depth = 8f;
        var w = ShellWidth + 10f;
        var rect = side switch
        {
            PipeTileShapes.Top => new Rect(Half - (w / 2f), 0, w, depth),
            PipeTileShapes.Right => new Rect(Size - depth, Half - (w / 2f), depth, w),
            PipeTileShapes.Bottom => new Rect(Half - (w / 2f), Size - depth, w, depth),
            _ => new Rect(0, Half - (w / 2f), depth, w),
        };
        canvas.FillRect(rect, s_brass);
    }

    // From the tile's centre to the middle of the side (the canvas counts rows from the top).
    private static (Vector2 From, Vector2 To) ArmEnds(int side)
    {
        var centre = new Vector2(Half, Half);
        return side switch
        {
            PipeTileShapes.Top => (centre, new Vector2(Half, 0)),
            PipeTileShapes.Right => (centre, new Vector2(Size, Half)),
            PipeTileShapes.Bottom => (centre, new Vector2(Half, Size)),
            _ => (centre, new Vector2(0, Half)),
        };
    }
}
