using System.Diagnostics.CodeAnalysis;

namespace Lanternmoor.Game;

/// <summary>
/// Owns the level's borders and hands out random item positions. From the window's safe area it works out the
/// play area (where items may be dragged) and the wider spawn area (where the builders put them), then, per
/// level, leaves room for the bottom panel of word, silhouette, train and series levels and lays out the
/// placement areas of <see cref="ItemGridService"/>. Every position it returns keeps the whole item inside the
/// spawn area. Positions are in the world at depth 0; the callers choose the depth.
/// </summary>
public class RandomPosForItemService
{
    public const float FAKE_ITEMS_SPAWN_OFFSET_MULTIPLIER = 1.2f;
    public const float BOTTOM_UI_OFFSET_MULTIPLIER = 1.5f;
    public const float SAFE_AREA_BOTTOM_OFFSET = 0.5f;
    public const float SPAWN_AREA_BOTTOM_OFFSET = 1.5f;

    /// <summary>
    /// The level panel's top row (help, clock, matches, combo bar and menu button) reaches this far down from the
    /// top of the safe area, in the UI canvas's layout pixels (1920 x 1080): no item lies higher.
    /// </summary>
    public const float HUD_TOP_ROW_DEPTH = 180f;

    /// <summary>How far every item keeps from the sides of the safe area, in layout pixels.</summary>
    public const float HUD_EDGE_MARGIN = 12f;

    /// <summary>
    /// The booster buttons of the level panel stand in the bottom left corner, the plate of a level against the
    /// bot or of a card-spot level in the bottom right one: each corner this wide...
    /// </summary>
    public const float BOOSTER_CORNER_WIDTH = 510f;

    /// <summary>...and this high, in layout pixels; items keep out of both bottom corners.</summary>
    public const float BOOSTER_CORNER_HEIGHT = 230f;

    /// <summary>
    /// Over a bottom panel as wide as the screen (the train's river) the booster buttons stand this much higher, in
    /// layout pixels, just above it; the corners the items keep out of rise with them.
    /// </summary>
    public const float RAISED_BOOSTERS_LIFT = 300f;

    /// <summary>The word and silhouette rows along the bottom reach this high, in layout pixels; in their levels no item lies lower.</summary>
    public const float BOTTOM_PANEL_TOP = 265f;

    /// <summary>How far the spawn area's sides reach past the safe area, per unit of the screen's aspect ratio.</summary>
    public const float SPAWN_AREA_SIDE_MULTIPLIER = 0.125f;

    /// <summary>How far the spawn area stops below the safe area's top, per unit of aspect ratio (room for the level panel).</summary>
    public const float SPAWN_AREA_TOP_MULTIPLIER = 0.5f;

    /// <summary>How far in from the spawn area's corners the two heaps of a double-heap level lie, per unit of <see cref="LevelBorderDataModel.OffSetScreen"/>.</summary>
    public const float DOUBLE_HEAP_CORNER_MULTIPLIER = 3f;

    /// <summary>The heaps' corner distance is divided by this upward and downward, so they keep clear of the panels.</summary>
    public const float DOUBLE_HEAP_HEIGHT_DIVIDER = 1.5f;

    /// <summary>How much of the spawn area's half width and half height a single heap spreads over.</summary>
    public const float HEAP_SPREAD = 0.4f;

    /// <summary>Where the two heaps lie while the double-heap tutorial points at them.</summary>
    public static readonly Vector2 TUTORIAL_FIRST_HEAP = new(-3f, 0f);
    public static readonly Vector2 TUTORIAL_SECOND_HEAP = new(3f, 0f);

    private readonly LevelBorderDataModel m_levelBorderDataModels;
    private readonly ItemGridService m_itemGridService;
    private readonly LevelScreenProvider? m_screens;
    private readonly LevelScreenSpace? m_fixedScreen;
    private LevelScreenSpace m_screen;
    private LevelModel? m_levelModel;

    /// <param name="screens">Reads the window and main camera afresh at every recomputation.</param>
    [Inject]
    public RandomPosForItemService(LevelBorderDataModel levelBorderDataModel, ItemGridService itemGridService, LevelScreenProvider screens)
        : this(levelBorderDataModel, itemGridService, screens ?? throw new ArgumentNullException(nameof(screens)), null)
    {
    }

