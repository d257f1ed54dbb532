namespace Lanternmoor.Game;

/// <summary>
/// The table the cards of a card-spot level lie on; the card-spot services move the cards in its local space. The
/// table fits itself to what the HUD leaves free, below the level panel's top row and inside the window's sides, and
/// fits again whenever the window or the level's item parent changes (after a resize, or once the level's start has
/// scaled the parent). A solo deck and its pile keep above the height their buttons were tuned for. The three cards
/// against the bot span nearly the whole width of a 16:9 screen, so where a card reaches over a bottom corner it keeps
/// above the booster buttons and the bot's plate; they never grow past the size they were dealt at.
/// </summary>
public sealed class CardTable : Component
{
    /// <summary>The scale of the table the solo deck and pile lie on: their cards stand clear of the level panel above and of the fake stack and skip button below.</summary>
    public const float SOLO_TABLE_SCALE = 0.85f;

    /// <summary>How far up the solo table is moved, in the level's units, so its cards keep below the panel and above the buttons.</summary>
    public const float SOLO_TABLE_RAISE = 0.15f;

    /// <summary>How far a card keeps from the HUD's plates and the window's edges, in the UI canvas's layout pixels.</summary>
    public const float HUD_GAP = 12f;

    /// <summary>Halvings of the scale's search: far finer than a pixel.</summary>
    private const int FIT_STEPS = 24;

    private RandomPosForItemService? m_placement;
    private float m_maxScale = 1f;
    private float m_floor = float.NegativeInfinity;
    private bool m_keepsOutOfCorners;
    private Rect[] m_cards = [];
    private LevelScreenSpace? m_fittedScreen;
    private Vector3 m_fittedParentScale;
    private Vector3 m_fittedParentPosition;

    /// <summary>The outlines of the cards the table keeps clear of the HUD, in its local units.</summary>
    public IReadOnlyList<Rect> Outlines => m_cards;

    /// <summary>
    /// Lays the solo <paramref name="cards"/> on a table at most <see cref="SOLO_TABLE_SCALE"/> large, its cards no
    /// lower than that table raised by <see cref="SOLO_TABLE_RAISE"/> puts them (clear of the buttons, the fake stack
    /// and the skip button) and below the level panel's top row.
    /// </summary>
    public static CardTable? LaySolo(List<Card> cards, RandomPosForItemService placement) =>
        Lay(cards, placement, SOLO_TABLE_SCALE, SOLO_TABLE_RAISE - (0.5f * SOLO_TABLE_SCALE * Card.Size.Y), keepsOutOfCorners: false, pileOpposite: true);

    /// <summary>
    /// Lays the <paramref name="cards"/> played against the bot on a table no larger than they were dealt at, the
    /// visible ones (all but the hidden spare) inside the window and out of the bottom corners where they reach them.
    /// </summary>
    public static CardTable? LayAgainstTheBot(List<Card> cards, RandomPosForItemService placement) =>
        Lay(cards, placement, 1f, float.NegativeInfinity, keepsOutOfCorners: true, pileOpposite: false);

    /// <summary>
    /// The largest scale, at most <paramref name="maxScale"/>, and the place of a table whose card <paramref name="outlines"/> (table units)
    /// lie inside <paramref name="free"/> and out of the bottom corners: below <paramref name="cornerTop"/>, left of
    /// <paramref name="cornerLeft"/> and right of <paramref name="cornerRight"/>; all in the table's parent's units.
    /// The cards are centred across the free width and between the bounds they must keep within up and down.
    /// A window too small for any card gets the smallest scale tried, centred.
    /// </summary>
    public static (float Scale, Vector2 Position) FitInto(IReadOnlyList<Rect> outlines, Rect free, float cornerTop, float cornerLeft, float cornerRight, float maxScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(outlines);
        if (outlines.Count == 0)
        {
            return (1f, Vector2.Zero);
        }

        var union = outlines.Aggregate(Union);
        if (Place(outlines, union, maxScale, free, cornerTop, cornerLeft, cornerRight) is { } whole)
        {
            return (maxScale, whole);
        }

        // Smaller cards fit wherever larger ones do: halve the range between a scale that fits and one that does not.
        var lo = 0f;
        var hi = maxScale;
        var best = (Vector2?)null;
        for (var step = 0; step < FIT_STEPS; step++)
        {
            var mid = 0.5f * (lo + hi);
            if (Place(outlines, union, mid, free, cornerTop, cornerLeft, cornerRight) is { } position)
            {
                lo = mid;
                best = position;
            }
            else
            {
                hi = mid;
            }
        }

        return best is { } found ? (lo, found) : (hi, free.Center - (hi * union.Center));
    }

