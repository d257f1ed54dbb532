namespace Lanternmoor.Engine;

/// <summary>
/// An orthographic camera looking along +z from its position: it shows 2 × <see cref="OrthographicSize"/>
/// world units of height, centred on its x and y, across the whole screen. Screen points are pixels with
/// the origin at the bottom left and y up; a screen point's z is the distance in front of the camera.
/// Viewport points run 0..1 across the screen. Cameras draw in ascending <see cref="Depth"/>; the main
/// camera is the enabled one tagged "MainCamera", or else the first enabled one.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Always true: the game's cameras are all orthographic.</summary>
    public bool Orthographic => true;

    /// <summary>Drawing order among cameras.</summary>
    public float Depth { get; set; }

    /// <summary>Colour the frame is cleared to when this is the first camera.</summary>
    public Color BackgroundColor { get; set; } = new(0.09f, 0.08f, 0.12f);

    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The main camera of the current world, or null.</summary>
    public static Camera? Main => World.HasCurrent ? MainOf(World.Current) : null;

    /// <summary>The main camera of <paramref name="world"/>; none where nothing draws or no camera is enabled.</summary>
    public static Camera? MainOf(World world) => world.GetService<RenderSystem>()?.MainCamera;

    /// <summary>Screen width in pixels.</summary>
    public int PixelWidth => GameObject.World.Screen.Width;

    /// <summary>Screen height in pixels.</summary>
    public int PixelHeight => GameObject.World.Screen.Height;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => PixelHeight == 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>The world rectangle the camera shows (at its rotation of zero).</summary>
    public Rect WorldView
    {
        get
        {
            var p = Transform.Position;
            var halfH = OrthographicSize;
            var halfW = halfH * Aspect;
            return new Rect(p.X - halfW, p.Y - halfH, halfW * 2, halfH * 2);
        }
    }

    /// <summary>World to screen pixels (y up) as a matrix; z passes through relative to the camera.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateRotationZ(-Transform.Rotation * MathF.PI / 180f);
            var pixelsPerUnit = PixelHeight / (2f * MathF.Max(OrthographicSize, 1e-4f));
            return view * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f) * Matrix4x4.CreateTranslation(PixelWidth / 2f, PixelHeight / 2f, 0f);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * MathF.Max(OrthographicSize, 1e-4f));

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>A screen point (pixels, z the distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix4x4.Invert(WorldToScreenMatrix, out var inverse);
        return Vector3.Transform(screen, inverse);
    }

    /// <summary>A world point in viewport units (0..1 across the screen).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>A viewport point in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>Screen pixels to viewport units.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / MathF.Max(1, PixelWidth), screen.Y / MathF.Max(1, PixelHeight), screen.Z);

    /// <summary>Viewport units to screen pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    protected override void OnEnable() => GameObject.World.GetService<RenderSystem>()?.AddCamera(this);

    protected override void OnDisable() => GameObject.World.GetService<RenderSystem>()?.RemoveCamera(this);
}
