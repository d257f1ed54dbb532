namespace Lanternmoor.Engine;

/// <summary>Draws a <see cref="Mesh"/> in the object's local space, textured with a picture (or plain).</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh; nothing is drawn without one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The picture whose part of its texture the mesh's uv span.</summary>
    public Sprite? Sprite { get; set; }

    public override void Draw(DrawContext context)
    {
        if (Mesh is not { Vertices.Length: > 0 } mesh)
        {
            IsVisible = false;
            return;
        }

        var m = Transform.LocalToWorld * context.View;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            var s = DrawContext.Apply(m, v);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        var screen = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        IsVisible = context.IsVisible(screen);
        if (!IsVisible)
        {
            return;
        }

        var texture = Sprite is null ? null : SharedMaterial.Apply(Sprite.Texture);
        context.Triangles(texture, mesh.Vertices, mesh.TextureUvs(Sprite), mesh.Triangles, m, Color * SharedMaterial.Tint, mesh.Colors);
        context.Record(DrawRecordKind.Mesh, screen, Color, null, Sprite, GameObject);
    }
}
