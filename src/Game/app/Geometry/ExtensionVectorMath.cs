namespace Lanternmoor.Game;

/// <summary>Direction angles and the screen-to-centre shift. Stateless.</summary>
public sealed class ExtensionVectorMath
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>
    /// The direction of the target seen from the start, in degrees counter-clockwise from +x, within 360 degrees
    /// of the true angle: right-and-up in (0, 90), right-and-down in (−90, 0), left-and-down in (180, 270) and
    /// left-and-up in (−270, −180). The comet effect turns by this value as it stands, so the ranges are kept.
    /// </summary>
    public float GetLineDirection(Vector2 startPosition, Vector2 targetPosition)
    {
        if (MathF.Abs(startPosition.Y - targetPosition.Y) < float.Epsilon)
        {
            return startPosition.X > targetPosition.X ? 180f : 0f;
        }

        if (MathF.Abs(startPosition.X - targetPosition.X) < float.Epsilon)
        {
            return startPosition.Y > targetPosition.Y ? 270f : 90f;
        }

        var angle = MathF.Atan((startPosition.Y - targetPosition.Y) / (targetPosition.X - startPosition.X)) * -RadiansToDegrees;
        if (startPosition.X > targetPosition.X && startPosition.Y > targetPosition.Y)
        {
            return angle + 180f;
        }

        if (startPosition.X > targetPosition.X && startPosition.Y < targetPosition.Y)
        {
            return angle - 180f;
        }

        return angle;
    }

    /// <summary>The point shifted so that the screen's centre (half sizes by whole pixels) is the origin.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 value, ScreenInfo screen) => ScreenToCanvasPoint(value, screen.Width, screen.Height);

    public Vector2 ScreenToCanvasPoint(Vector2 value, int screenWidth, int screenHeight) => new(value.X - (screenWidth / 2), value.Y - (screenHeight / 2));
}
