namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The base of every first-generation level builder: the object that, when a level starts, creates the scene objects
/// of its items inside the play area. It holds the inputs of one build and offers what every kind shares: the vertical
/// extent of the play area, random positions in its rectangles, positions that keep the items of one group apart, a
/// heap of positions, the extras every kind scatters (crystals, bombs, leaves on a grid of cells) and three list
/// utilities.
/// <para>
/// Life: a kind makes a fresh builder of its own subclass at every level start and keeps it for the rest of the level.
/// A build runs, in this order: <see cref="Build"/> and <see cref="SetUpField"/> (together <see cref="Begin"/>), the
/// groups (with the position services), <see cref="BuildAdditionalObjects"/>, then <see cref="TopZ"/> (together
/// <see cref="FinishGroups"/>). While the level runs it asks
/// <see cref="GetRandomPosition()"/> and <see cref="GetCheckedPosition"/>.
/// </para>
/// <para>
/// An object template makes a new scene object under the parent it is given, carrying the component the builder
/// initialises (a <see cref="HO_Element"/> for items, crystals and bombs, a <see cref="LeavesHO"/> for leaves) already
/// given its services, the bus first; the level that holds the templates supplies them.
/// </para>
/// <para>
/// Depth: x grows to the right, y upwards, and a more negative z lies nearer the viewer; successive items step by
/// <see cref="StepZ"/> (-0.5), and <see cref="TopZ"/> lies in front of everything built.
/// </para>
/// <para>
/// Every place the builder hands out lies inside an enabled rectangle of the play area: a partner jump, a third-item
/// correction or the edge of a heap that would leave the rectangles is pulled back to the nearest point inside them,
/// so no item is built behind the panels or off the screen. Every search has a bound, and a build that meets a limit of its data builds
/// what fits and says so (<see cref="Report"/>, one warning line each).
/// </para>
/// </summary>
public abstract class LevelHOBuilder
{
    /// <summary>The planar distance under which two items of one group count as too close.</summary>
    public const float ITEM_MAEN_RADIUS = 2f;

    /// <summary>The most draws <see cref="RandomZ"/> makes before it takes a depth already handed out.</summary>
    public const int RANDOM_Z_MAX_TRIES = 64;

    /// <summary>The play area holds at least this many rectangles; the last of them is the optional bottom strip.</summary>
    public const int AREA_RECT_COUNT = 3;

    /// <summary>The rectangle a word or silhouette panel takes away.</summary>
    public const int OPTIONAL_BOTTOM_RECT = 2;

    public const int LEAVES_COLUMNS = 6;

    public const int LEAVES_ROWS = 3;

    public LevelModel m_currentModel = null!;
    public float m_stepZ = -0.5f;
    public List<float> m_usedZdepth = new();
    public Vector3 m_defaultScale = new(0.7f, 0.7f, 1f);
    public List<Sprite> m_spriteList = new();
    public Func<Sprite?>? m_getCristal;
    public List<HO_Element[]> m_instants = new();
    public Func<Transform, GameObject>? m_itemTemplate;
    public Func<Transform, GameObject>? m_commonTemplate;
    public Func<Transform, GameObject>? m_leavesTemplate;
    public Transform m_itemsParent = null!;
    public Sprite? m_bombSprite;
    public List<LevelItem>? m_bombsList;
    public List<LeavesHO> m_leavesList = new();
    public List<CellLeaves> m_leavesPositions = new();
    public int m_leavesShift;
    public List<AreaRect> m_itemsAreaShape = new();
    public Vector3 m_itemScale = Vector3.One;
    public float m_Ymin;
    public float m_Ymax;

    private readonly LevelBuilderScreen m_screen;
    private readonly RandomSource m_random;
    private readonly AreaRect m_worldArea;
    private LevelBuildReport m_report = new();
    private bool m_noAreaReported;

    /// <param name="screen">The screen the level is built for.</param>
    /// <param name="random">Where the draws come from; the game's shared sequence when not given.</param>
    protected LevelHOBuilder(LevelBuilderScreen screen, RandomSource? random = null)
    {
        m_screen = screen ?? throw new ArgumentNullException(nameof(screen));
        m_random = random ?? RandomSource.Global;
        m_worldArea = new AreaRect { m_minPointReal = screen.WorldMinPoint, m_maxPointReal = screen.WorldMaxPoint };
    }

