using System.Numerics;

namespace Lanternmoor.Engine;

/// <summary>A line of text placed at a fraction of the screen (0,0 top left, 1,1 bottom right), centred there.</summary>
public sealed class ScreenLabel : Renderer
{
    public string Text { get; set; } = string.Empty;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Font size in pixels of the 1080-pixel-high layout; scaled with the window height.</summary>
    public float Size { get; set; } = 48f;

    public Color Color { get; set; } = Color.White;

    public override void Draw(IRenderBackend backend)
    {
        var size = Size * backend.Height / 1080f;
        var measured = backend.MeasureText(Text, size);
        var at = new Vector2(Anchor.X * backend.Width - measured.X / 2f, Anchor.Y * backend.Height - measured.Y / 2f);
        backend.DrawText(Text, at, size, Color);
    }
}
