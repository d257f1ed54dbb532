/*
 * Holds the enabled colliders in a flat list that each query scans in full, filtering with
 * Eligible before the shape test. Colliders enter through Add and leave through Remove as they are
 * enabled and disabled. Step tests triggers against the other colliders, keeps the touching pairs
 * in m_contacts between frames, and calls the handlers only when a pair appears or is gone. World
 * shapes come from the colliders themselves, written into path lists that the overlap, circle and
 * ray tests share, so one instance can serve only one such test at a time.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// The colliders of one world: point, ray and overlap queries, front-most ordering, and the trigger step
/// that runs once per frame before the updates. "Front-most" is the smallest depth (z nearest the camera),
/// then the higher sorting layer and order of the object's renderer, then the collider enabled last.
/// </summary>
public sealed class PhysicsWorld2D
{
    /// <summary>
    /// In the order of adding, not of depth; queries that promise front-most order sort or compare
    /// for it.
    /// </summary>
    private readonly List<Collider2D> m_colliders = new();
    /// <summary>
    /// Keyed by the pair's sequence numbers, lower first (see Key). An entry means the enter
    /// callbacks were started and the exit is still owed.
    /// </summary>
    private readonly Dictionary<(long, long), (Collider2D A, Collider2D B)> m_contacts = new();
    /// <summary>
    /// Pairs found touching in the current Step; a contact missing from it has ended.
    /// </summary>
    private readonly HashSet<(long, long)> m_seen = new();
    private readonly List<(long, long)> m_ended = new();
    /// <summary>
    /// Scratch for world loops. WorldPaths clears the list it is given, so the contents last only
    /// until the next shape test.
    /// </summary>
    private readonly List<Vector2[]> m_pathsA = new();
    private readonly List<Vector2[]> m_pathsB = new();
    private long m_sequence;

    private static readonly Comparison<Collider2D> s_frontFirst = CompareFrontFirst;

    /// <summary>Whether queries see trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Enabled colliders.</summary>
    public IReadOnlyList<Collider2D> Colliders => m_colliders;

    /// <summary>Contacts being tracked (pairs that touch, one of them a trigger).</summary>
    public int ContactCount => m_contacts.Count;

    /// <summary>The front-most collider containing a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        Collider2D? best = null;
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (Eligible(c, layerMask) && c.OverlapPoint(point) && (best is null || s_frontFirst(c, best) < 0))
            {
                best = c;
            }
        }

        return best;
    }

    /// <summary>Every collider containing a world point, front-most first; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (Eligible(c, layerMask) && c.OverlapPoint(point))
            {
                results.Add(c);
            }
        }

        results.Sort(s_frontFirst);
        return results.Count;
    }

    /// <summary>Every collider overlapping a circle, front-most first.</summary>
    public int OverlapCircleAll(Vector2 centre, float radius, List<Collider2D> results, int layerMask = ~0)
    {
        results.Clear();
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (!Eligible(c, layerMask))
            {
                continue;
            }

            // Cheap rejection: clamping the centre to the bounds gives their nearest point. With
            // bounds (0,0) to (2,2), centre (5,1) and radius 2, that is (2,1); the squared
            // distance 9 exceeds 4, so the exact test is skipped.
            var b = c.Bounds;
            var nearest = Vector2.Clamp(centre, b.Min, b.Max);
            if (Vector2.DistanceSquared(nearest, centre) > radius * radius)
            {
                continue;
            }

            // NearestOnShape measures to the outline only, so a small circle deep inside a large
            // shape is caught by the point test instead.
            if (c.OverlapPoint(centre) || NearestOnShape(c, centre) <= radius)
            {
                results.Add(c);
            }
        }

        results.Sort(s_frontFirst);
        return results.Count;
    }

    /// <summary>The first collider along a ray (a ray starting inside one hits it at distance 0).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        var best = default(RaycastHit2D);
        var bestDistance = float.PositiveInfinity;
        // A direction shorter than about 1e-6 counts as no hit, since normalising a zero vector
        // would give NaN.
        if (direction.LengthSquared() < 1e-12f)
        {
            return best;
        }

        var dir = Vector2.Normalize(direction);
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (!Eligible(c, layerMask) || !RayHits(c, origin, dir, distance, out var hit))
            {
                continue;
            }

            // Equal distances are common, as each collider that contains the origin reports 0; the
            // front-most of them wins.
            if (hit.Distance < bestDistance || (hit.Distance == bestDistance && best.Collider is not null && s_frontFirst(c, best.Collider) < 0))
            {
                best = hit;
                bestDistance = hit.Distance;
            }
        }

        return best;
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        results.Clear();
        if (direction.LengthSquared() < 1e-12f)
        {
            return 0;
        }

        var dir = Vector2.Normalize(direction);
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var c = m_colliders[i];
            if (Eligible(c, layerMask) && RayHits(c, origin, dir, distance, out var hit))
            {
                results.Add(hit);
            }
        }

        // Only distance is compared and List.Sort is not stable, so hits at equal distance come in
        // no set order, unlike the tie-break in Raycast.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>The colliders under a screen point seen by a camera, front-most first (what a press lands on).</summary>
    public int ScreenPointAll(Camera camera, Vector2 screen, List<Collider2D> results, int layerMask = ~0)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        // Both masks must allow a layer, so a collider on a layer the camera does not draw is not
        // returned.
        return OverlapPointAll(new Vector2(world.X, world.Y), results, layerMask & camera.CullingMask);
    }

    /// <summary>Whether the shapes of two colliders overlap.</summary>
    public bool Overlaps(Collider2D a, Collider2D b)
    {
        // Three tests follow the bounds check, because none is enough alone: corners of A in B,
        // corners of B in A, then crossing edges. A box wholly inside another crosses no edge,
        // while a 4 by 1 and a 1 by 4 box on the same centre cross without either holding a corner
        // of the other.
        if (!a.Bounds.Overlaps(b.Bounds))
        {
            return false;
        }

        a.WorldPaths(m_pathsA);
        b.WorldPaths(m_pathsB);
        foreach (var pa in m_pathsA)
        {
            foreach (var p in pa)
            {
                if (b.OverlapPoint(p))
                {
                    return true;
                }
            }
        }

        foreach (var pb in m_pathsB)
        {
            foreach (var p in pb)
            {
                if (a.OverlapPoint(p))
                {
                    return true;
                }
            }
        }

        foreach (var pa in m_pathsA)
        {
            foreach (var pb in m_pathsB)
            {
                for (var i = 0; i < pa.Length; i++)
                {
                    for (var j = 0; j < pb.Length; j++)
                    {
                        // The modulo joins the last point to the first, closing each loop; for a
                        // box the fourth edge runs from point 3 to point 0.
                        if (SegmentsCross(pa[i], pa[(i + 1) % pa.Length], pb[j], pb[(j + 1) % pb.Length]))
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return false;
    }

    /// <summary>Finds new and ended trigger contacts and tells both objects; runs once a frame.</summary>
    public void Step()
    {
        // Layers and QueriesHitTriggers play no part here; they filter queries, not contacts.
        m_seen.Clear();
        for (var i = 0; i < m_colliders.Count; i++)
        {
            var a = m_colliders[i];
            if (!a.IsTrigger)
            {
                continue;
            }

            for (var j = 0; j < m_colliders.Count; j++)
            {
                var b = m_colliders[j];
                // Two triggers at positions 0 and 2 meet at i = 0, j = 2, so the mirrored visit is
                // skipped. A solid collider is never the outer one, so it must be tested even when
                // j < i. Colliders of the same object never form a contact.
                if (a == b || (b.IsTrigger && j < i) || b.GameObject == a.GameObject || !Overlaps(a, b))
                {
                    continue;
                }

                var key = Key(a, b);
                m_seen.Add(key);
                if (!m_contacts.ContainsKey(key))
                {
                    // Stored before the callbacks, so that if a handler disables one of the two,
                    // Remove finds the contact and sends its exit.
                    m_contacts[key] = (a, b);
                    Notify(a, b, enter: true);
                }
            }
        }

        m_ended.Clear();
        // Ended keys are gathered first, so m_contacts is not being enumerated while EndContacts
        // removes entries and handlers run.
        foreach (var key in m_contacts.Keys)
        {
            if (!m_seen.Contains(key))
            {
                m_ended.Add(key);
            }
        }

        EndContacts();
    }

    internal void Add(Collider2D collider)
    {
        // Each enabling takes a new, higher number. That puts the collider in front when depth and
        // sorting tie, and gives its later contacts new keys.
        collider.Sequence = ++m_sequence;
        m_colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        // Leaves the list before the exits are sent, so a query made by a handler no longer finds
        // this collider.
        m_colliders.Remove(collider);
        m_ended.Clear();
        foreach (var (key, pair) in m_contacts)
        {
            if (pair.A == collider || pair.B == collider)
            {
                m_ended.Add(key);
            }
        }

        EndContacts();
    }

    // The contacts listed in m_ended are over: each one still held goes and its two colliders hear the exit.
    private void EndContacts()
    {
        foreach (var key in m_ended)
        {
            // Taking the pair out before notifying means the contact is already gone from
            // ContactCount when the handlers run.
            if (m_contacts.Remove(key, out var pair))
            {
                Notify(pair.A, pair.B, enter: false);
            }
        }
    }

    /// <summary>
    /// Puts the lower number first so a pair has one key whichever collider is the outer one: 7 and
    /// 3 give (3, 7) both ways.
    /// </summary>
    private static (long, long) Key(Collider2D a, Collider2D b) => a.Sequence < b.Sequence ? (a.Sequence, b.Sequence) : (b.Sequence, a.Sequence);

    private static void Notify(Collider2D a, Collider2D b, bool enter)
    {
        Send(a, b, enter);
        Send(b, a, enter);
    }

    private static void Send(Collider2D self, Collider2D other, bool enter)
    {
        var components = self.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The destroyed check is made at each component's turn, because an earlier handler in
            // this loop may have destroyed a later one.
            if (components[i] is ITriggerHandler2D handler && components[i] is Component { IsDestroyed: false })
            {
                // Caught per handler, so one that throws is logged and the remaining components
                // and the other object still hear the event.
                try
                {
                    if (enter)
                    {
                        handler.OnTriggerEnter2D(other);
                    }
                    else
                    {
                        handler.OnTriggerExit2D(other);
                    }
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"[Physics2D] trigger callback on '{self.GameObject.Name}'");
                }
            }
        }
    }

    /// <summary>
    /// Negative means a is in front. Depth compares a to b, smaller first; the later keys compare b
    /// to a, so higher values come first. Sorting values count only when both objects have a
    /// renderer; otherwise the sequence decides, and it differs for any two colliders added here.
    /// </summary>
    private static int CompareFrontFirst(Collider2D a, Collider2D b)
    {
        var c = a.Depth.CompareTo(b.Depth);
        if (c != 0)
        {
            return c;
        }

        var ra = a.GameObject.GetComponentInChildren<Renderer>();
        var rb = b.GameObject.GetComponentInChildren<Renderer>();
        if (ra is not null && rb is not null)
        {
            c = rb.SortingLayerOrder.CompareTo(ra.SortingLayerOrder);
            if (c != 0)
            {
                return c;
            }

            c = rb.SortingOrder.CompareTo(ra.SortingOrder);
            if (c != 0)
            {
                return c;
            }
        }

        return b.Sequence.CompareTo(a.Sequence);
    }

    /// <summary>
    /// Solves a + t·r = c + u·s; the segments meet when t and u both lie in 0 to 1, end points
    /// included. For (0,0)-(2,0) and (1,-1)-(1,1), denom is 4 and t = u = 2 / 4 = 0.5, so they
    /// cross. Parallel segments, even overlapping ones, return false.
    /// </summary>
    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        var r = b - a;
        var s = d - c;
        var denom = Cross(r, s);
        if (MathF.Abs(denom) < 1e-12f)
        {
            return false;
        }

        var t = Cross(c - a, s) / denom;
        var u = Cross(c - a, r) / denom;
        return t >= 0 && t <= 1 && u >= 0 && u <= 1;
    }

    /// <summary>
    /// The layer number picks one bit of the mask: layer 3 needs bit value 8. The default mask ~0
    /// has all bits set and lets every layer through.
    /// </summary>
    private bool Eligible(Collider2D c, int layerMask) =>
        (QueriesHitTriggers || !c.IsTrigger) && (layerMask & (1 << (c.GameObject.Layer & 31))) != 0;

    /// <summary>
    /// Distance from p to the closest edge, or float.MaxValue when there are no points. Overwrites
    /// m_pathsA.
    /// </summary>
    private float NearestOnShape(Collider2D c, Vector2 p)
    {
        var best = float.MaxValue;
        c.WorldPaths(m_pathsA);
        foreach (var path in m_pathsA)
        {
            for (var i = 0; i < path.Length; i++)
            {
                var a = path[i];
                var b = path[(i + 1) % path.Length];
                var ab = b - a;
                // Projects p onto the edge and clamps to its ends: for (0,0)-(4,0) and p = (7,4),
                // 28 / 16 = 1.75 becomes 1, giving (4,0) and distance 5. A zero-length edge uses
                // its start point, avoiding a division by zero.
                var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            }
        }

        return best;
    }

    /// <summary>
    /// Expects dir to be of unit length, as that makes t a world distance comparable with
    /// maxDistance.
    /// </summary>
    private bool RayHits(Collider2D c, Vector2 origin, Vector2 dir, float maxDistance, out RaycastHit2D hit)
    {
        hit = default;
        // A ray starting inside has no entry edge, so it reports its own origin, with a normal
        // pointing back along the ray.
        if (c.OverlapPoint(origin))
        {
            hit = new RaycastHit2D(c, origin, -dir, 0f);
            return true;
        }

        var best = maxDistance;
        var found = false;
        var normal = Vector2.Zero;
        c.WorldPaths(m_pathsA);
        foreach (var path in m_pathsA)
        {
            for (var i = 0; i < path.Length; i++)
            {
                var a = path[i];
                var b = path[(i + 1) % path.Length];
                var s = b - a;
                var denom = dir.X * s.Y - dir.Y * s.X;
                // An edge parallel to the ray has no single crossing point; the edges adjoining it
                // can still give the hit.
                if (MathF.Abs(denom) < 1e-12f)
                {
                    continue;
                }

                var ao = a - origin;
                // From (0,0) along (1,0), the edge (3,-1)-(3,1) gives denom 2, t = 6 / 2 = 3 and u
                // = 1 / 2: a hit at distance 3, halfway along the edge.
                var t = (ao.X * s.Y - ao.Y * s.X) / denom;
                var u = (ao.X * dir.Y - ao.Y * dir.X) / denom;
                // Since best starts at maxDistance and shrinks with each hit, one comparison both
                // limits the range and keeps the nearest edge.
                if (t >= 0 && t <= best && u >= 0 && u <= 1)
                {
                    best = t;
                    found = true;
                    var n = Vector2.Normalize(new Vector2(-s.Y, s.X));
                    // Paths may wind either way, so the perpendicular is flipped where needed to
                    // face against the ray.
                    normal = Vector2.Dot(n, dir) > 0 ? -n : n;
                }
            }
        }

        if (found)
        {
            hit = new RaycastHit2D(c, origin + dir * best, normal, best);
        }

        return found;
    }
}