    /// <summary>The depth step between successive items.</summary>
    public float StepZ => m_stepZ;

    /// <summary>The scale of ordinary items.</summary>
    public Vector3 ItemScale => m_itemScale;

    /// <summary>A depth in front of everything built; set at the end of a build. The levels bring items to the front with it.</summary>
    public float TopZ { get; set; }

    /// <summary>What the last build made against what its level asked for.</summary>
    public LevelBuildReport Report => m_report;

    protected LevelBuilderScreen Screen => m_screen;

    protected RandomSource Random => m_random;

    /// <summary>
    /// Keeps the inputs of a build. The sprites are copied (the level's collection is never consumed); the leaves and
    /// their cells go into the level's own lists, so those built later appear there.
    /// </summary>
    protected void Build(BuilderInputs inputs, IEnumerable<Sprite>? pictures = null)
    {
        ArgumentNullException.ThrowIfNull(inputs);
        m_currentModel = inputs.Model ?? throw new ArgumentNullException(nameof(inputs), "no level model");
        m_itemTemplate = inputs.ItemTemplate ?? throw new ArgumentNullException(nameof(inputs), "no item template");
        m_itemsParent = inputs.Parent ?? throw new ArgumentNullException(nameof(inputs), "no parent");
        m_getCristal = inputs.Crystal;
        m_commonTemplate = inputs.CommonTemplate ?? throw new ArgumentNullException(nameof(inputs), "no template of crystals and bombs");
        m_leavesTemplate = inputs.LeavesTemplate ?? throw new ArgumentNullException(nameof(inputs), "no leaf template");
        m_bombSprite = inputs.Bomb;
        m_leavesList = inputs.Leaves ?? throw new ArgumentNullException(nameof(inputs), "no list of leaves");
        m_leavesPositions = inputs.LeafCells ?? throw new ArgumentNullException(nameof(inputs), "no list of leaf cells");
        m_itemsAreaShape = inputs.Areas ?? throw new ArgumentNullException(nameof(inputs), "no play area");
        m_spriteList = pictures is null ? new List<Sprite>() : new List<Sprite>(pictures.Where(s => s is not null));
        m_report = new LevelBuildReport();
        m_noAreaReported = false;
    }

    /// <summary>
    /// The first step of a build that lays its items in the play area: keeps the inputs (<see cref="Build"/>) and lays
    /// the area out (<see cref="SetUpField"/>), giving up the bottom strip when <paramref name="hasBottomField"/>.
    /// </summary>
    protected void Begin(BuilderInputs inputs, IEnumerable<Sprite>? pictures, bool hasBottomField)
    {
        Build(inputs, pictures);
        SetUpField(hasBottomField);
    }

    /// <summary>Whether the level shows a word or a silhouette panel along the bottom of the field.</summary>
    protected static bool HasPanelBelow(LevelModel model) => model.Word >= 1 || model.Siluet > 0;

    /// <summary>
    /// Whether the screen counts as 4:3 for the items' size: every ratio below about 1.3353 does (ratio − 4/3 under
    /// 0.002), narrower screens included.
    /// </summary>
    protected bool IsNarrowScreen => (double)m_screen.AspectRatio - (double)(4f / 3f) < 0.002;

    /// <summary>The scale of a leaf: small on a screen of exactly 4:3 (as a single-precision ratio), else the phone size.</summary>
    protected Vector3 LeafScale => m_screen.AspectRatio == 4f / 3f ? new Vector3(0.7f) : new Vector3(GlobalConst.ITEM_SCALE_PHONE_LEAVES);

    /// <summary>
    /// The last step of a build of groups: the count in the report, the extras (<see cref="BuildAdditionalObjects"/>)
    /// and <see cref="TopZ"/> in front of the fakes, the groups and three steps more.
    /// </summary>
    protected void FinishGroups(int groups)
    {
        Report.GroupsBuilt = groups;
        BuildAdditionalObjects(groups);
        TopZ = m_stepZ * (m_currentModel.FakeCount + groups + 3);
    }

