namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The tossing level's own picture, painted by code: the ice that covers the silhouette cards while a wrong tap
/// keeps them frozen, 128 pixels a side: a pale blue rounded pane with a frosted rim, cracks and two glints.
/// </summary>
public static class TossingPieces
{
    public const string IcePath = "Legacy/Tossing/ice";

    private const int Side = 128;

    public static void Register() => PictureLibrary.RegisterSprite(IcePath, PaintIce);

    /// <summary>The ice, painted on first use.</summary>
    public static Sprite? Ice()
    {
        if (!PictureLibrary.HasSprite(IcePath))
        {
            Register();
        }

        return PictureLibrary.LoadSprite(IcePath);
    }

    public static Sprite PaintIce()
    {
        using var canvas = new PictureCanvas(Side, Side);
        canvas.Clear(new Color(0f, 0f, 0f, 0f));
        var pane = new Rect(4, 4, Side - 8, Side - 8);
        canvas.FillRoundedRect(pane, 18f, new Color(0.72f, 0.88f, 1f, 0.62f));
        canvas.StrokeRoundedRect(pane, 18f, 6f, new Color(0.93f, 0.98f, 1f, 0.95f));
        canvas.StrokeRoundedRect(new Rect(12, 12, Side - 24, Side - 24), 12f, 2f, new Color(1f, 1f, 1f, 0.45f));
        var crack = new Color(1f, 1f, 1f, 0.8f);
        canvas.StrokePolyline([new Vector2(20, 96), new Vector2(46, 74), new Vector2(58, 80), new Vector2(84, 52), new Vector2(108, 44)], 2.5f, crack);
        canvas.StrokePolyline([new Vector2(58, 80), new Vector2(64, 104)], 2f, crack);
        canvas.StrokePolyline([new Vector2(84, 52), new Vector2(80, 24)], 2f, crack);
        canvas.FillPolygon([new Vector2(24, 22), new Vector2(46, 22), new Vector2(24, 44)], new Color(1f, 1f, 1f, 0.55f));
        canvas.FillCircle(new Vector2(100, 98), 6f, new Color(1f, 1f, 1f, 0.7f));
        return canvas.ToSprite("tossing_ice");
    }
}