    /// <param name="screen">A fixed screen, kept at every recomputation.</param>
    public RandomPosForItemService(LevelBorderDataModel levelBorderDataModel, ItemGridService itemGridService, LevelScreenSpace screen)
        : this(levelBorderDataModel, itemGridService, null, screen ?? throw new ArgumentNullException(nameof(screen)))
    {
    }

    private RandomPosForItemService(LevelBorderDataModel levelBorderDataModel, ItemGridService itemGridService, LevelScreenProvider? screens, LevelScreenSpace? screen)
    {
        m_levelBorderDataModels = levelBorderDataModel ?? throw new ArgumentNullException(nameof(levelBorderDataModel));
        m_itemGridService = itemGridService ?? throw new ArgumentNullException(nameof(itemGridService));
        m_screens = screens;
        m_fixedScreen = screen;
        Initialize();
    }

    public LevelBorderDataModel LevelBorderDataModel => m_levelBorderDataModels;

    /// <summary>The level whose borders were set last, or none before the first.</summary>
    public LevelModel? LevelModel => m_levelModel;

    /// <summary>The screen the borders were last worked out for.</summary>
    public LevelScreenSpace Screen => m_screen;

    /// <summary>The generator positions draw from; a test may give a seeded one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    private bool IsTablet => LevelLayout.IsTablet(m_screen);

    private LevelScreenSpace ReadScreen() => m_fixedScreen ?? m_screens!.Read();

    /// <summary>The depth of the item at <paramref name="position"/> of a builder's final order: the first lies in front of depth 0, each next one 0.1 further in front.</summary>
    public static float DepthAt(int position) => (-0.1f * position) - 0.1f;

    /// <summary>
    /// Orders <paramref name="items"/> by identifier, keeping the order of equal identifiers: the decoys (-1)
    /// come first, then each set in building order, so the sets lie in front of the decoys.
    /// </summary>
    public static void SortDecoysFirst(List<LevelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);