    /// <summary>
    /// The sizes of <paramref name="count"/> groups in creation order: pairs, triples, or a triple then a pair in turn
    /// (the first group a triple).
    /// </summary>
    public static List<int> GroupSizes(SetShape shape, int count)
    {
        var n = Math.Max(0, count);
        return shape switch
        {
            SetShape.Triples => Enumerable.Repeat(3, n).ToList(),
            SetShape.TriplesAndPairs => Enumerable.Range(0, n).Select(k => k % 2 == 0 ? 3 : 2).ToList(),
            _ => Enumerable.Repeat(2, n).ToList(),
        };
    }

    /// <summary>
    /// A free place for an item: in the half of the play area <paramref name="rightHalf"/> names when
    /// <paramref name="blackWhite"/>, else the partner place of <paramref name="partner"/> when given, else anywhere; z is 0.
    /// </summary>
    protected Vector3 FreePlace(LevelItem? partner, bool blackWhite, bool rightHalf)
    {
        if (blackWhite)
        {
            return RandomPosBW(rightHalf);
        }

        return partner is not null ? GeneratePairPosition(partner) : new Vector3(GetRandomPosition(), 0f);
    }

    /// <summary>
    /// Lays the play area out for this screen: a level with a bottom field (a word or silhouette panel) loses the
    /// optional bottom rectangle and its leaves start a row higher; the y extent is that of the enabled rectangles.
    /// </summary>
    protected void SetUpField(bool hasBoottomField)
    {
        m_leavesShift = hasBoottomField ? 1 : 0;
        if (m_itemsAreaShape.Count > OPTIONAL_BOTTOM_RECT)
        {
            m_itemsAreaShape[OPTIONAL_BOTTOM_RECT].m_optinalDisabled = hasBoottomField;
        }
        else
        {
            Shortfall($"the play area has {m_itemsAreaShape.Count} rectangles, not {AREA_RECT_COUNT}: no optional bottom strip to give up");
        }

        m_Ymin = float.MaxValue;
        m_Ymax = float.MinValue;
        foreach (var area in m_itemsAreaShape)
        {
            area.UpdateCashe(m_screen.PixelWidth, m_screen.PixelHeight);
            if (area.m_optinalDisabled)
            {
                continue;
            }

            m_Ymin = MathF.Min(m_Ymin, area.BoundY.X);
            m_Ymax = MathF.Max(m_Ymax, area.BoundY.Y);
        }

        if (m_Ymin > m_Ymax)
        {
            NoArea();
            m_Ymin = m_worldArea.BoundY.X;
            m_Ymax = m_worldArea.BoundY.Y;
        }
    }

    /// <summary>The extras every kind scatters: crystals under the groups, bombs and leaves, by the model's counts.</summary>
    /// <param name="instantsCount">The number of groups built.</param>
    protected void BuildAdditionalObjects(int instantsCount)
    {
        var model = m_currentModel;
        BuildCristal(model.CristalCount, m_commonTemplate!, m_itemsParent);
        if (model.CountOfBombs >= 1)
        {
            BuildBombs(m_bombSprite, m_commonTemplate!, m_itemsParent, ElementType.Bomb, model.CountOfBombs, m_stepZ * model.FakeCount, m_stepZ * (model.FakeCount + instantsCount), false, new Vector3(0.7f, 0.7f, 0f));
        }

        if (model.CountOfLeaves >= 1)
        {
            BuildLeaves(m_leavesTemplate!, m_itemsParent, model.CountOfLeaves, m_stepZ * (instantsCount + model.FakeCount + 5), LeafScale);
        }
    }

    /// <summary>
    /// The crystals, each half a depth step behind the first item of a group: the second-to-last group, then every
    /// second group towards the start. More crystals than ⌊groups / 2⌋ have no group to lie under; those are not built.
    /// </summary>
    protected void BuildCristal(int count, Func<Transform, GameObject> template, Transform parent)
    {
        var wanted = Math.Max(0, count);
        m_report.CristalsAsked += wanted;
        var places = m_instants.Count / 2;
        if (wanted > places)
        {
            Shortfall($"{wanted} crystals asked, but {m_instants.Count} groups have room under them for {places}");
            wanted = places;
        }

        for (var i = 0; i < wanted; i++)
        {
            var anchor = m_instants[m_instants.Count - 2 - (2 * i)][0];
            var crystal = NewCrystal(template, parent);
            var at = anchor.Transform.Position;
            crystal.Transform.Position = at with { Z = at.Z + (m_stepZ * -0.5f) };
            crystal.Transform.LocalRotation = m_random.Range(0, 361);
            crystal.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            crystal.GameObject.Name = "Crystal";
            m_report.CristalsBuilt++;
        }
    }

