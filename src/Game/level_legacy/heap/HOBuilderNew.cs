namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the items of the first-generation find-pairs level, the groups of its kind's shape (<see cref="LevelKind.Sets"/>:
/// pairs, triples, triples and pairs in turn, big and small) or the two halves of a picture: the groups the player
/// finds together, the fakes that belong to no group and, through <see cref="LevelHOBuilder"/>, the crystals, bombs
/// and leaves. The level makes a fresh one at every start and calls one build: <see cref="BuildHalvesItems"/> for
/// halves, <see cref="BuildColorItems"/> when the level is in colour variants, <see cref="BuildSimpleItems"/> otherwise.
/// <para>
/// The pictures are read as the build expects them: one per object (plain), runs of three colour variants of one
/// object starting at an index divisible by 3 (colour), runs of two halves starting at an even index (halves); a
/// trailing incomplete run is never used.
/// </para>
/// <para>
/// Every group item starts blocked (the level unblocks what it puts into play) and carries its group number in
/// <c>m_keyInPair</c>; the four groups of one big-and-small picture share it. Groups are handed back last built first.
/// A build short of pictures or of heap places builds the groups that fit and says so in <see cref="LevelHOBuilder.Report"/>.
/// </para>
/// </summary>
public class HOBuilderNew : LevelHOBuilder
{
    /// <summary>Groups added for the bot's reserve in a plain build of a level against the bot.</summary>
    public const int BOT_RESERVE_SIMPLE = 16;

    /// <summary>Groups added for the bot's reserve in a colour or halves build.</summary>
    public const int BOT_RESERVE_COLOR = 15;

    public bool m_isBigsmall;
    public Vector3 ISDOUBLE_HEAP_SHIFT = new(4f, 2f, 0f);

    private readonly Material m_bwMaterial;

    /// <param name="screen">The screen the level is built for.</param>
    /// <param name="bwMaterial">The material of the shaded items of a black-and-white level; the greyscale one when not given.</param>
    /// <param name="random">Where the draws come from; the game's shared sequence when not given.</param>
    public HOBuilderNew(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
    }

    private enum BuildFamily
    {
        Simple,
        Color,
        Halves,
    }

    /// <summary>The depth at which the groups start, just in front of the fakes.</summary>
    public float TrashZ { get; set; }

    private int m_groupsSoFar => m_instants.Count;

    /// <summary>A build of one picture per object.</summary>
    public void BuildSimpleItems(BuilderInputs inputs, IEnumerable<Sprite> spriteList, out List<HO_Element[]> instants, out List<HO_Element> fakeItems) =>
        BuildAll(BuildFamily.Simple, inputs, spriteList, out instants, out fakeItems);

    /// <summary>A build of runs of three colour variants per object.</summary>
    public void BuildColorItems(BuilderInputs inputs, IEnumerable<Sprite> spriteList, out List<HO_Element[]> instants, out List<HO_Element> fakeItems) =>
        BuildAll(BuildFamily.Color, inputs, spriteList, out instants, out fakeItems);

    /// <summary>A build of runs of two halves per object.</summary>
    public void BuildHalvesItems(BuilderInputs inputs, IEnumerable<Sprite> spriteList, out List<HO_Element[]> instants, out List<HO_Element> fakeItems) =>
        BuildAll(BuildFamily.Halves, inputs, spriteList, out instants, out fakeItems);

    /// <summary>
    /// One item: a new heap element of the item template, staying when both <paramref name="stayingFlag"/> and the
    /// level's staying flag are set, at a free place (the half of the screen <paramref name="BWFlag"/> names in a
    /// black-and-white level, else the partner place of <paramref name="prevItem"/> when given), at the depth of the
    /// groups built so far plus <paramref name="startZ"/>.
    /// </summary>
    public HO_Element CreateItem(Sprite sprite, LevelItem? prevItem, ElementType type, Vector3 scale, float startZ, bool randomizePosition, bool randomizeRatation, bool BWFlag, bool stayingFlag)
    {
        var model = m_currentModel;
        var staying = stayingFlag && model.IsStaying;
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, type, BoxType.none, false, staying, m_itemsAreaShape);
        item.Transform.LocalScale = scale;
        var angle = randomizeRatation ? Random.Range(0, 360) : 0;
        var z = (m_stepZ * m_groupsSoFar) + startZ;
        if (randomizePosition)
        {
            var at = FreePlace(prevItem, model.IsBlackWhite, BWFlag);
            item.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
        }

        item.Transform.LocalRotation = angle;
        if (staying)
        {
            item.m_startZ = z;
        }

