namespace Lanternmoor.Game;

/// <summary>
/// The drag lesson's arrow: from the first piece, set aside beside the picture, to its lit place. It is a shaft and
/// a head of plain bars, pale with a dark rim so it reads on the picture and on the dark ground, and it breathes
/// like the place. It shows only while the piece lies where the lesson put it: taking the piece up hides it, and it
/// goes for good when the piece is placed.
/// </summary>
public sealed class PuzzleLessonArrow : Component
{
    /// <summary>Bar thickness in world units.</summary>
    public const float Thickness = 0.12f;

    /// <summary>Length of each of the head's two bars.</summary>
    public const float HeadLength = 0.45f;

    /// <summary>The arrow keeps this far from the piece's centre and from the place's centre.</summary>
    public const float EndClearance = 0.55f;

    private static readonly Color Fill = Color.FromHex("#FFF4C8");
    private static readonly Color Rim = Color.FromHex("#3A2A12");

    private readonly List<ShapeRenderer> m_bars = new();
    private PuzzleItem? m_piece;
    private Vector3 m_start;
    private bool m_done;
    private float m_time;

    /// <summary>Where the arrow starts and ends, in the picture's local units.</summary>
    public (Vector2 From, Vector2 To) Span { get; private set; }

    /// <summary>Whether the arrow is drawn now.</summary>
    public bool IsShown => !m_done && m_bars.Count > 0 && m_bars[0].Enabled;

    /// <summary>Adds the arrow under the picture, from the piece as it lies now to its place.</summary>
    public static PuzzleLessonArrow Attach(Transform picture, PuzzleItem piece)
    {
        var go = new GameObject("LessonArrow", picture);
        var arrow = go.AddComponent<PuzzleLessonArrow>();
        arrow.Build(piece);
        return arrow;
    }

    /// <summary>The piece is placed: the arrow goes.</summary>
    public void Finish()
    {
        m_done = true;
        SetShown(false);
    }

    protected override void Update()
    {
        if (m_piece is null || m_piece.IsDestroyed)
        {
            return;
        }

        var resting = !m_done && !m_piece.IsPlaced && Vector2.DistanceSquared(Flat(m_piece.Transform.LocalPosition), Flat(m_start)) < 1e-6f;
        SetShown(resting);
        m_time += Time.UnscaledDeltaTime;
        var alpha = 0.7f + (0.3f * (MathF.Cos(m_time * MathF.Tau * PuzzlePlaceGlow.Frequency) + 1f) * 0.5f);
        foreach (var bar in m_bars)
        {
            bar.Color = Fill.WithAlpha(alpha);
        }
    }

    private void Build(PuzzleItem piece)
    {
        m_piece = piece;
        m_start = piece.Transform.LocalPosition;
        var from = Flat(m_start);
        var to = Flat(piece.TruePosition);
        var along = to - from;
        var length = along.Length();
        if (length <= 2f * EndClearance)
        {
            m_done = true;
            return;
        }

        var direction = along / length;
        var tail = from + (direction * EndClearance);
        var tip = to - (direction * EndClearance);
        Span = (tail, tip);
        var angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        AddBar((tail + tip) / 2f, Vector2.Distance(tail, tip), angle);
        foreach (var turn in new[] { 150f, -150f })
        {
            var radians = (angle + turn) * MathF.PI / 180f;
            var back = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            AddBar(tip + (back * (HeadLength / 2f)), HeadLength, angle + turn);
        }
    }

    private void AddBar(Vector2 centre, float length, float degrees)
    {
        var go = new GameObject("Bar", Transform);
        go.Transform.LocalPosition = new Vector3(centre, MapPuzzles.PUZZLE_START_DEPTH - 0.5f);
        go.Transform.LocalRotation = degrees;
        var bar = go.AddComponent<ShapeRenderer>();
        bar.Kind = ShapeKind.Rectangle;
        bar.Size = new Vector2(length + Thickness, Thickness);
        bar.Color = Fill;
        bar.OutlineColor = Rim;
        bar.OutlineWidth = 2f;
        bar.SortingOrder = 1;
        m_bars.Add(bar);
    }

    private void SetShown(bool shown)
    {
        foreach (var bar in m_bars)
        {
            bar.Enabled = shown;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
