namespace Lanternmoor.Engine.Tweening;

/// <summary>
/// Moves a transform along a path that starts where the transform is when the tween starts and runs
/// through the given waypoints. The curve is measured in <c>resolution</c> steps per segment so the
/// object moves at an even speed along it (the ease then bends that speed). Nothing turns the object
/// to face the path. For <see cref="PathType.CubicBezier"/> the waypoints come in threes: end point,
/// first control point, second control point.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform m_transform;
    private readonly Vector3[] m_waypoints;
    private readonly bool m_local;
    private Vector3[] m_samples = Array.Empty<Vector3>();
    private float[] m_lengths = Array.Empty<float>();

    internal PathTween(Transform transform, Vector3[] waypoints, float duration, PathType type, int resolution, bool local)
    {
        m_transform = transform;
        m_waypoints = (Vector3[])waypoints.Clone();
        Duration = Math.Max(0f, duration);
        PathType = type;
        Resolution = Math.Max(1, resolution);
        m_local = local;
        Target = transform;
        if (type == PathType.CubicBezier && waypoints.Length % 3 != 0)
        {
            Log.Warning($"[Tween] A cubic Bezier path needs its waypoints in threes (end, control, control); {waypoints.Length} given, the rest is ignored.");
        }
    }

    public PathType PathType { get; }

    public int Resolution { get; }

    /// <summary>Length of the path in the units of its space; known once the tween has started.</summary>
    public float PathLength => m_lengths.Length == 0 ? 0f : m_lengths[^1];

    /// <summary>The point of a path at a fraction of its length (0..1), for drawing or testing.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (m_samples.Length == 0)
        {
            return m_local ? m_transform.LocalPosition : m_transform.Position;
        }

        if (m_samples.Length == 1)
        {
            return m_samples[0];
        }

        var total = m_lengths[^1];
        if (total <= 0f)
        {
            return m_samples[^1];
        }

        var target = Math.Clamp(fraction, 0f, 1f) * total;
        int lo = 0, hi = m_lengths.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (m_lengths[mid] <= target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = m_lengths[hi] - m_lengths[lo];
        var t = span <= 0f ? 0f : (target - m_lengths[lo]) / span;
        return Vector3.Lerp(m_samples[lo], m_samples[hi], t);
    }

    /// <summary>The curve of a path between its control points, by segment parameter (not by length).</summary>
    public static Vector3[] Sample(Vector3 start, IReadOnlyList<Vector3> waypoints, PathType type, int resolution)
    {
        resolution = Math.Max(1, resolution);
        var samples = new List<Vector3> { start };
        switch (type)
        {
            case PathType.Linear:
                samples.AddRange(waypoints);
                break;
            case PathType.CatmullRom:
                {
                    var pts = new List<Vector3> { start };
                    pts.AddRange(waypoints);
                    for (var i = 0; i < pts.Count - 1; i++)
                    {
                        var p0 = pts[Math.Max(0, i - 1)];
                        var p1 = pts[i];
                        var p2 = pts[i + 1];
                        var p3 = pts[Math.Min(pts.Count - 1, i + 2)];
                        for (var s = 1; s <= resolution; s++)
                        {
                            samples.Add(CatmullRom(p0, p1, p2, p3, (float)s / resolution));
                        }
                    }

                    break;
                }

            case PathType.CubicBezier:
                {
                    var from = start;
                    for (var i = 0; i + 2 < waypoints.Count; i += 3)
                    {
                        var end = waypoints[i];
                        var c1 = waypoints[i + 1];
                        var c2 = waypoints[i + 2];
                        for (var s = 1; s <= resolution; s++)
                        {
                            samples.Add(CubicBezier(from, c1, c2, end, (float)s / resolution));
                        }

                        from = end;
                    }

                    break;
                }
        }

        return samples.ToArray();
    }

    public static Vector3 CubicBezier(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p3;
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 + p3 - 3f * p2) * t3);
    }

    protected override void Startup()
    {
        var start = m_local ? m_transform.LocalPosition : m_transform.Position;
        m_samples = Sample(start, m_waypoints, PathType, PathType == PathType.Linear ? 1 : Resolution);
        m_lengths = new float[m_samples.Length];
        for (var i = 1; i < m_samples.Length; i++)
        {
            m_lengths[i] = m_lengths[i - 1] + Vector3.Distance(m_samples[i - 1], m_samples[i]);
        }
    }

    protected override void Render(int cycle, float previousFraction, float fraction, bool jump, bool forward, bool callbacks)
    {
        if (m_transform.IsDestroyed)
        {
            return;
        }

        var p = PointAt(fraction);
        if (m_local)
        {
            m_transform.LocalPosition = p;
        }
        else
        {
            m_transform.Position = p;
        }
    }
}
