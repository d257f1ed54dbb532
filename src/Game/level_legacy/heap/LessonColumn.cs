namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The column at the screen's right edge where a lesson's side box stands (356 of the canvas's reference 1920 x 1080
/// units with a gap, scaled as the canvas is, which keeps its whole reference frame in view). A level whose pictures
/// lie all over the table keeps the column free on the level that shows such a lesson: its pictures are drawn
/// together towards the left, their order kept, until no picture's drawing reaches under the column.
/// </summary>
public static class LessonColumn
{
    /// <summary>The column and the gap beside it, in the canvas's reference units.</summary>
    public const float Width = 356f;
    public const float Gap = 16f;

    /// <summary>Keeps the column free of every picture of <paramref name="level"/>.</summary>
    public static void KeepFree(GameObject level)
    {
        ArgumentNullException.ThrowIfNull(level);
        KeepFree(level.World, level.GetComponentsInChildren<LevelItem>().Select(i => i.Transform).ToList());
    }

    /// <summary>Draws <paramref name="items"/> towards the left until none reaches into the column; nothing without a camera.</summary>
    public static void KeepFree(World world, IReadOnlyList<Transform> items)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(items);
        var camera = Camera.MainOf(world);
        var screen = world.Screen;
        if (camera is null || screen.Width <= 0 || screen.Height <= 0 || items.Count == 0)
        {
            return;
        }

        var scale = MathF.Min(screen.Width / 1920f, screen.Height / 1080f);
        var freeRight = screen.Width - ((Width + Gap) * scale);
        var centres = items.Select(i => camera.WorldToScreenPoint(i.Position)).ToList();
        var left = centres.Min(p => p.X);
        var squeeze = 1f;
        for (var i = 0; i < centres.Count; i++)
        {
            var half = HalfWidthOnScreen(items[i], camera, centres[i].X);
            if (centres[i].X - left > 1f && centres[i].X + half > freeRight)
            {
                squeeze = MathF.Min(squeeze, MathF.Max(0f, freeRight - half - left) / (centres[i].X - left));
            }
        }

        if (squeeze >= 1f)
        {
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            var p = centres[i];
            var to = camera.ScreenToWorldPoint(p with { X = left + ((p.X - left) * squeeze) });
            var at = items[i].Position;
            items[i].Position = new Vector3(to.X, at.Y, at.Z);
        }
    }

    // How far a picture's drawing reaches right of its centre on screen.
    private static float HalfWidthOnScreen(Transform item, Camera camera, float centre)
    {
        var half = 0f;
        foreach (var sprite in item.GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            var bounds = sprite.Bounds;
            var a = camera.WorldToScreenPoint(new Vector3(bounds.XMin, bounds.YMin, item.Position.Z)).X;
            var b = camera.WorldToScreenPoint(new Vector3(bounds.XMax, bounds.YMin, item.Position.Z)).X;
            half = MathF.Max(half, MathF.Max(a, b) - centre);
        }

        return half;
    }
}