    /// <summary>The bombs, anywhere in the world rectangle less a unit a side, at depths between the two given.</summary>
    protected void BuildBombs(Sprite? texture, Func<Transform, GameObject> obj, Transform parent, ElementType type, int count, float zStart, float zEnd, bool isDrag, Vector3 scale)
    {
        m_bombsList = new List<LevelItem>();
        var min = m_screen.WorldMinPoint;
        var max = m_screen.WorldMaxPoint;
        for (var i = 0; i < count; i++)
        {
            var bomb = Make<HO_Element>(obj, parent);
            bomb.Initialize(texture, type, BoxType.none, isDrag, false, m_itemsAreaShape);
            var x = m_random.Range(min.X + 1f, max.X - 1f);
            var y = m_random.Range(min.Y + 1f, max.Y - 1f);
            var z = m_random.Range(zStart, zEnd);
            bomb.Transform.LocalPosition = new Vector3(x, y, z);
            bomb.Transform.LocalScale = scale;
            m_bombsList.Add(bomb);
            m_report.BombsBuilt++;
        }
    }

    /// <summary>
    /// Leaves on the empty cells of the leaf grid, in the grid's order, until there are <paramref name="count"/> of
    /// them; when the free cells run out, fewer are built.
    /// </summary>
    protected void BuildLeaves(Func<Transform, GameObject> template, Transform parent, int count, float z, Vector3 scale)
    {
        BuildGridForLeaves();
        var wanted = Math.Max(0, count);
        m_report.LeavesAsked += wanted;
        var built = 0;
        for (var index = 0; index < m_leavesPositions.Count && built < wanted; index++)
        {
            var cell = m_leavesPositions[index];
            if (!cell.IsEmpty)
            {
                continue;
            }

            var leaf = Make<LeavesHO>(template, parent);
            leaf.Initialize();
            cell.IsEmpty = false;
            leaf.Transform.LocalPosition = new Vector3(cell.PosCell.X, cell.PosCell.Y, z + (m_stepZ * index));
            leaf.Transform.LocalRotation = m_random.Range(0, 361);
            leaf.Transform.LocalScale = scale;
            m_leavesList.Add(leaf);
            built++;
        }

        m_report.LeavesBuilt += built;
        if (built < wanted)
        {
            Shortfall($"{wanted} leaves asked, but the leaf grid had {built} free cells");
        }
    }

