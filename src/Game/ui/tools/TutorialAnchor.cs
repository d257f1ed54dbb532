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

    /// <summary>Where the anchor stands on the screen: the part of the control's rectangle its scroll views' masks show (none once they show none of it), or the place's as the main camera sees it (none without a camera).</summary>
    public Rect? ScreenRect()
    {
        if (Transform is RectTransform rect)
        {
            return Shown(rect);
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

    // A control inside a scroll view shows only where its viewport's mask lets it: an arrow points at that part (the
    // first portrait of the portrait window, scrolled half out of its list, had the arrow over the name above it), and
    // at nothing once the control has scrolled out.
    private static Rect? Shown(RectTransform rect)
    {
        var shown = rect.WorldRect;
        for (var t = rect.Parent; t is not null; t = t.Parent)
        {
            if (t is RectTransform clip && t.GameObject.GetComponent<RectMask>() is { Enabled: true })
            {
                var c = clip.WorldRect;
                shown = Rect.MinMax(MathF.Max(shown.XMin, c.XMin), MathF.Max(shown.YMin, c.YMin), MathF.Min(shown.XMax, c.XMax), MathF.Min(shown.YMax, c.YMax));
                if (shown.Width <= 0f || shown.Height <= 0f)
                {
                    return null;
                }
            }
        }

        return shown;
    }

    protected override void OnEnable() => TutorialAnchors.For(GameObject.World).Add(this);

    protected override void OnDisable() => TutorialAnchors.For(GameObject.World).Remove(this);
}
