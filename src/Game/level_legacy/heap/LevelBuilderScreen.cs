namespace Lanternmoor.Game.Legacy;

/// <summary>
/// What a first-generation builder reads of the screen: its size in pixels (the play-area rectangles are worked out
/// for it), the aspect ratio the application took at start (item and leaf sizes follow it), and the world rectangle
/// the application places things in (bombs and the leaf grid are laid over it). The level makes one at its start and
/// hands it to its builder.
/// </summary>
/// <param name="PixelWidth">The screen's width in pixels.</param>
/// <param name="PixelHeight">The screen's height in pixels.</param>
/// <param name="AspectRatio">Width over height as the application took it at start.</param>
/// <param name="WorldMinPoint">The lower-left corner of the application's world rectangle.</param>
/// <param name="WorldMaxPoint">The upper-right corner of the application's world rectangle.</param>
/// <param name="WorldWidth">The world rectangle's width.</param>
/// <param name="WorldHeight">The world rectangle's height.</param>
public sealed record LevelBuilderScreen(float PixelWidth, float PixelHeight, float AspectRatio, Vector2 WorldMinPoint, Vector2 WorldMaxPoint, float WorldWidth, float WorldHeight)
{
    /// <summary>
    /// A screen of the given size whose world rectangle is the application's rule for that shape: 7 units high
    /// (from -4 to 3), and 6.4 units wide per unit of aspect ratio less a 1.8 margin a side.
    /// </summary>
    public static LevelBuilderScreen ForPixels(float pixelWidth, float pixelHeight) => ForShape(pixelWidth, pixelHeight, pixelWidth / pixelHeight);

    /// <summary>
    /// The play area's screen as a builder reads it: its size in pixels now, and the aspect ratio and world rectangle
    /// of the shape the application took at start (as the play-area rectangles read it).
    /// </summary>
    public static LevelBuilderScreen For(IAreaScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var start = screen.StartAspectRatio > 0f ? screen.StartAspectRatio : screen.Width / screen.Height;
        return ForShape(screen.Width, screen.Height, start);
    }

    private static LevelBuilderScreen ForShape(float pixelWidth, float pixelHeight, float a)
    {
        if (pixelWidth <= 0f || pixelHeight <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), $"A screen of {pixelWidth}x{pixelHeight} pixels has no shape.");
        }

        var min = new Vector2(1.8f - (6.4f * a), -4f);
        var max = new Vector2((6.4f * a) - 1.8f, 3f);
        return new LevelBuilderScreen(pixelWidth, pixelHeight, a, min, max, MathF.Abs(min.X) + MathF.Abs(max.X), 7f);
    }
}