    protected override void LateUpdate()
    {
        if (m_placement is not null && (m_placement.Screen != m_fittedScreen || (Transform.Parent is { } parent
            && (parent.LocalScale != m_fittedParentScale || parent.LocalPosition != m_fittedParentPosition))))
        {
            Fit();
        }
    }

    /// <param name="pileOpposite">The pile is still empty when the cards are dealt: it will stand opposite the first card across the table's middle.</param>
    private static CardTable? Lay(List<Card> cards, RandomPosForItemService placement, float maxScale, float floor, bool keepsOutOfCorners, bool pileOpposite)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(placement);
        if (cards.Count == 0 || cards[0].Transform.Parent is not { } parent)
        {
            return null;
        }

        var table = new GameObject(nameof(CardTable), parent).AddComponent<CardTable>();
        foreach (var card in cards)
        {
            card.Transform.SetParent(table.Transform, false);
        }

        table.m_placement = placement;
        table.m_maxScale = maxScale;
        table.m_floor = floor;
        table.m_keepsOutOfCorners = keepsOutOfCorners;
        var outlines = cards.Where(c => c.GameObject.ActiveSelf).Select(Outline).ToList();
        if (pileOpposite && outlines.Count > 0)
        {
            outlines.Add(outlines[0] with { X = -outlines[0].XMax });
        }

        table.m_cards = [.. outlines];
        table.Fit();
        return table;
    }

    private static Rect Outline(Card card)
    {
        var p = card.Transform.LocalPosition;
        var s = card.Transform.LocalScale;
        var w = Card.Size.X * MathF.Abs(s.X);
        var h = Card.Size.Y * MathF.Abs(s.Y);
        return new Rect(p.X - (0.5f * w), p.Y - (0.5f * h), w, h);
    }

    private static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>Where the table stands at <paramref name="scale"/> with every card inside the free area, or none when they do not fit.</summary>
    private static Vector2? Place(IReadOnlyList<Rect> outlines, Rect union, float scale, Rect free, float cornerTop, float cornerLeft, float cornerRight)
    {
        if (scale * union.Width > free.Width)
        {
            return null;
        }

        var x = free.Center.X - (scale * union.Center.X);
        var lowest = float.NegativeInfinity;
        var highest = float.PositiveInfinity;
        foreach (var card in outlines)
        {
            var overCorner = x + (scale * card.XMin) < cornerLeft || x + (scale * card.XMax) > cornerRight;
            var floor = overCorner ? MathF.Max(free.YMin, cornerTop) : free.YMin;
            lowest = MathF.Max(lowest, floor - (scale * card.YMin));
            highest = MathF.Min(highest, free.YMax - (scale * card.YMax));
        }

        return lowest <= highest ? new Vector2(x, 0.5f * (lowest + highest)) : null;
    }

    /// <summary>Works the HUD's free area out in the parent's units and fits the table into it.</summary>
    private void Fit()
    {
        if (m_placement is not { } placement || Transform.Parent is not { } parent)
        {
            return;
        }

        var screen = placement.Screen;
        var b = placement.LevelBorderDataModel;
        var gap = screen.LayoutPixelsToWorld(HUD_GAP);
        var bottom = MathF.Max(b.MinYSpawnArea, screen.ScreenToWorld(screen.SafeArea.Min).Y) + gap;
        var lo = parent.InverseTransformPoint(new Vector3(b.MinXSpawnArea, bottom, 0f));
        var hi = parent.InverseTransformPoint(new Vector3(b.MaxXSpawnArea, b.MaxYSpawnArea - gap, 0f));
        var free = Rect.MinMax(lo.X, MathF.Max(lo.Y, m_floor), hi.X, hi.Y);
        var (cornerTop, cornerLeft, cornerRight) = (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity);
        if (m_keepsOutOfCorners)
        {
            var corners = placement.BoosterCorners();
            var corner = parent.InverseTransformPoint(new Vector3(corners.Left + gap, corners.Top + gap, 0f));
            (cornerTop, cornerLeft) = (corner.Y, corner.X);
            cornerRight = parent.InverseTransformPoint(new Vector3(corners.Right - gap, 0f, 0f)).X;
        }

        var (scale, position) = FitInto(m_cards, free, cornerTop, cornerLeft, cornerRight, m_maxScale);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
        m_fittedScreen = screen;
        m_fittedParentScale = parent.LocalScale;
        m_fittedParentPosition = parent.LocalPosition;
    }
}
