/*
 * Holds curves and timed events, built up by chained AddCurve and AddEvent calls, for Animator to
 * play. Sample evaluates the curves at one moment and hands each value to Write, which sets one
 * property on the target transform, its object or a component found through it. The clip keeps no
 * playback position: Animator wraps or clamps the time it passes to Sample and fires the events
 * itself.
 */
namespace Lanternmoor.Engine.Animation;

/// <summary>
/// A clip made in code: curves that write properties of the animated object or its children (by
/// slash path, "" for the object itself) over <see cref="Length"/> seconds, and named events.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(string Path, ClipProperty Property, AnimationCurve Curve)> m_curves = new();
    private readonly List<ClipEvent> m_events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        // A negative length becomes 0, which keeps the range valid for the clamp in AddEvent.
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => m_events;

    public int CurveCount => m_curves.Count;

    public AnimationClip AddCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        m_curves.Add((path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string? parameter = null)
    {
        // A time outside the clip moves to the nearer end: 2.5 in a clip of 2 seconds becomes 2.
        m_events.Add(new ClipEvent(Math.Clamp(time, 0f, Length), functionName, parameter));
        // Animator fires events in list order, so each add sorts again; events at equal times have
        // no guaranteed order.
        m_events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Writes every curve's value at <paramref name="time"/> seconds onto the object and its children.</summary>
    public void Sample(GameObject root, float time)
    {
        // Curves apply in the order added, so the later of two writing the same property of one
        // target wins.
        foreach (var (path, property, curve) in m_curves)
        {
            var target = path.Length == 0 ? root.Transform : root.Transform.Find(path);
            if (target is null)
            {
                // A path that finds no child skips only its own curve.
                continue;
            }

            Write(target, property, curve.Evaluate(time));
        }
    }

    private static void Write(Transform t, ClipProperty property, float v)
    {
        switch (property)
        {
            case ClipProperty.PositionX:
                t.LocalPosition = t.LocalPosition with { X = v };
                break;
            case ClipProperty.PositionY:
                t.LocalPosition = t.LocalPosition with { Y = v };
                break;
            case ClipProperty.PositionZ:
                t.LocalPosition = t.LocalPosition with { Z = v };
                break;
            case ClipProperty.RotationZ:
                t.LocalRotation = v;
                break;
            case ClipProperty.ScaleX:
                t.LocalScale = t.LocalScale with { X = v };
                break;
            case ClipProperty.ScaleY:
                t.LocalScale = t.LocalScale with { Y = v };
                break;
            case ClipProperty.Scale:
                t.LocalScale = t.LocalScale with { X = v, Y = v };
                break;
            // Only the first component found is written, in the order Graphic, CanvasGroup,
            // Renderer; with none, the value is dropped.
            case ClipProperty.Alpha:
                if (t.GetComponent<Graphic>() is { } graphic)
                {
                    graphic.Alpha = v;
                }
                else if (t.GetComponent<CanvasGroup>() is { } group)
                {
                    group.Alpha = v;
                }
                else if (t.GetComponent<Renderer>() is { } renderer)
                {
                    renderer.Color = renderer.Color with { A = v };
                }

                break;
            case ClipProperty.Active:
                // The curve's number becomes a switch: 0.6 is active, exactly 0.5 is not.
                var active = v > 0.5f;
                if (t.GameObject.ActiveSelf != active)
                {
                    t.GameObject.SetActive(active);
                }

                break;
        }
    }
}
