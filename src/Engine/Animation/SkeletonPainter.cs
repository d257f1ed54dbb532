namespace Lanternmoor.Engine.Animation;

/// <summary>Draws the slots of a posed skeleton as coloured shapes or tinted pictures on their bones; shared by the world and UI rigs.</summary>
internal static class SkeletonPainter
{
    public const int Segments = 24;
    private static readonly int[] s_fan = TriangleFan.Indices(Segments);

    /// <summary>Each slot in order; <paramref name="root"/> maps the rig's space to the screen, <paramref name="points"/> is scratch of <see cref="Segments"/> + 1.</summary>
    public static void Paint(DrawContext context, Skeleton skeleton, in Matrix4x4 root, Color tint, Vector2[] points)
    {
        var data = skeleton.Data;
        for (var i = 0; i < data.Slots.Count; i++)
        {
            var slot = data.Slots[i];
            var color = skeleton.SlotColor(i) * tint;
            if (color.A <= 0f)
            {
                continue;
            }

            var m = Matrix4x4.CreateTranslation(slot.Offset.X, slot.Offset.Y, 0f) * skeleton.BoneWorld(slot.Bone) * root;
            var local = new Rect(-slot.Size.X / 2, -slot.Size.Y / 2, slot.Size.X, slot.Size.Y);
            if (slot.DrawsPicture)
            {
                if (skeleton.SlotPicture(i) is { } picture)
                {
                    var (uvMin, uvMax) = picture.Uv;
                    context.TexturedRect(picture.Texture, uvMin, uvMax, local, m, color);
                }

                continue;
            }

            if (slot.Shape == ShapeKind.Rectangle)
            {
                context.FillRect(local, m, color);
                continue;
            }

            points[0] = Vector2.Zero;
            for (var s = 0; s < Segments; s++)
            {
                var a = s * MathF.Tau / Segments;
                points[s + 1] = new Vector2(MathF.Cos(a) * slot.Size.X / 2, MathF.Sin(a) * slot.Size.Y / 2);
            }

            context.Triangles(null, points, default, s_fan, m, color);
        }
    }
}
