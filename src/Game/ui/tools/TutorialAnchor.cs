namespace Lanternmoor.Game;

/// <summary>
/// Names an interface control, or a place in a scene, a tutorial arrow may point at ("hud_freeze_button"...; the
/// names are <see cref="TutorialAnchorNames"/>). The control's layout, or the scene object's builder, adds it;
/// while enabled it is listed in its world's <see cref="TutorialAnchors"/>, where the tutorial panel finds it when
/// it shows an arrow. On an object without a rectangle it stands for a place of <see cref="WorldSize"/> around the
/// object's position, seen through the scene's main camera.
/// </summary>
public sealed class TutorialAnchor : Component
{
    public TutorialAnchor()
    {
    }

    public TutorialAnchor(string name) => AnchorName = name;

    public string AnchorName { get; set; } = string.Empty;

    /// <summary>For a place in a scene: its width and height in world units, around the object's position.</summary>
    public Vector2 WorldSize { get; set; }

    /// <summary>Where the anchor stands on the screen: the control's rectangle, or the place's as the main camera sees it (none without a camera).</summary>
    public Rect? ScreenRect()
    {
        if (Transform is RectTransform rect)
        {
            return rect.WorldRect;
        }

        if (Camera.MainOf(GameObject.World) is not { } camera)
        {
            return null;
        }

        var centre = Transform.Position;
        var half = new Vector3(WorldSize / 2f, 0f);
        var a = camera.WorldToScreenPoint(centre - half);
        var b = camera.WorldToScreenPoint(centre + half);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    protected override void OnEnable() => TutorialAnchors.For(GameObject.World).Add(this);

    protected override void OnDisable() => TutorialAnchors.For(GameObject.World).Remove(this);
}
