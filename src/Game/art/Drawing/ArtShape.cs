namespace Lanternmoor.Game;

/// <summary>
/// A figure for picture recipes: closed contours in design units (a picture is 100 units wide, origin at
/// the top left, y down). Figures are built from primitives or a short SVG-like path, moved and turned,
/// and combined; contours that run the other way cut holes when filled (non-zero rule).
/// </summary>
public sealed class ArtShape
{
    private readonly List<Vector2[]> m_contours;

    private ArtShape(List<Vector2[]> contours)
    {
        m_contours = contours;
    }

    /// <summary>The closed contours.</summary>
    public IReadOnlyList<Vector2[]> Contours => m_contours;

    /// <summary>The smallest rectangle around every point.</summary>
    public Engine.Rect Bounds
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in m_contours)
            {
                foreach (var p in c)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }

            return min.X > max.X ? default : Engine.Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>A figure of one contour through the given points.</summary>
    public static ArtShape Of(params Vector2[] points) => new([points]);

    /// <summary>A polygon through x, y pairs.</summary>
    public static ArtShape Poly(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        }

        return Of(points);
    }

    public static ArtShape Circle(float x, float y, float r) => Ellipse(x, y, r, r);

    /// <summary>An ellipse, turned by <paramref name="degrees"/> clockwise around its centre.</summary>
    public static ArtShape Ellipse(float x, float y, float rx, float ry, float degrees = 0f)
    {
        var n = Math.Clamp((int)((rx + ry) * 1.6f), 20, 96);
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI * i / n;
            pts[i] = new Vector2(x + MathF.Cos(a) * rx, y + MathF.Sin(a) * ry);
        }

        return Of(pts).Rotate(degrees, x, y);
    }

    /// <summary>A rectangle with round corners of radius <paramref name="r"/>, turned around its centre.</summary>
    public static ArtShape Rect(float x, float y, float w, float h, float r = 0f, float degrees = 0f)
    {
        r = Math.Clamp(r, 0f, MathF.Min(w, h) / 2f);
        var pts = new List<Vector2>();
        if (r <= 0.01f)
        {
            pts.AddRange([new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)]);
        }
        else
        {
            var steps = Math.Clamp((int)(r * 0.8f), 3, 16);
            Corner(pts, x + w - r, y + r, r, -90, steps);
            Corner(pts, x + w - r, y + h - r, r, 0, steps);
            Corner(pts, x + r, y + h - r, r, 90, steps);
            Corner(pts, x + r, y + r, r, 180, steps);
        }

        return Of(pts.ToArray()).Rotate(degrees, x + w / 2, y + h / 2);
    }

    /// <summary>A bar of width <paramref name="w"/> with round ends between two points.</summary>
    public static ArtShape Capsule(float x1, float y1, float x2, float y2, float w)
    {
        var a = new Vector2(x1, y1);
        var b = new Vector2(x2, y2);
        var d = b - a;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        var r = w / 2f;
        var pts = new List<Vector2>();
        ArcPoints(pts, b, r, angle - 90, angle + 90, 10);
        ArcPoints(pts, a, r, angle + 90, angle + 270, 10);
        return Of(pts.ToArray());
    }

    /// <summary>A pointed oval (a leaf or a petal) from tip to tip, <paramref name="w"/> wide in the middle.</summary>
    public static ArtShape Leaf(float x1, float y1, float x2, float y2, float w)
    {
        var a = new Vector2(x1, y1);
        var b = new Vector2(x2, y2);
        var d = b - a;
        var n = new Vector2(-d.Y, d.X) / MathF.Max(d.Length(), 1e-4f) * w;
        const int Steps = 16;
        var pts = new Vector2[Steps * 2];
        for (var i = 0; i < Steps; i++)
        {
            var t = i / (float)Steps;
            var bulge = MathF.Sin(t * MathF.PI) * 0.5f;
            pts[i] = a + d * t + n * bulge;
            var u = 1 - t;
            pts[Steps + i] = a + d * u - n * MathF.Sin(u * MathF.PI) * 0.5f;
        }

        return Of(pts);
    }

    /// <summary>A star with <paramref name="points"/> tips, the first straight up.</summary>
    public static ArtShape Star(float x, float y, float outer, float inner, int points = 5, float degrees = 0f) =>
        Of(Shapes.Star(new Vector2(x, y), outer, inner, points, degrees));

    /// <summary>A regular polygon with the first corner straight up.</summary>
    public static ArtShape Polygon(float x, float y, float r, int sides, float degrees = 0f) =>
        Of(Shapes.RegularPolygon(new Vector2(x, y), r, sides, degrees));

    /// <summary>A heart centred on (x, y), <paramref name="size"/> wide.</summary>
    public static ArtShape Heart(float x, float y, float size)
    {
        var s = size / 100f;
        return Sym("M50 28 C58 10 92 8 94 38 C96 60 68 78 50 94", 50).Scale(s, s, 50, 52).Move(x - 50, y - 52);
    }

    /// <summary>A ring between two radii (the inner contour runs backwards to cut the hole).</summary>
    public static ArtShape Ring(float x, float y, float outer, float inner) =>
        Circle(x, y, outer).Minus(Circle(x, y, inner));

    /// <summary>A pie slice from <paramref name="startDegrees"/> sweeping clockwise.</summary>
    public static ArtShape Pie(float x, float y, float r, float startDegrees, float sweepDegrees) =>
        Of(Shapes.Pie(new Vector2(x, y), r, startDegrees, sweepDegrees));

    /// <summary>
    /// A closed figure from path commands in design units: M, L, H, V, Q, T, C, S and Z, upper case
    /// absolute and lower case relative, numbers separated by spaces or commas ("M50 10 C70 10 90 30 90 50 Z").
    /// Each M starts a new contour.
    /// </summary>
    public static ArtShape Path(string path) => new(ParsePath(path));

    /// <summary>
    /// A figure that is symmetric about the vertical line x = <paramref name="axis"/>: the path draws the
    /// right half from the top of the axis to its bottom, and its mirror image closes the outline.
    /// </summary>
    public static ArtShape Sym(string rightHalf, float axis = 50f)
    {
        var half = ParsePath(rightHalf)[0];
        var pts = new List<Vector2>(half.Length * 2);
        pts.AddRange(half);
        for (var i = half.Length - 1; i >= 0; i--)
        {
            var p = half[i];
            if ((i == half.Length - 1 || i == 0) && MathF.Abs(p.X - axis) < 0.01f)
            {
                continue;
            }

            pts.Add(new Vector2(2 * axis - p.X, p.Y));
        }

        return Of(pts.ToArray());
    }

    /// <summary>The points of an open path (for strokes), from the same commands as <see cref="Path"/>.</summary>
    public static Vector2[] Points(string path) => ParsePath(path)[0];

    /// <summary>Both figures' contours together (overlaps fill once).</summary>
    public ArtShape Plus(ArtShape other)
    {
        var list = new List<Vector2[]>(m_contours);
        list.AddRange(other.m_contours);
        return new ArtShape(list);
    }

    /// <summary>This figure with the other cut out of it (the other must lie inside it).</summary>
    public ArtShape Minus(ArtShape hole)
    {
        var list = new List<Vector2[]>(m_contours);
        var outward = SignedArea(m_contours[0]) >= 0;
        foreach (var c in hole.m_contours)
        {
            var copy = (Vector2[])c.Clone();
            if (SignedArea(copy) >= 0 == outward)
            {
                Array.Reverse(copy);
            }

            list.Add(copy);
        }

        return new ArtShape(list);
    }

    /// <summary>A copy turned clockwise by <paramref name="degrees"/> around (cx, cy).</summary>
    public ArtShape Rotate(float degrees, float cx, float cy)
    {
        if (degrees == 0f)
        {
            return this;
        }

        var a = degrees * MathF.PI / 180f;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return Map(p =>
        {
            var d = new Vector2(p.X - cx, p.Y - cy);
            return new Vector2(cx + d.X * cos - d.Y * sin, cy + d.X * sin + d.Y * cos);
        });
    }

    /// <summary>A copy turned around the centre of its bounds.</summary>
    public ArtShape Rotate(float degrees)
    {
        var c = Bounds.Center;
        return Rotate(degrees, c.X, c.Y);
    }

    public ArtShape Move(float dx, float dy) => Map(p => new Vector2(p.X + dx, p.Y + dy));

    public ArtShape Scale(float sx, float sy, float cx, float cy) => Map(p => new Vector2(cx + (p.X - cx) * sx, cy + (p.Y - cy) * sy));

    public ArtShape Scale(float s) => Scale(s, s, 50, 50);

    /// <summary>A mirror image about the vertical line x = <paramref name="axis"/>.</summary>
    public ArtShape FlipX(float axis = 50f) => Map(p => new Vector2(2 * axis - p.X, p.Y), reverse: true);

    /// <summary>A mirror image about the horizontal line y = <paramref name="axis"/>.</summary>
    public ArtShape FlipY(float axis = 50f) => Map(p => new Vector2(p.X, 2 * axis - p.Y), reverse: true);

    internal static float SignedArea(IReadOnlyList<Vector2> c)
    {
        var sum = 0f;
        for (var i = 0; i < c.Count; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % c.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum / 2f;
    }

    private ArtShape Map(Func<Vector2, Vector2> f, bool reverse = false)
    {
        var list = new List<Vector2[]>(m_contours.Count);
        foreach (var c in m_contours)
        {
            var copy = new Vector2[c.Length];
            for (var i = 0; i < c.Length; i++)
            {
                copy[i] = f(c[i]);
            }

            if (reverse)
            {
                Array.Reverse(copy);
            }

            list.Add(copy);
        }

        return new ArtShape(list);
    }

    private static void Corner(List<Vector2> pts, float cx, float cy, float r, float start, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (start + 90f * i / steps) * MathF.PI / 180f;
            pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
    }

    private static void ArcPoints(List<Vector2> pts, Vector2 c, float r, float fromDeg, float toDeg, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    private static List<Vector2[]> ParsePath(string path)
    {
        var contours = new List<Vector2[]>();
        var current = new List<Vector2>();
        var pos = Vector2.Zero;
        var start = Vector2.Zero;
        var lastControl = Vector2.Zero;
        var lastCommand = ' ';
        var i = 0;
        var command = 'M';

        void Flush()
        {
            if (current.Count > 1)
            {
                contours.Add(current.ToArray());
            }

            current = new List<Vector2>();
        }

        // The next point of the path: two numbers, from the current point for a lower-case command.
        Vector2 Point() => (char.IsLower(command) ? pos : Vector2.Zero) + new Vector2(Number(path, ref i), Number(path, ref i));

        // A curve's first control point: read for the explicit command, else the last one mirrored through the
        // current point when the command before drew a curve of this kind, else the current point.
        Vector2 FirstControl(char explicitCommand, string sameKind) =>
            char.ToUpperInvariant(command) == explicitCommand ? Point()
            : sameKind.Contains(lastCommand) ? 2 * pos - lastControl
            : pos;

        while (true)
        {
            SkipSeparators(path, ref i);
            if (i >= path.Length)
            {
                break;
            }

            if (char.IsLetter(path[i]))
            {
                command = path[i++];
            }

            var rel = char.IsLower(command);
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    Flush();
                    pos = Point();
                    start = pos;
                    current.Add(pos);
                    command = rel ? 'l' : 'L';
                    break;
                case 'L':
                    pos = Point();
                    current.Add(pos);
                    break;
                case 'H':
                    pos = new Vector2((rel ? pos.X : 0) + Number(path, ref i), pos.Y);
                    current.Add(pos);
                    break;
                case 'V':
                    pos = new Vector2(pos.X, (rel ? pos.Y : 0) + Number(path, ref i));
                    current.Add(pos);
                    break;
                case 'Q':
                case 'T':
                    {
                        var c = FirstControl('Q', "QqTt");
                        var end = Point();
                        var steps = CurveSteps(Vector2.Distance(pos, c) + Vector2.Distance(c, end));
                        for (var s = 1; s <= steps; s++)
                        {
                            var t = s / (float)steps;
                            var u = 1 - t;
                            current.Add(u * u * pos + 2 * u * t * c + t * t * end);
                        }

                        lastControl = c;
                        pos = end;
                        break;
                    }

                case 'C':
                case 'S':
                    {
                        var c1 = FirstControl('C', "CcSs");
                        var c2 = Point();
                        var end = Point();
                        var steps = CurveSteps(Vector2.Distance(pos, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, end));
                        for (var s = 1; s <= steps; s++)
                        {
                            var t = s / (float)steps;
                            var u = 1 - t;
                            current.Add(u * u * u * pos + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * end);
                        }

                        lastControl = c2;
                        pos = end;
                        break;
                    }

                case 'Z':
                    pos = start;
                    Flush();
                    break;
                default:
                    throw new FormatException($"Unknown path command '{command}' in \"{path}\".");
            }

            lastCommand = command;
        }

        Flush();
        if (contours.Count == 0)
        {
            throw new FormatException($"The path \"{path}\" draws nothing.");
        }

        return contours;
    }

    private static int CurveSteps(float length) => Math.Clamp((int)MathF.Ceiling(length / 2.5f), 6, 48);

    private static void SkipSeparators(string s, ref int i)
    {
        while (i < s.Length && (char.IsWhiteSpace(s[i]) || s[i] == ','))
        {
            i++;
        }
    }

    private static float Number(string s, ref int i)
    {
        SkipSeparators(s, ref i);
        var begin = i;
        if (i < s.Length && (s[i] == '-' || s[i] == '+'))
        {
            i++;
        }

        while (i < s.Length && (char.IsDigit(s[i]) || s[i] == '.'))
        {
            i++;
        }

        if (begin == i)
        {
            throw new FormatException($"A number is missing at {begin} in \"{s}\".");
        }

        return float.Parse(s.AsSpan(begin, i - begin), NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
