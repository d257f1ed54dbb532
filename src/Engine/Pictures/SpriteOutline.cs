/*
 * Turns a sprite's alpha into polygons for outlines and hit areas, and into the centre of its
 * visible part. Both tracing entry points build a row-major mask of booleans, hand it to
 * TraceLoops for closed loops of pixel corners, thin each loop with Simplify, and only then
 * convert to local sprite space, so tolerances are in picture pixels. TraceWidened differs in
 * stamping a disc into a larger mask first. VisibleCenter needs no loops and scans the alpha
 * directly. Nothing is stored here between calls: each one reads the alpha again, and Sprite keeps
 * the results.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// Traces the boundary between opaque and clear pixels of a picture along pixel edges, then simplifies
/// each loop. Loops run clockwise on screen around opaque areas; diagonal-only neighbours stay separate
/// shapes, which is what a player sees.
/// </summary>
internal static class SpriteOutline
{
    /// <summary>
    /// The threshold is inclusive: with 128, alpha 128 is inside and 127 is not. A picture with no
    /// pixel at the threshold gives an empty list.
    /// </summary>
    public static IReadOnlyList<Vector2[]> Trace(Sprite sprite, byte alphaThreshold, float tolerancePixels)
    {
        var w = (int)sprite.PixelSize.X;
        var h = (int)sprite.PixelSize.Y;
        var inside = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                inside[y * w + x] = sprite.AlphaAt(x, y) >= alphaThreshold;
            }
        }

        var loops = TraceLoops(inside, w, h);
        var result = new List<Vector2[]>(loops.Count);
        foreach (var loop in loops)
        {
            var simple = Simplify(loop, tolerancePixels);
            // Simplifying can leave only the two anchor points when the others lie within the
            // tolerance of the line between them; that encloses no area, so the loop is dropped.
            if (simple.Count < 3)
            {
                continue;
            }

            var poly = new Vector2[simple.Count];
            for (var i = 0; i < simple.Count; i++)
            {
                poly[i] = sprite.PixelToLocal(simple[i]);
            }

            result.Add(poly);
        }

        return result;
    }

    /// <summary>
    /// The outline of the picture's drawn part grown by <paramref name="widenPixels"/> all round: a thin stem or
    /// handle gets a finger's width, a hole or gap narrower than twice the widening fills, and the soft rim counts.
    /// It may reach past the picture's rectangle by the widening.
    /// </summary>
    public static IReadOnlyList<Vector2[]> TraceWidened(Sprite sprite, byte alphaThreshold, int widenPixels, float tolerancePixels)
    {
        var w = (int)sprite.PixelSize.X;
        var h = (int)sprite.PixelSize.Y;
        // The mask gains r cells on each side, so a disc stamped around a border pixel stays
        // inside the array without a bounds check. A picture 10 pixels wide widened by 4 gets a
        // mask 18 wide.
        var r = Math.Max(0, widenPixels);
        var gw = w + (2 * r);
        var gh = h + (2 * r);
        var grown = new bool[gw * gh];
        var disc = new List<(int X, int Y)>();
        for (var dy = -r; dy <= r; dy++)
        {
            for (var dx = -r; dx <= r; dx++)
            {
                // Comparing squares gives a round brush: with r = 4 the offset (3, 2) is in (13 <=
                // 16) and (3, 3) is out (18). With r = 0 only (0, 0) remains and the shape does
                // not grow.
                if ((dx * dx) + (dy * dy) <= r * r)
                {
                    disc.Add((dx, dy));
                }
            }
        }

        // Positions outside the picture count as not drawn, so a drawn pixel on the picture's
        // border is a rim pixel and grows outwards too.
        bool Drawn(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && sprite.AlphaAt(x, y) >= alphaThreshold;

        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!Drawn(x, y))
                {
                    continue;
                }

                grown[((y + r) * gw) + x + r] = true;

                // Only a pixel on the rim of the drawn part grows the shape; the inside is covered already.
                if (Drawn(x - 1, y) && Drawn(x + 1, y) && Drawn(x, y - 1) && Drawn(x, y + 1))
                {
                    continue;
                }

                foreach (var (dx, dy) in disc)
                {
                    grown[((y + r + dy) * gw) + x + r + dx] = true;
                }
            }
        }

        var loops = TraceLoops(grown, gw, gh);
        var result = new List<Vector2[]>(loops.Count);
        var shift = new Vector2(r, r);
        foreach (var loop in loops)
        {
            var simple = Simplify(loop, tolerancePixels);
            if (simple.Count < 3)
            {
                continue;
            }

            // Takes the margin off again: with r = 4 the mask corner (0, 0) becomes (-4, -4), four
            // pixels beyond the picture's top left.
            result.Add(simple.Select(p => sprite.PixelToLocal(p - shift)).ToArray());
        }

        return result;
    }

    public static Vector2 VisibleCenter(Sprite sprite, byte alphaThreshold)
    {
        var w = (int)sprite.PixelSize.X;
        var h = (int)sprite.PixelSize.Y;
        // The box starts inverted, so the first pixel found sets all four limits, and maxX still
        // at -1 afterwards means none was found.
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (sprite.AlphaAt(x, y) < alphaThreshold)
                {
                    continue;
                }

                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        if (maxX < 0)
        {
            return sprite.PixelToLocal(new Vector2(w / 2f, h / 2f));
        }

        // The + 1 takes the far edge of the last pixel: columns 2 to 4 span the corners 2 to 5,
        // whose middle is 3.5.
        return sprite.PixelToLocal(new Vector2((minX + maxX + 1) / 2f, (minY + maxY + 1) / 2f));
    }

    /// <summary>Closed loops of grid points (pixel corners, y down), clockwise on screen around opaque pixels.</summary>
    internal static List<List<Vector2>> TraceLoops(bool[] inside, int w, int h)
    {
        bool In(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && inside[y * w + x];

        // Directed boundary edges keyed by their start corner; a corner starts at most two (the saddle case).
        var stride = w + 1;
        // There is one more corner than pixels in each direction. A corner is stored as y * stride
        // + x: in a picture 3 wide the stride is 4, so (2, 1) is 6, and 6 % 4 and 6 / 4 give it
        // back.
        var first = new int[(w + 1) * (h + 1)];
        var second = new int[(w + 1) * (h + 1)];
        Array.Fill(first, -1);
        Array.Fill(second, -1);
        var edgeEnd = new List<int>();
        var edgeDir = new List<int>();
        var used = new List<bool>();

        void Add(int x0, int y0, int x1, int y1, int dir)
        {
            var from = y0 * stride + x0;
            var id = edgeEnd.Count;
            edgeEnd.Add(y1 * stride + x1);
            edgeDir.Add(dir);
            used.Add(false);
            if (first[from] < 0)
            {
                first[from] = id;
            }
            else
            {
                second[from] = id;
            }
        }

        // Directions: 0 right, 1 down, 2 left, 3 up (screen space).
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (!inside[y * w + x])
                {
                    continue;
                }

                // A side is an edge only where the neighbour is clear or outside. The four
                // directions keep the opaque pixel on the right of travel, so the boundary of a
                // hole runs counter-clockwise on screen.
                if (!In(x, y - 1))
                {
                    Add(x, y, x + 1, y, 0);
                }

                if (!In(x + 1, y))
                {
                    Add(x + 1, y, x + 1, y + 1, 1);
                }

                if (!In(x, y + 1))
                {
                    Add(x + 1, y + 1, x, y + 1, 2);
                }

                if (!In(x - 1, y))
                {
                    Add(x, y + 1, x, y, 3);
                }
            }
        }

        var loops = new List<List<Vector2>>();
        // Each edge still unused begins another loop, which is how separate shapes and holes get
        // loops of their own.
        for (var start = 0; start < edgeEnd.Count; start++)
        {
            if (used[start])
            {
                continue;
            }

            var loop = new List<Vector2>();
            var e = start;
            while (!used[e])
            {
                used[e] = true;
                var end = edgeEnd[e];
                // Only the end corner is stored; the start corner of the first edge comes in as
                // the end of the edge that closes the loop.
                loop.Add(new Vector2(end % stride, end / stride));
                var a = first[end];
                var b = second[end];
                // The first slot is filled before the second, so b >= 0 means a is a valid index
                // too.
                if (b >= 0 && !used[a] && !used[b])
                {
                    // At a saddle corner turn right (clockwise), which keeps diagonal pixels apart.
                    var right = (edgeDir[e] + 1) & 3;
                    e = edgeDir[a] == right ? a : b;
                }
                else if (a >= 0 && !used[a])
                {
                    e = a;
                }
                else if (b >= 0 && !used[b])
                {
                    e = b;
                }
                else
                {
                    break;
                }
            }

            loops.Add(RemoveCollinear(loop));
        }

        return loops;
    }

    /// <summary>
    /// Neighbouring points are one pixel apart, so the cross product is 0 on a straight run and 1
    /// or -1 at a turn. The indices wrap, so the first and last points are tested as well.
    /// </summary>
    private static List<Vector2> RemoveCollinear(List<Vector2> loop)
    {
        var result = new List<Vector2>(loop.Count);
        for (var i = 0; i < loop.Count; i++)
        {
            var prev = loop[(i + loop.Count - 1) % loop.Count];
            var next = loop[(i + 1) % loop.Count];
            var cur = loop[i];
            var cross = (cur.X - prev.X) * (next.Y - cur.Y) - (cur.Y - prev.Y) * (next.X - cur.X);
            if (MathF.Abs(cross) > 1e-6f)
            {
                result.Add(cur);
            }
        }

        return result;
    }

    /// <summary>Douglas-Peucker on a closed loop, split at its two farthest-apart points.</summary>
    internal static List<Vector2> Simplify(List<Vector2> loop, float tolerance)
    {
        if (loop.Count <= 4 || tolerance <= 0f)
        {
            return loop;
        }

        // The first point is one anchor and the point farthest from it the other; on a tie the
        // earlier one wins.
        var far = 0;
        var best = -1f;
        for (var i = 1; i < loop.Count; i++)
        {
            var d = Vector2.DistanceSquared(loop[0], loop[i]);
            if (d > best)
            {
                best = d;
                far = i;
            }
        }

        var keep = new bool[loop.Count];
        keep[0] = true;
        keep[far] = true;
        Mark(loop, 0, far, tolerance, keep);
        // The second half runs from the far anchor to Count, which stands for point 0, so the
        // closing side is simplified like the rest.
        Mark(loop, far, loop.Count, tolerance, keep);
        var result = new List<Vector2>();
        for (var i = 0; i < loop.Count; i++)
        {
            if (keep[i])
            {
                result.Add(loop[i]);
            }
        }

        return result;
    }

    private static void Mark(List<Vector2> loop, int from, int to, float tolerance, bool[] keep)
    {
        // 'to' may equal Count, meaning the loop's start again.
        if (to - from < 2)
        {
            return;
        }

        var a = loop[from];
        var b = loop[to % loop.Count];
        var index = -1;
        // Starting at the tolerance means a point must be strictly farther to be kept. On a line
        // from (0, 0) to (20, 1), a one-pixel step at (10, 0) is about 0.5 away and goes at
        // tolerance 1.
        var worst = tolerance;
        for (var i = from + 1; i < to; i++)
        {
            var d = DistanceToSegment(loop[i], a, b);
            if (d > worst)
            {
                worst = d;
                index = i;
            }
        }

        if (index < 0)
        {
            return;
        }

        // The farthest point becomes an end of both halves, and each half is shorter than the
        // range, so the recursion ends.
        keep[index] = true;
        Mark(loop, from, index, tolerance, keep);
        Mark(loop, index, to, tolerance, keep);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Ends that coincide have no direction, and the division below would be by zero.
        if (len < 1e-9f)
        {
            return Vector2.Distance(p, a);
        }

        // Clamping measures to the nearer end for points beyond the segment: from (0, 0) to (4,
        // 0), the point (6, 0) gives t = 1.5, clamped to 1, and a distance of 2 instead of 0.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
