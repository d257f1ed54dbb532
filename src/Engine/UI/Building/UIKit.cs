namespace Lanternmoor.Engine;

/// <summary>
/// Plain pictures the engine's own widgets use by default, painted once on first use: white so that an
/// image's colour tints them, nine-sliced so they stretch to any size.
/// </summary>
public static class UIKit
{
    private static readonly Lazy<Sprite> s_panel = new(() => Rounded("ui_panel", 96, 28, outline: 0f));
    private static readonly Lazy<Sprite> s_button = new(() => ButtonPicture());
    private static readonly Lazy<Sprite> s_frame = new(() => Rounded("ui_frame", 64, 14, outline: 3f));
    private static readonly Lazy<Sprite> s_pill = new(() => Rounded("ui_pill", 48, 24, outline: 0f));
    private static readonly Lazy<Sprite> s_circle = new(() => CirclePicture());
    private static readonly Lazy<Sprite> s_check = new(() => CheckPicture());
    private static readonly Lazy<Sprite> s_white = new(() => new PictureCanvas(4, 4).Clear(Color.White).ToSprite("ui_white", border: new Vector4(1, 1, 1, 1)));

    /// <summary>A rounded panel (corner radius 28 pixels).</summary>
    public static Sprite Panel => s_panel.Value;

    /// <summary>A rounded button with a light top and a darker rim.</summary>
    public static Sprite ButtonSprite => s_button.Value;

    /// <summary>A rounded frame: white border, clear inside.</summary>
    public static Sprite Frame => s_frame.Value;

    /// <summary>A capsule (slider tracks, bars).</summary>
    public static Sprite Pill => s_pill.Value;

    /// <summary>A disc (knobs, dots).</summary>
    public static Sprite Circle => s_circle.Value;

    /// <summary>A check mark.</summary>
    public static Sprite Check => s_check.Value;

    /// <summary>A white square.</summary>
    public static Sprite White => s_white.Value;

    private static Sprite Rounded(string name, int size, float radius, float outline)
    {
        var c = new PictureCanvas(size, size);
        var r = new Rect(1, 1, size - 2, size - 2);
        if (outline > 0)
        {
            c.StrokeRoundedRect(new Rect(1 + outline / 2, 1 + outline / 2, size - 2 - outline, size - 2 - outline), radius, outline, Color.White);
        }
        else
        {
            c.FillRoundedRect(r, radius, Color.White);
        }

        var b = radius + 2;
        return c.ToSprite(name, border: new Vector4(b, b, b, b));
    }

    private static Sprite ButtonPicture()
    {
        const int Size = 96;
        var c = new PictureCanvas(Size, Size);
        var r = new Rect(2, 2, Size - 4, Size - 6);
        c.FillRoundedRect(new Rect(2, 6, Size - 4, Size - 8), 26, new Color(0.72f, 0.72f, 0.72f));
        c.FillRoundedRect(r, 26, Paint.Vertical(r, Color.White, new Color(0.86f, 0.86f, 0.86f)));
        c.FillRoundedRect(new Rect(10, 6, Size - 20, 22), 11, new Color(1, 1, 1, 0.35f));
        return c.ToSprite("ui_button", border: new Vector4(30, 30, 30, 30));
    }

    private static Sprite CirclePicture()
    {
        var c = new PictureCanvas(64, 64);
        c.FillCircle(new Vector2(32, 32), 30, Color.White);
        return c.ToSprite("ui_circle");
    }

    private static Sprite CheckPicture()
    {
        var c = new PictureCanvas(64, 64);
        Span<Vector2> tick = [new(12, 34), new(26, 48), new(52, 16)];
        c.StrokePolyline(tick, 10, Color.White);
        return c.ToSprite("ui_check");
    }
}