        return item;
    }

    /// <summary>Brings reserve groups back into play: their items are reset, sized again and shown.</summary>
    public void ReinitItems(List<HO_Element[]> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var group in items)
        {
            for (var i = 0; i < Math.Min(group.Length, 3); i++)
            {
                group[i].ReinitItem(m_itemScale);
            }
        }
    }

    private void BuildAll(BuildFamily family, BuilderInputs inputs, IEnumerable<Sprite> spriteList, out List<HO_Element[]> instants, out List<HO_Element> fakeItems)
    {
        Begin(inputs, spriteList, HasPanelBelow(inputs.Model));
        var model = m_currentModel;
        m_instants = new List<HO_Element[]>();

        m_itemScale = family == BuildFamily.Halves ? new Vector3(1.3f) : Vector3.One;
        if (IsNarrowScreen)
        {
            m_itemScale = new Vector3(0.7f);
        }

        fakeItems = new List<HO_Element>();
        if (family == BuildFamily.Simple)
        {
            BuildFakeItems(out fakeItems, model.FakeCount, m_itemScale, true);
        }

        var count = model.PairCount;
        if (model.BotSpeed > 0f)
        {
            count += family == BuildFamily.Simple ? BOT_RESERVE_SIMPLE : BOT_RESERVE_COLOR;
        }

        TrashZ = m_stepZ * model.FakeCount;
        if (family == BuildFamily.Halves)
        {
            GenerateObjectivesHalves(count, TrashZ);
        }
        else
        {
            GenerateGroups(model.Kind.Sets, family == BuildFamily.Color, count, TrashZ);
        }

        m_instants.Reverse();
        if (family == BuildFamily.Color)
        {
            BuildFakeColorItems(out fakeItems, model.FakeCount, m_itemScale, true);
        }
        else if (family == BuildFamily.Halves)
        {
            BuildFakeHalvesItems(out fakeItems, model.FakeCount, m_itemScale, true);
        }

        FinishGroups(m_instants.Count);
        instants = new List<HO_Element[]>(m_instants);
    }

    // The groups of the kind's shape, of one picture each or of runs of colour variants.
    private void GenerateGroups(SetShape shape, bool colour, int count, float startZ)
    {
        var run = colour ? 3 : 1;
        var bw = m_currentModel.IsBlackWhite;
        switch (shape)
        {
            case SetShape.Triples:
                GenerateTriples(count, startZ, run, static _ => true);
                break;
            case SetShape.TriplesAndPairs:
                GenerateTriples(count, startZ, run, static i => i % 2 == 1);
                break;
            case SetShape.BigAndSmall when colour:
                m_isBigsmall = true;
                GeneratePairs(count, startZ, run, ElementType.HoElementBig, ElementType.HoElementSmol, shadeFirst: bw);
                break;
            case SetShape.BigAndSmall:
                m_isBigsmall = true;
                GenerateObjectivesBigsmall(count, startZ);
                break;
            default:
                // A plain pair shows one picture twice, the first shaded in a black-and-white level; a colour pair
                // two variants of one object, neither shaded.
                GeneratePairs(count, startZ, run, ElementType.HoElement, ElementType.HoElement, shadeFirst: bw && !colour);
                break;
        }
    }

    private void GenerateObjectivesHalves(int count, float startZ) =>
        GeneratePairs(count, startZ, 2, ElementType.HoElement, ElementType.HoElement, shadeFirst: false);

    // Pairs of a run of `run` pictures each: one picture twice (a run of one), else the run's first two. Big and
    // small pairs take the sizes of their types; the first item is shaded when asked.
    private void GeneratePairs(int count, float startZ, int run, ElementType firstType, ElementType secondType, bool shadeFirst)
    {
        Asked(count);
        var heap = HeapFor(count, startZ);
        HO_Element? carried = null;
        var bw = m_currentModel.IsBlackWhite;
        var firstScale = ScaleOf(firstType);
        var secondScale = ScaleOf(secondType);
        for (var i = 0; i < count; i++)
        {
            if (!CanBuildGroup(i, count, run, heap, 2))
            {
                break;
            }

            var pictures = DrawPictureRun(run);
            var a = GroupItem(pictures[0], carried, firstType, firstScale, startZ, bw, false, heap, i);
            var b = GroupItem(pictures[run == 1 ? 0 : 1], a, secondType, secondScale, startZ + (m_stepZ * 0.5f), false, true, heap, i);
            SplitOverDoubleHeap(heap, a, b);
            if (shadeFirst)
            {
                a.SetShader(m_bwMaterial);
            }

            m_instants.Add([a, b]);
            carried = b;
        }
    }

    // Triples, or, where `isTriple` says no, pairs of triples-of-pairs, of a run of `run` pictures each: one picture
    // for all (a run of one), else the run's pictures in turn.
    private void GenerateTriples(int count, float startZ, int run, Func<int, bool> isTriple)
    {
        Asked(count);
        var heap = HeapFor(count, startZ);
        HO_Element? carried = null;
        for (var i = 0; i < count; i++)
        {
            var triple = isTriple(i);
            if (!CanBuildGroup(i, count, run, heap, triple ? 3 : 2))
            {
                break;
            }

            var pictures = DrawPictureRun(run);
            Sprite Picture(int k) => pictures[run == 1 ? 0 : k];
            if (triple)
            {
                carried = Triple(Picture(0), Picture(1), Picture(2), carried, startZ, heap, i);
            }
            else
            {
                PairOfTripplePair(Picture(0), Picture(1), carried, startZ, heap, i);
            }
        }
    }

    private Vector3 ScaleOf(ElementType type) => type switch
    {
        ElementType.HoElementBig => m_itemScale * GlobalConst.BIG_ITEM_SCALE_COEFF,
        ElementType.HoElementSmol => m_itemScale * GlobalConst.SMALL_ITEM_SCALE_COEFF,
        _ => m_itemScale,
    };

    private void GenerateObjectivesBigsmall(int count, float startZ)
    {
        var pictures = count / 2;
        Asked(4 * Math.Max(0, pictures));
        var heap = HeapFor(count, startZ);
        HO_Element? carried = null;
        var bw = m_currentModel.IsBlackWhite;
        var bigScale = ScaleOf(ElementType.HoElementBig);
        var smallScale = ScaleOf(ElementType.HoElementSmol);
        for (var i = 0; i < pictures; i++)
        {
            if (!CanBuildGroup(i, pictures, 1, heap, 4))
            {
                break;
            }

            var s = DrawPictureRun(1)[0];
            var big1 = GroupItem(s, carried, ElementType.HoElementBig, bigScale, startZ, bw, false, heap, i);
            var small1 = GroupItem(s, big1, ElementType.HoElementSmol, smallScale, startZ + (m_stepZ * 0.25f), false, true, heap, i);
            var big2 = GroupItem(s, small1, ElementType.HoElementBig, bigScale, startZ + (m_stepZ * 0.5f), bw, false, heap, i);
            var small2 = GroupItem(s, big2, ElementType.HoElementSmol, smallScale, startZ + (m_stepZ * 0.75f), false, true, heap, i);
            if (heap is null)
            {
                small2.Transform.LocalPosition = CheckTripplePosition(big1.Transform.LocalPosition, big2.Transform.LocalPosition, small2.Transform.LocalPosition);
            }

            SplitOverDoubleHeap(heap, big1, small1);
            SplitOverDoubleHeap(heap, big2, small2);
            if (bw)
            {
                big1.SetShader(m_bwMaterial);
                big2.SetShader(m_bwMaterial);
            }

            m_instants.Add([big1, small1]);
            m_instants.Add([big1, small2]);
            m_instants.Add([big2, small1]);
            m_instants.Add([big2, small2]);
            carried = small1;
        }
    }

    private void BuildFakeItems(out List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFakes(out fakeList, count, scale, isRotate, 1);

    private void BuildFakeColorItems(out List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFakes(out fakeList, count, scale, isRotate, 3);

    private void BuildFakeHalvesItems(out List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFakes(out fakeList, count, scale, isRotate, 2);

    // A fake shows the first picture of a run and takes the whole run. Plain fakes of a black-and-white level lie
    // in the two halves of the field in turn, those on the right shaded.
    private void BuildFakes(out List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate, int run)
    {
        fakeList = new List<HO_Element>();
        var bw = run == 1 && m_currentModel.IsBlackWhite;
        var shaded = false;
        HO_Element? previous = null;
        for (var i = 0; i < count; i++)
        {
            if (m_spriteList.Count < run)
            {
                FakesShort(i, count);
                break;
            }

            var sprite = DrawPictureRun(run)[0];
            var fake = NewFake(sprite, scale);
            if (bw && shaded)
            {
                fake.SetShader(m_bwMaterial);
            }

            var angle = isRotate ? Random.Range(0, 360) : 0;
            if (m_currentModel.IsHeap)
            {
                PlaceFakeOnHeap(fake);
            }
            else if (bw)
            {
                var at = RandomPosBW(shaded);
                fake.Transform.LocalPosition = new Vector3(at.X, at.Y, m_stepZ * i);
                shaded = !shaded;
            }
            else
            {
                PlaceFakeAfter(fake, previous, i);
            }

            fake.Transform.LocalRotation = angle;
            fakeList.Add(fake);
            previous = fake;
        }

        Report.FakesAsked = Math.Max(0, count);
        Report.FakesBuilt = fakeList.Count;
    }

    private HO_Element NewFake(Sprite sprite, Vector3 scale)
    {
        var fake = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        fake.Initialize(sprite, ElementType.Trash, BoxType.none, false, false, m_itemsAreaShape);
        fake.Transform.LocalScale = scale;
        return fake;
    }

    private void PlaceFakeOnHeap(HO_Element fake)
    {
        var model = m_currentModel;
        var u = PointInUnitCircle() * 1.2f;
        var z = Random.Range(m_stepZ * model.FakeCount, m_stepZ * (model.FakeCount + model.PairCount));
        fake.Transform.LocalPosition = new Vector3(KeepInside(u), z);
        fake.m_isDruggable = true;
    }

    private void PlaceFakeAfter(HO_Element fake, HO_Element? previous, int i)
    {
        var at = FreePlace(previous, false, false);
        fake.Transform.LocalPosition = new Vector3(at.X, at.Y, m_stepZ * i);
    }

    private void FakesShort(int built, int count) =>
        Shortfall($"{count} fakes asked, but the pictures ran out after {built}");

    // A triple of the given pictures: A, B (staying) and C, C moved away from A and B outside a heap. Returns C.
    private HO_Element Triple(Sprite sa, Sprite sb, Sprite sc, HO_Element? carried, float startZ, List<Vector3>? heap, int i)
    {
        var a = GroupItem(sa, carried, ElementType.HoElement, m_itemScale, startZ, false, false, heap, i);
        var b = GroupItem(sb, a, ElementType.HoElement, m_itemScale, startZ + (m_stepZ / 3f), false, true, heap, i);
        var c = GroupItem(sc, b, ElementType.HoElement, m_itemScale, startZ + (2f * m_stepZ / 3f), false, false, heap, i);
        if (heap is null)
        {
            c.Transform.LocalPosition = CheckTripplePosition(a.Transform.LocalPosition, b.Transform.LocalPosition, c.Transform.LocalPosition);
        }

        m_instants.Add([a, b, c]);
        return c;
    }

    // The pair of an even iteration of triples-of-pairs: never split over a double heap, carries nothing.
    private void PairOfTripplePair(Sprite sa, Sprite sb, HO_Element? carried, float startZ, List<Vector3>? heap, int i)
    {
        var a = GroupItem(sa, carried, ElementType.HoElement, m_itemScale, startZ, false, false, heap, i);
        var b = GroupItem(sb, a, ElementType.HoElement, m_itemScale, startZ + (m_stepZ * 0.5f), false, true, heap, i);
        m_instants.Add([a, b]);
    }

    // An item of group i: created, put on the heap in a heap level, blocked and keyed.
    private HO_Element GroupItem(Sprite sprite, LevelItem? prevItem, ElementType type, Vector3 scale, float startZ, bool bwFlag, bool stayingFlag, List<Vector3>? heap, int key)
    {
        var item = CreateItem(sprite, prevItem, type, scale, startZ, true, true, bwFlag, stayingFlag);
        if (heap is not null)
        {
            item.Transform.LocalPosition = TakeHeapPlace(heap);
            item.m_isDruggable = true;
        }

        item.m_isBlocked = true;
        item.m_keyInPair = key;
        return item;
    }

    private void SplitOverDoubleHeap(List<Vector3>? heap, HO_Element first, HO_Element second)
    {
        if (heap is null || !m_currentModel.IsDouble)
        {
            return;
        }

        first.Transform.LocalPosition = InsideAtDepth(first.Transform.LocalPosition + ISDOUBLE_HEAP_SHIFT);
        second.Transform.LocalPosition = InsideAtDepth(second.Transform.LocalPosition - ISDOUBLE_HEAP_SHIFT);
    }

    // A heap keeps to the play area too: an edge of the heap that reaches behind a panel is pulled inside.
    private Vector3 InsideAtDepth(Vector3 at) => new(KeepInside(new Vector2(at.X, at.Y)), at.Z);

    private List<Vector3>? HeapFor(int count, float startZ) => m_currentModel.IsHeap ? BuildHeapItemsGrid(count, startZ) : null;

    private void Asked(int groups) => Report.GroupsAsked = Math.Max(0, groups);
}
