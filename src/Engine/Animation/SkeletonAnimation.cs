using System.Numerics;

namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A rig drawn in code and animated on numbered tracks: each frame the tracks advance (by scaled time
/// unless <see cref="UnscaledTime"/>), pose the skeleton, and the slots are drawn as coloured shapes on
/// their bones in the world (1 unit = 1 world unit). The game's skeletal views drive it through
/// <see cref="State"/> and <see cref="Skeleton"/>.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private const int Segments = 24;
    private static readonly int[] s_fan = BuildFan();
    private readonly Vector2[] m_points = new Vector2[Segments + 1];
    private SkeletonData? m_data;

    public SkeletonData? Data
    {
        get => m_data;
        set
        {
            m_data = value;
            if (value is null)
            {
                Skeleton = null;
                State = null;
                return;
            }

            Skeleton = new Skeleton(value);
            State = new SkeletonAnimationState(value);
            Skeleton.UpdateWorldTransform();
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public SkeletonAnimationState? State { get; private set; }

    /// <summary>Multiplies the speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UnscaledTime { get; set; }

    /// <summary>Draws the bones as lines over the shapes.</summary>
    public bool ShowBones { get; set; }

    public TrackEntry? SetAnimation(int track, string animation, bool loop) => State?.SetAnimation(track, animation, loop);

    public TrackEntry? AddAnimation(int track, string animation, bool loop, float delay = 0f) => State?.AddAnimation(track, animation, loop, delay);

    /// <summary>Seconds of one play of the named animation, or 0 when the rig has none of that name.</summary>
    public float DurationOf(string animation) => m_data?.FindAnimation(animation)?.Duration ?? 0f;

    /// <summary>Advances and poses now; the frame update calls it with the frame time.</summary>
    public void Advance(float deltaTime)
    {
        if (State is null || Skeleton is null)
        {
            return;
        }

        State.Update(deltaTime * TimeScale);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    public override void Draw(DrawContext context)
    {
        if (Skeleton is null)
        {
            return;
        }

        var root = Transform.LocalToWorld * context.View;
        var data = Skeleton.Data;
        for (var i = 0; i < data.Slots.Count; i++)
        {
            var slot = data.Slots[i];
            var color = Skeleton.SlotColor(i) * Color;
            if (color.A <= 0f)
            {
                continue;
            }

            var m = Matrix4x4.CreateTranslation(slot.Offset.X, slot.Offset.Y, 0f) * Skeleton.BoneWorld(slot.Bone) * root;
            var local = new Rect(-slot.Size.X / 2, -slot.Size.Y / 2, slot.Size.X, slot.Size.Y);
            if (slot.Shape == ShapeKind.Rectangle)
            {
                context.FillRect(local, m, color);
            }
            else
            {
                m_points[0] = Vector2.Zero;
                for (var s = 0; s < Segments; s++)
                {
                    var a = s * MathF.Tau / Segments;
                    m_points[s + 1] = new Vector2(MathF.Cos(a) * slot.Size.X / 2, MathF.Sin(a) * slot.Size.Y / 2);
                }

                context.Triangles(null, m_points, default, s_fan, m, color);
            }
        }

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

    private static int[] BuildFan()
    {
        var indices = new int[Segments * 3];
        for (var i = 0; i < Segments; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = (i + 1) % Segments + 1;
        }

        return indices;
    }
}
