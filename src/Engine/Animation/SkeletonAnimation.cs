namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A rig drawn in code and animated on numbered tracks: each frame the tracks advance (by scaled time
/// unless <see cref="UnscaledTime"/>), pose the skeleton, and the slots are drawn as coloured shapes on
/// their bones in the world (1 unit = 1 world unit). The game's skeletal views drive it through
/// <see cref="State"/> and <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private readonly Vector2[] m_points = new Vector2[SkeletonPainter.Segments + 1];
    private readonly SkeletonPlayer m_player = new();

    public SkeletonData? Data
    {
        get => m_player.Data;
        set => m_player.Data = value;
    }

    public Skeleton? Skeleton => m_player.Skeleton;

    public SkeletonAnimationState? State => m_player.State;

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Draws the bones as lines over the shapes.</summary>
    public bool ShowBones { get; set; }

    public TrackEntry? SetAnimation(int track, string animation, bool loop) => State?.SetAnimation(track, animation, loop);

    public TrackEntry? AddAnimation(int track, string animation, bool loop, float delay = 0f) => State?.AddAnimation(track, animation, loop, delay);

    /// <summary>Seconds of one play of the named animation, or 0 when the rig has none of that name.</summary>
    public float DurationOf(string animation) => m_player.DurationOf(animation);

    /// <summary>Advances and poses now; the frame update calls it with the frame time.</summary>
    public void Advance(float deltaTime) => m_player.Advance(deltaTime * TimeScale);

    public override void Draw(DrawContext context)
    {
        if (Skeleton is null)
        {
            return;
        }

        var root = Transform.LocalToWorld * context.View;
        SkeletonPainter.Paint(context, Skeleton, root, Color, m_points);
        var data = Skeleton.Data;
        if (ShowBones)
        {
            for (var b = 0; b < data.Bones.Count; b++)
            {
                var m = Skeleton.BoneWorld(b) * root;
                context.ScreenLine(DrawContext.Apply(m, Vector2.Zero), DrawContext.Apply(m, new Vector2(data.Bones[b].Length, 0f)), 2f, new Color(1f, 1f, 1f, 0.6f));
            }
        }

        IsVisible = true;
        context.Record(DrawRecordKind.Shape, DrawContext.ScreenBounds(new Rect(-0.5f, -0.5f, 1f, 1f), root), Color, data.Name, null, GameObject);
    }

    protected override void Update()
    {
        var clock = GameObject.World.Clock;
        Advance(UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }
}
