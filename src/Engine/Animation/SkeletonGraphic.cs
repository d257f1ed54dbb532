namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A rig drawn in code as a UI element: the skeleton stands at the centre of the element's rectangle, one rig
/// unit being <see cref="UnitsPerRigUnit"/> canvas units, and is drawn in hierarchy order with the other UI
/// graphics, tinted by the element's colour. Its tracks advance every frame (scaled time unless
/// <see cref="UnscaledTime"/>) like those of <see cref="SkeletonAnimation"/>; views drive it through
/// <see cref="State"/> and <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly Vector2[] m_points = new Vector2[SkeletonPainter.Segments + 1];
    private readonly SkeletonPlayer m_player = new();

    public SkeletonGraphic()
    {
        RaycastTarget = false;
    }

    public SkeletonData? Data
    {
        get => m_player.Data;
        set => m_player.Data = value;
    }

    public Skeleton? Skeleton => m_player.Skeleton;

    public SkeletonAnimationState? State => m_player.State;

    /// <summary>Canvas units per rig unit.</summary>
    public float UnitsPerRigUnit { get; set; } = 100f;

    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    public TrackEntry? SetAnimation(int track, string animation, bool loop) => State?.SetAnimation(track, animation, loop);

    public TrackEntry? AddAnimation(int track, string animation, bool loop, float delay = 0f) => State?.AddAnimation(track, animation, loop, delay);

    /// <summary>Seconds of one play of the named animation, or 0 when the rig has none of that name.</summary>
    public float DurationOf(string animation) => m_player.DurationOf(animation);

    /// <summary>Advances and poses now; the frame update calls it with the frame time.</summary>
    public void Advance(float deltaTime) => m_player.Advance(deltaTime * TimeScale);

    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        Advance(UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
    {
        if (Skeleton is null)
        {
            return;
        }

        var r = rect.Rect;
        var root = Matrix4x4.CreateScale(UnitsPerRigUnit, UnitsPerRigUnit, 1f) * Matrix4x4.CreateTranslation(r.X + (r.Width / 2f), r.Y + (r.Height / 2f), 0f) * toScreen;
        SkeletonPainter.Paint(context, Skeleton, root, DrawColor, m_points);
        context.Record(DrawRecordKind.Shape, DrawContext.ScreenBounds(r, toScreen), DrawColor, Skeleton.Data.Name, null, GameObject);
    }
}