        // An insertion sort is stable, which List.Sort is not.
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].ID > item.ID)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    /// <summary>
    /// Recomputes the safe area and the spawn area from the current window (or the fixed screen), and for a
    /// level already set, its bottom panel's room and the placement areas; a window resized between levels
    /// thus gives the next level borders that fit it.
    /// </summary>
    [MemberNotNull(nameof(m_screen))]
    public void Initialize()
    {
        m_screen = ReadScreen();
        InitializeSafeArea();
        InitializeItemSpawnArea();
        m_itemGridService.Initialize(IsTablet);
        if (m_levelModel is not null)
        {
            ApplyLevelBorders(m_levelModel);
        }
    }

    /// <summary>
    /// The borders of <paramref name="levelModel"/> for the current window: the play and spawn areas are worked
    /// out afresh, raised above the bottom panel when the level shows one, and the placement areas laid out.
    /// Calling it again for the same level gives the same borders.
    /// </summary>
    public void SetCurrentLevelBorders(LevelModel levelModel)
    {
        m_levelModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        Initialize();
    }

    /// <summary>A position for an item of a pair or of most other sets, in the least-filled placement area.</summary>
    public Vector2 RandomPairItemPos(LevelItem levelItem) => PositionIn(m_itemGridService.GetNextRandomGrid(), Extents(levelItem));

    /// <summary>A position for an item of a triple, in an area that holds no other item of its set yet.</summary>
    public Vector2 RandomTripleItemPos(LevelItem levelItem)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        return PositionIn(m_itemGridService.GetNextRandomGrid(levelItem.ID), Extents(levelItem));
    }

    /// <summary>A position for a decoy: anywhere across the spawn area, but not as low as the real items may go.</summary>
    public Vector2 RandomFakeItemPos(LevelItem levelItem)
    {
        var e = Extents(levelItem);
        var b = m_levelBorderDataModels;
        var x = Random.Range(b.MinXSpawnArea + e.X, b.MaxXSpawnArea - e.X);
        var y = Random.Range(b.FakeItemMinYSpawnArea + e.Y, b.MaxYSpawnArea - e.Y);
        return new Vector2(
            Clamp(x, b.MinXSpawnArea + e.X, b.MaxXSpawnArea - e.X),
            Clamp(y, b.FakeItemMinYSpawnArea + e.Y, b.MaxYSpawnArea - e.Y));
    }

    /// <summary>A position on the left half (the coloured pictures of a black-and-white level); the item stays left of the middle.</summary>
    public Vector2 RandomPosForBWLeft(LevelItem levelItem)
    {
        var e = Extents(levelItem);
        var b = m_levelBorderDataModels;
        var area = m_itemGridService.GetNextRandomGridForBW(true);
        var x = Clamp(Random.Range(area.MinX, 0f), b.MinXSpawnArea + e.X, -e.X);
        return new Vector2(x, RandomY(area, e));
    }

    /// <summary>A position on the right half (the black-and-white pictures); the item stays right of the middle.</summary>
    public Vector2 RandomPosForBWRight(LevelItem levelItem)
    {
        var e = Extents(levelItem);
        var b = m_levelBorderDataModels;
        var area = m_itemGridService.GetNextRandomGridForBW(false);
        var x = Clamp(Random.Range(0f, area.MaxX), e.X, b.MaxXSpawnArea - e.X);
        return new Vector2(x, RandomY(area, e));
    }

    /// <summary>Every placement area counts as empty again, so items scattered anew spread over all of them.</summary>
    public void ClearGrid() => m_itemGridService.ClearItemsInGrid();

    /// <summary>
    /// The centres of the two heaps of a double-heap level. Once the player has seen the double-heap tutorial
    /// they lie towards the lower left and the upper right corner of the spawn area; until then at the two
    /// fixed places the tutorial points at.
    /// </summary>
    public (Vector2 First, Vector2 Second) GetDoubleHeapPositions(bool isDoubleHeapTutorialSeen)
    {
        if (!isDoubleHeapTutorialSeen)
        {
            return (TUTORIAL_FIRST_HEAP, TUTORIAL_SECOND_HEAP);
        }

        var b = m_levelBorderDataModels;
        var corner = DOUBLE_HEAP_CORNER_MULTIPLIER * b.OffSetScreen;
        return (
            new Vector2(b.MinXSpawnArea + corner, b.MinYSpawnArea + (corner / DOUBLE_HEAP_HEIGHT_DIVIDER)),
            new Vector2(b.MaxXSpawnArea - corner, b.MaxYSpawnArea - (corner / DOUBLE_HEAP_HEIGHT_DIVIDER)));
    }

    /// <summary>
    /// The half axes of the ellipse a heap's pictures lie on around its centre, in the world: a single heap covers
    /// the middle of the spawn area (<see cref="HEAP_SPREAD"/> of its half width and height), each of the two heaps
    /// of a double heap half as much, so the two keep apart.
    /// </summary>
    public Vector2 HeapSpread(bool isDouble)
    {
        var b = m_levelBorderDataModels;
        var half = new Vector2((b.MaxXSpawnArea - b.MinXSpawnArea) / 2f, (b.MaxYSpawnArea - b.MinYSpawnArea) / 2f) * HEAP_SPREAD;
        return isDouble ? half / 2f : half;
    }

    /// <summary>Below the lower bound gives the lower bound, else above the upper gives the upper: an item wider than the room keeps to the lower side.</summary>
    private static float Clamp(float value, float lower, float upper)
    {
        if (value < lower)
        {
            return lower;
        }

        return value > upper ? upper : value;
    }

    /// <summary>
    /// The item's half size: as cached when its picture and scale were set, or, for an item already turned (one
    /// that glides, is scattered or comes back), the half size of its turned outline where that is larger.
    /// </summary>
    private static Vector2 Extents(LevelItem levelItem)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        var e = levelItem.ColliderOffset;
        var half = new Vector2(MathF.Abs(e.X), MathF.Abs(e.Y));
        return levelItem.m_collider is { } collider ? Vector2.Max(half, collider.Bounds.Size * 0.5f) : half;
    }

    private Vector2 PositionIn(ItemGridModel area, Vector2 e)
    {
        var b = m_levelBorderDataModels;
        var x = Clamp(Random.Range(area.MinX, area.MaxX), b.MinXSpawnArea + e.X, b.MaxXSpawnArea - e.X);
        var y = RandomY(area, e);

        // An item reaching down into the row of the booster buttons keeps clear of the corners they stand in;
        // under a button it could not be tapped.
        var (cornerTop, left, right) = BoosterCorners();
        if (y - e.Y <= cornerTop && right - left > 2f * e.X)
        {
            x = Clamp(x, left + e.X, right - e.X);
        }

        return new Vector2(x, y);
    }

    /// <summary>The top of the booster corners and the free stretch between them, in the world.</summary>
    public (float Top, float Left, float Right) BoosterCorners()
    {
        var s = m_screen.SafeArea;
        var lo = m_screen.ScreenToWorld(s.Min);
        var hi = m_screen.ScreenToWorld(s.Max);
        var width = m_screen.LayoutPixelsToWorld(BOOSTER_CORNER_WIDTH);
        var height = BOOSTER_CORNER_HEIGHT + (m_levelModel?.Kind.Has(LevelKindLayout.RaisedBoosters) == true ? RAISED_BOOSTERS_LIFT : 0f);
        return (lo.Y + m_screen.LayoutPixelsToWorld(height), lo.X + width, hi.X - width);
    }

    /// <summary>
    /// Moves an item that has been placed and turned so that the whole of its outline lies inside the spawn area
    /// and out of the booster corners, the least way; its resting and first places follow. The placement draws
    /// with the item's unturned size, so a long item turned on its side may reach a little further.
    /// </summary>
    public void KeepWhole(LevelItem levelItem)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        if (levelItem.m_collider is not { } collider)
        {
            return;
        }

        var bounds = collider.Bounds;
        var b = m_levelBorderDataModels;
        var shift = new Vector2(Shift(bounds.XMin, bounds.XMax, b.MinXSpawnArea, b.MaxXSpawnArea), Shift(bounds.YMin, bounds.YMax, b.MinYSpawnArea, b.MaxYSpawnArea));
        var (cornerTop, left, right) = BoosterCorners();
        var moved = new Rect(bounds.XMin + shift.X, bounds.YMin + shift.Y, bounds.Width, bounds.Height);
        if (moved.YMin < cornerTop && (moved.XMin < left || moved.XMax > right))
        {
            // Out of a corner: up above the buttons or sideways beside them, whichever is shorter.
            var up = cornerTop - moved.YMin;
            var side = moved.XMin < left ? left - moved.XMin : right - moved.XMax;
            if (MathF.Abs(side) < up && right - left >= moved.Width)
            {
                shift.X += side;
            }
            else
            {
                shift.Y += MathF.Min(up, MathF.Max(0f, b.MaxYSpawnArea - moved.YMax));
            }
        }

        if (shift == Vector2.Zero)
        {
            return;
        }

        var p = levelItem.Transform.LocalPosition + new Vector3(shift, 0f);
        levelItem.SetPosition(p);
        levelItem.SetInitialSpawnPosition(p);
    }

    /// <summary>How far [min, max] must move to lie inside [lower, upper]; a span wider than the room keeps to the lower side.</summary>
    private static float Shift(float min, float max, float lower, float upper)
    {
        if (min < lower)
        {
            return lower - min;
        }

        return max > upper ? MathF.Max(upper - max, lower - min) : 0f;
    }

    private float RandomY(ItemGridModel area, Vector2 e)
    {
        var b = m_levelBorderDataModels;
        return Clamp(Random.Range(area.MinY, area.MaxY), b.MinYSpawnArea + e.Y, b.MaxYSpawnArea - e.Y);
    }

    /// <summary>
    /// The play area: a fixed margin at the sides, and at top and bottom a margin that grows with the screen's
    /// width, for the level panel above and the buttons below.
    /// </summary>
    private void InitializeSafeArea()
    {
        var s = m_screen.SafeArea;
        var lo = m_screen.ScreenToWorld(s.Min);
        var hi = m_screen.ScreenToWorld(s.Max);
        Log.Info("[RandomPosForItemService] Saf Area X = " + s.Width + " Y = " + s.Height + " Min = " + m_screen.ScreenToWorld(s.Center));

        var b = m_levelBorderDataModels;
        b.OffSetScreen = s.Width / s.Height;
        b.UnitsScreen = new Vector2(s.Width / 100f, s.Height / 100f);
        b.MinX = lo.X + GlobalConst.HORIZONTAL_BORDERS_OFFSET;
        b.MaxX = hi.X - GlobalConst.HORIZONTAL_BORDERS_OFFSET;
        b.MinY = lo.Y + b.OffSetScreen;
        b.MaxY = hi.Y - b.OffSetScreen;
    }

    /// <summary>
    /// The spawn area runs between the safe area's sides, less a margin, from its bottom up to below the level
    /// panel's top row; decoys and the bottom band keep higher.
    /// </summary>
    private void InitializeItemSpawnArea()
    {
        var c = m_screen.ResolutionRatio;
        var s = m_screen.SafeArea;
        var lo = m_screen.ScreenToWorld(s.Min);
        var hi = m_screen.ScreenToWorld(s.Max);

        var b = m_levelBorderDataModels;
        b.MaxXSpawnArea = hi.X + (SPAWN_AREA_SIDE_MULTIPLIER * c);
        b.MinXSpawnArea = lo.X - (SPAWN_AREA_SIDE_MULTIPLIER * c);
        b.MaxYSpawnArea = hi.Y - (SPAWN_AREA_TOP_MULTIPLIER * c);
        b.MinYSpawnArea = lo.Y;

        // The screen shows the whole spawn area only where the HUD leaves it free: no item may go past the
        // window's edges, where it cannot be seen or tapped, nor under the level panel's top row.
        b.MaxXSpawnArea = MathF.Min(b.MaxXSpawnArea, hi.X - m_screen.LayoutPixelsToWorld(HUD_EDGE_MARGIN));
        b.MinXSpawnArea = MathF.Max(b.MinXSpawnArea, lo.X + m_screen.LayoutPixelsToWorld(HUD_EDGE_MARGIN));
        b.MaxYSpawnArea = MathF.Min(b.MaxYSpawnArea, hi.Y - m_screen.LayoutPixelsToWorld(HUD_TOP_ROW_DEPTH));
        b.BottomUIMinYValue = lo.Y + c;
        b.FakeItemMinYSpawnArea = lo.Y + (FAKE_ITEMS_SPAWN_OFFSET_MULTIPLIER * c);
        b.BottomMinXPosition = b.MinXSpawnArea + (BOTTOM_UI_OFFSET_MULTIPLIER * c);
        b.BottomMaxXPosition = b.MaxXSpawnArea - (BOTTOM_UI_OFFSET_MULTIPLIER * c);
    }

    /// <summary>Applied to freshly computed areas only, so the raise for the panel never adds up over repeated calls.</summary>
    private void ApplyLevelBorders(LevelModel levelModel)
    {
        var b = m_levelBorderDataModels;
        var lo = m_screen.ScreenToWorld(m_screen.SafeArea.Min);
        if (HasBottomPanel(levelModel))
        {
            b.MinY = lo.Y + (SAFE_AREA_BOTTOM_OFFSET * b.OffSetScreen) + SAFE_AREA_BOTTOM_OFFSET;
            b.MinYSpawnArea += IsTallPanelType(levelModel.Type)
                ? SPAWN_AREA_BOTTOM_OFFSET * SPAWN_AREA_BOTTOM_OFFSET
                : SPAWN_AREA_BOTTOM_OFFSET;
            b.MinYSpawnArea = MathF.Max(b.MinYSpawnArea, lo.Y + m_screen.LayoutPixelsToWorld(BOTTOM_PANEL_TOP));
            m_itemGridService.InitializeNewGridModels(levelModel.IsBlackWhite, true);
        }
        else
        {
            b.MinY = lo.Y + b.OffSetScreen;
            b.MinYSpawnArea = m_screen.ScreenToWorld(Vector2.Zero).Y;
            m_itemGridService.InitializeNewGridModels(levelModel.IsBlackWhite, false);
        }
    }

    private static bool HasBottomPanel(LevelModel levelModel) =>
        levelModel.Word > 0 || levelModel.Siluet > 0 || levelModel.Kind.Has(LevelKindLayout.BottomPanel);

    /// <summary>Train carriages and series slots are taller than the word and silhouette panels.</summary>
    private static bool IsTallPanelType(string type) => LevelKindRegistry.Of(type).Has(LevelKindLayout.TallPanel);
}