    /// <summary>
    /// The cells leaves rest on: 6 columns over the world's width and 3 rows over its height (2 above a bottom field,
    /// starting a third higher); without a bottom field the two outer cells of the lowest row are taken at once.
    /// </summary>
    protected void BuildGridForLeaves()
    {
        var w = m_screen.WorldWidth;
        var h = m_screen.WorldHeight;
        var origin = m_screen.WorldMinPoint;
        var rows = LEAVES_ROWS - m_leavesShift;
        var first = m_leavesPositions.Count;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < LEAVES_COLUMNS; c++)
            {
                var x = origin.X + (w / 12f) + (c * w / 6f);
                var y = origin.Y + ((h / 3f) * (m_leavesShift + 0.5f)) + (r * h / 3f);
                m_leavesPositions.Add(new CellLeaves(new Vector2(x, y)));
            }
        }

        if (m_leavesShift == 0)
        {
            m_leavesPositions[first].IsEmpty = false;
            m_leavesPositions[first + LEAVES_COLUMNS - 1].IsEmpty = false;
        }
    }

    /// <summary>2 · count + 10 places in a heap of radius 1.2 around the origin, each a little nearer the viewer than the last.</summary>
    protected List<Vector3> BuildHeapItemsGrid(int count, float startZ)
    {
        var size = (2 * count) + 10;
        var grid = new List<Vector3>(Math.Max(0, size));
        for (var i = 0; i < size; i++)
        {
            var u = PointInUnitCircle();
            grid.Add(new Vector3(u.X * 1.2f, u.Y * 1.2f, startZ + (m_stepZ * 0.5f * i)));
        }

        return grid;
    }

    /// <summary>A place for the partner of <paramref name="prevItem"/>: a free place, moved across the centre line when too close.</summary>
    protected Vector3 GeneratePairPosition(LevelItem prevItem)
    {
        ArgumentNullException.ThrowIfNull(prevItem);
        return GeneratePairPosition(prevItem.Transform.LocalPosition);
    }

    /// <summary>A place for the partner of an item at <paramref name="prevItemPos"/>: a free place, moved 4 units across the centre line when closer than 2.</summary>
    protected Vector3 GeneratePairPosition(Vector3 prevItemPos)
    {
        GetRandomPosition(out var x, out var y);
        if (PlanarDistance(prevItemPos, x, y) < ITEM_MAEN_RADIUS)
        {
            x = x >= 0f ? x - (2f * ITEM_MAEN_RADIUS) : x + (2f * ITEM_MAEN_RADIUS);
        }

        var inside = KeepInside(new Vector2(x, y));
        return new Vector3(inside, 0f);
    }

    /// <summary>The third item of a group moved away from its partners: across the centre line from A, then up or down from B.</summary>
    protected Vector3 CheckTripplePosition(Vector3 prevItemAPos, Vector3 prevItemBPos, Vector3 pointC)
    {
        var c = pointC;
        if (PlanarDistance(prevItemAPos, c.X, c.Y) < ITEM_MAEN_RADIUS)
        {
            c.X = c.X >= 0f ? c.X - (2f * ITEM_MAEN_RADIUS) : c.X + (2f * ITEM_MAEN_RADIUS);
        }

        if (PlanarDistance(prevItemBPos, c.X, c.Y) < ITEM_MAEN_RADIUS)
        {
            c.Y = c.Y >= 0f ? c.Y - ITEM_MAEN_RADIUS : c.Y + ITEM_MAEN_RADIUS;
        }

        var inside = KeepInside(new Vector2(c.X, c.Y));
        return new Vector3(inside, c.Z);
    }

    /// <summary>A random x in the first enabled rectangle that holds <paramref name="y"/> (above its bottom, up to its top); 0 when none does.</summary>
    protected float RandomXFromY(float y)
    {
        var area = AreaAt(y);
        return area is null ? 0f : m_random.Range(area.BoundX.X, area.BoundX.Y);
    }

    /// <summary>As <see cref="RandomXFromY"/>, in the right half of the rectangle (from 0) with the flag set, else in the left half (up to 0).</summary>
    protected float RandomXFromYBW(float y, bool BWflag)
    {
        var area = AreaAt(y);
        if (area is null)
        {
            return 0f;
        }

        return BWflag ? m_random.Range(0f, area.BoundX.Y) : m_random.Range(area.BoundX.X, 0f);
    }

    /// <summary>A free place in the right half of the play area with the flag set, else in the left half; z is 0.</summary>
    protected Vector3 RandomPosBW(bool flag)
    {
        var y = m_random.Range(m_Ymin, m_Ymax);
        var x = RandomXFromYBW(y, flag);
        return new Vector3(KeepInside(new Vector2(x, y)), 0f);
    }

    /// <summary>
    /// A depth in the range not handed out before. After <see cref="RANDOM_Z_MAX_TRIES"/> draws that all met used
    /// depths (a range too narrow for its items), the last draw is taken anyway and the shortfall noted.
    /// </summary>
    protected float RandomZ(float min, float max)
    {
        var z = m_random.Range(min, max);
        var tries = 1;
        while (m_usedZdepth.Contains(z) && tries < RANDOM_Z_MAX_TRIES)
        {
            z = m_random.Range(min, max);
            tries++;
        }

        m_report.LongestDepthSearch = Math.Max(m_report.LongestDepthSearch, tries);
        if (m_usedZdepth.Contains(z))
        {
            Shortfall(string.Create(CultureInfo.InvariantCulture, $"no unused depth between {min} and {max} after {RANDOM_Z_MAX_TRIES} draws; two items share depth {z}"));
        }

        m_usedZdepth.Add(z);
        return z;
    }

    /// <summary>Crystals at random places (at the heap's centre in a heap level) and unique random depths; neither named nor kept.</summary>
    protected void BuildCristalRandom(int count, Func<Transform, GameObject> template, Transform parent, float minZ, float maxZ, bool isHeap)
    {
        for (var i = 0; i < count; i++)
        {
            var crystal = NewCrystal(template, parent);
            crystal.Transform.LocalRotation = m_random.Range(0, 361);
            var z = RandomZ(minZ, maxZ);
            crystal.Transform.LocalPosition = isHeap ? new Vector3(0f, 0f, z) : GetRandomPosition(z);
            crystal.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
    }

    /// <summary>A free place in the play area.</summary>
    public void GetRandomPosition(out float randomX, out float randomY)
    {
        var y = m_random.Range(m_Ymin, m_Ymax);
        var x = RandomXFromY(y);
        var inside = KeepInside(new Vector2(x, y));
        randomX = inside.X;
        randomY = inside.Y;
    }

    /// <summary>A free place in the play area at depth <paramref name="z"/>.</summary>
    public Vector3 GetRandomPosition(float z)
    {
        GetRandomPosition(out var x, out var y);
        return new Vector3(x, y, z);
    }

    /// <summary>A free place in the play area.</summary>
    public Vector2 GetRandomPosition()
    {
        GetRandomPosition(out var x, out var y);
        return new Vector2(x, y);
    }

    /// <summary>
    /// A new place for an item a level moves elsewhere, away from its partners: the partner place of the next item
    /// of its group, moved away from the one after as well in a triple. Bombs, fakes and items of no group go anywhere.
    /// </summary>
    public Vector2 GetCheckedPosition(LevelItem element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.m_currentType is ElementType.Bomb or ElementType.Trash || m_instants.Count == 0)
        {
            return GetRandomPosition();
        }

        foreach (var group in m_instants)
        {
            var k = Array.IndexOf(group, element as HO_Element);
            if (k < 0)
            {
                continue;
            }

            var n = group.Length;
            var first = group[(k + 1) % n];
            var p = GeneratePairPosition(first);
            if (n == 2)
            {
                return new Vector2(p.X, p.Y);
            }

            var second = group[(k + 2) % n];
            var c = CheckTripplePosition(first.Transform.LocalPosition, second.Transform.LocalPosition, p);
            return new Vector2(c.X, c.Y);
        }

        return GetRandomPosition();
    }

    /// <summary>The bombs built; none when the level has no bombs.</summary>
    public List<LevelItem>? GetBombList() => m_bombsList;

    /// <summary>A new list of the same elements in random order (each gets one random key; equal keys keep their order).</summary>
    protected List<T> ShuffleList<T>(IEnumerable<T> sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var keyed = sequence.Select(e => (Key: m_random.Value, Element: e)).ToList();
        return keyed.OrderBy(p => p.Key).Select(p => p.Element).ToList();
    }

    /// <summary>Whether at least one element of <paramref name="second"/> is in <paramref name="first"/>.</summary>
    protected static bool ContainsOneOf<T>(List<T> first, List<T> second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        return second.Any(first.Contains);
    }

    /// <summary>Whether every element of <paramref name="second"/> is in <paramref name="first"/>.</summary>
    protected static bool ContainsSublist<T>(List<T> first, List<T> second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        return second.All(first.Contains);
    }

    /// <summary>
    /// A random run of <paramref name="run"/> pictures that go together, taken out of the picture list: one picture
    /// (1), the two halves of one (2), or the three colour variants of one object (3), which lie side by side in it.
    /// </summary>
    protected List<Sprite> DrawPictureRun(int run)
    {
        var k = run * Random.Range(0, m_spriteList.Count / run);
        var pictures = m_spriteList.GetRange(k, run);
        m_spriteList.RemoveRange(k, run);
        return pictures;
    }

    /// <summary>A random picture of <paramref name="pictures"/>, taken out of it.</summary>
    protected Sprite TakeRandom(List<Sprite> pictures)
    {
        var index = Random.Range(0, pictures.Count);
        var sprite = pictures[index];
        pictures.RemoveAt(index);
        return sprite;
    }

    /// <summary>A random place of the heap, taken out of it, pulled inside the play area at its own depth.</summary>
    protected Vector3 TakeHeapPlace(List<Vector3> heap)
    {
        var index = Random.Range(0, heap.Count);
        var at = heap[index];
        heap.RemoveAt(index);
        return new Vector3(KeepInside(new Vector2(at.X, at.Y)), at.Z);
    }

    /// <summary>
    /// Whether group <paramref name="i"/> of <paramref name="n"/> can take its pictures (a run of
    /// <paramref name="run"/>) and, in a heap, places for its <paramref name="items"/> items; notes why not.
    /// </summary>
    protected bool CanBuildGroup(int i, int n, int run, List<Vector3>? heap, int items)
    {
        if (m_spriteList.Count < run)
        {
            Shortfall($"{n} groups of \"{m_currentModel.Type}\" asked, but the pictures ran out after {i}");
            return false;
        }

        if (heap is not null && heap.Count < items)
        {
            Shortfall($"{n} groups of \"{m_currentModel.Type}\" asked, but the heap had places for {i}");
            return false;
        }

        return true;
    }

    /// <summary>Notes a limit the build met: one warning line naming the level, and a line of the report.</summary>
    protected void Shortfall(string what)
    {
        m_report.Add(what);
        var level = m_currentModel is null ? "?" : m_currentModel.LevelNumber.ToString(CultureInfo.InvariantCulture);
        Log.Warning($"[{GetType().Name}] Level {level}: {what}; built what fits.");
    }

    /// <summary>A new object of a template under the parent, and its component <typeparamref name="T"/>.</summary>
    protected static T Make<T>(Func<Transform, GameObject> template, Transform parent)
        where T : Component
    {
        var go = template(parent);
        if (go.Transform.Parent != parent)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }

        return go.GetComponent<T>() ?? go.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"The template made '{go.Name}', which carries no {typeof(T).Name}.");
    }

    /// <summary>A uniformly random point inside the circle of radius 1 around the origin.</summary>
    protected Vector2 PointInUnitCircle()
    {
        var r = MathF.Sqrt(m_random.Value);
        var angle = m_random.Value * 2f * MathF.PI;
        return new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
    }

    /// <summary>
    /// The point itself when an enabled rectangle holds it (edges included), else the nearest point of the nearest
    /// enabled rectangle (of the world rectangle when none is enabled).
    /// </summary>
    protected Vector2 KeepInside(Vector2 point)
    {
        Vector2? best = null;
        var bestDistance = float.MaxValue;
        foreach (var area in m_itemsAreaShape)
        {
            if (area.m_optinalDisabled)
            {
                continue;
            }

            var clamped = Clamp(point, area);
            var distance = Vector2.DistanceSquared(point, clamped);
            if (distance == 0f)
            {
                return point;
            }

            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = clamped;
            }
        }

        if (best is { } nearest)
        {
            return nearest;
        }

        NoArea();
        return Clamp(point, m_worldArea);
    }

    private static Vector2 Clamp(Vector2 point, AreaRect area)
    {
        var bx = area.BoundX;
        var by = area.BoundY;
        return new Vector2(
            Math.Clamp(point.X, MathF.Min(bx.X, bx.Y), MathF.Max(bx.X, bx.Y)),
            Math.Clamp(point.Y, MathF.Min(by.X, by.Y), MathF.Max(by.X, by.Y)));
    }

    private static float PlanarDistance(Vector3 a, float x, float y) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(x, y));

    private AreaRect? AreaAt(float y)
    {
        foreach (var area in m_itemsAreaShape)
        {
            var by = area.BoundY;
            if (!area.m_optinalDisabled && by.X < y && y <= by.Y)
            {
                return area;
            }
        }

        return null;
    }

    private HO_Element NewCrystal(Func<Transform, GameObject> template, Transform parent)
    {
        var crystal = Make<HO_Element>(template, parent);
        crystal.Initialize(m_getCristal?.Invoke(), ElementType.Cristal, BoxType.none, false, false, m_itemsAreaShape);
        return crystal;
    }

    private void NoArea()
    {
        if (m_noAreaReported)
        {
            return;
        }

        m_noAreaReported = true;
        Shortfall("the play area has no enabled rectangle; items are placed in the world rectangle instead");
    }
}
