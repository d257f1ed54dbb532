namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the items of the transformation level: the fakes, and for each group one transforming item with two looks
/// (two pictures of one shape family) and one or two static copies of its look A: pairs, triples, or both in turn (a
/// pair, then a triple), as the kind's shape says (<see cref="LevelKind.Sets"/>). Through
/// <see cref="LevelHOBuilder"/> it adds the crystals, bombs and leaves. The level makes a fresh one at every start.
/// <para>
/// The pictures come as shape families. A draw takes a random family, drawing again (at most once per family) while
/// it holds fewer than two pictures; a family left with one picture or none leaves the working copy. A build short
/// of pictures builds the groups that fit and says so in <see cref="LevelHOBuilder.Report"/>.
/// </para>
/// <para>
/// Every group is handed back last built first. Its items carry the group number as key; the transforming item's
/// look B has a key of its own below every look-A key (−1 − group number), so a look-B item matches nothing.
/// </para>
/// </summary>
public class HOTransformationBuilder : LevelHOBuilder
{
    public bool m_isBlackWhite;
    public Vector3 m_scale = Vector3.One;

    private readonly Material m_bwMaterial;
    private List<List<Sprite>> m_spriteGroups = new();
    private List<TransformationElement[]> m_groups = new();

    /// <param name="screen">The screen the level is built for.</param>
    /// <param name="bwMaterial">The material of the shaded items of a black-and-white level; the greyscale one when not given.</param>
    /// <param name="random">Where the draws come from; the game's shared sequence when not given.</param>
    public HOTransformationBuilder(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
    }

    /// <summary>Builds the level; the groups (transforming item first) and the fakes are handed back.</summary>
    public void BuildSimpleItems(BuilderInputs inputs, IEnumerable<IReadOnlyList<Sprite>> spriteList, Func<Transform, GameObject> fakeTemplate, out List<TransformationElement[]> instants, out List<HO_Element> fakeItems)
    {
        ArgumentNullException.ThrowIfNull(spriteList);
        ArgumentNullException.ThrowIfNull(inputs);
        Begin(inputs, null, HasPanelBelow(inputs.Model));
        m_spriteGroups = CopyList(spriteList);
        var model = m_currentModel;
        m_isBlackWhite = model.IsBlackWhite;
        m_groups = new List<TransformationElement[]>();
        m_scale = IsNarrowScreen ? new Vector3(0.7f, 0.7f, 0.7f) : Vector3.One;

        m_itemScale = m_scale;
        fakeItems = BuildFakeItems(fakeTemplate, model.FakeCount, m_scale, isRotate: true);
        var startZ = m_stepZ * model.FakeCount;
        Report.GroupsAsked = Math.Max(0, model.PairCount);
        switch (model.Kind.Sets)
        {
            case SetShape.Triples:
                GenerateObjectives(model.PairCount, startZ, static _ => true);
                break;
            case SetShape.TriplesAndPairs:
                GenerateObjectives(model.PairCount, startZ, static i => i % 2 == 1);
                break;
            default:
                GenerateObjectives(model.PairCount, startZ, static _ => false);
                break;
        }

        m_groups.Reverse();
        m_instants = m_groups.Select(g => g.Cast<HO_Element>().ToArray()).ToList();
        FinishGroups(m_groups.Count);
        instants = new List<TransformationElement[]>(m_groups);
    }

    /// <summary>A working copy of the shape families: a new list of each family's pictures.</summary>
    public static List<List<Sprite>> CopyList(IEnumerable<IReadOnlyList<Sprite>> spriteList) =>
        spriteList.Select(g => g.Where(s => s is not null).ToList()).ToList();

    /// <summary>
    /// One item: a new transformation element under the parent with look A and, when given, look B, at a free
    /// place (the half of the screen <paramref name="BWFlag"/> names in a black-and-white level, else the partner
    /// place of <paramref name="prevItem"/> when given), at the depth of the groups built so far plus <paramref name="startZ"/>.
    /// </summary>
    public TransformationElement CreateItem(Sprite spriteA, Sprite? spriteB, LevelItem? prevItem, Vector3 scale, float startZ, bool BWFlag, bool stayingFlag)
    {
        var staying = stayingFlag && m_currentModel.IsStaying;
        var item = Make<TransformationElement>(m_itemTemplate!, m_itemsParent);
        item.Initialize(spriteA, spriteB, staying, m_itemsAreaShape);
        item.Transform.LocalScale = scale;
        var angle = Random.Range(0, 360);
        var at = FreePlace(prevItem, m_isBlackWhite, BWFlag);
        var z = (m_stepZ * m_groups.Count) + startZ;
        item.Transform.LocalPosition = new Vector3(at.X, at.Y, z);
        item.Transform.LocalRotation = angle;
        if (staying)
        {
            item.m_startZ = z;
        }

        return item;
    }

    private void GenerateObjectives(int count, float startZ, Func<int, bool> isTriple)
    {
        LevelItem? prev = null;
        for (var i = 0; i < count; i++)
        {
            if (DrawGroup() is not { } family)
            {
                Shortfall($"{count} groups of \"{m_currentModel.Type}\" asked, but the pictures ran out after {i}");
                break;
            }

            var spriteA = TakeRandom(family);
            var spriteB = TakeRandom(family);
            DropIfSpent(family);
            var first = CreateItem(spriteA, spriteB, prev, m_scale, startZ, m_isBlackWhite, false);
            first.SetKeys(i, -1 - i);
            if (isTriple(i))
            {
                var second = CreateItem(spriteA, null, first, m_scale, startZ + (m_stepZ / 3f), false, false);
                var third = CreateItem(spriteA, null, second, m_scale, startZ + (2f * m_stepZ / 3f), false, false);
                third.Transform.LocalPosition = CheckTripplePosition(first.Transform.LocalPosition, second.Transform.LocalPosition, third.Transform.LocalPosition);
                second.SetKeys(i, i);
                third.SetKeys(i, i);
                m_groups.Add([first, second, third]);
                prev = third;
            }
            else
            {
                var second = CreateItem(spriteA, null, first, m_scale, startZ + (0.5f * m_stepZ), false, true);
                second.SetKeys(i, i);
                if (m_isBlackWhite)
                {
                    second.SetShader(m_bwMaterial);
                }

                m_groups.Add([first, second]);
                prev = second;
            }

            foreach (var item in m_groups[^1])
            {
                item.m_isBlocked = true;
            }
        }
    }

    private List<HO_Element> BuildFakeItems(Func<Transform, GameObject> template, int count, Vector3 scale, bool isRotate)
    {
        var fakes = new List<HO_Element>();
        var alt = false;
        for (var i = 0; i < count; i++)
        {
            if (DrawGroup(need: 1) is not { } family)
            {
                Shortfall($"{count} fakes asked, but the pictures ran out after {i}");
                break;
            }

            var sprite = TakeRandom(family);
            DropIfSpent(family);
            var fake = Make<HO_Element>(template, m_itemsParent);
            fake.Initialize(sprite, ElementType.HoElement, BoxType.none, false, false, m_itemsAreaShape);
            fake.Transform.LocalScale = scale;
            if (m_isBlackWhite && alt)
            {
                fake.SetShader(m_bwMaterial);
            }

            Vector3 at;
            if (m_isBlackWhite)
            {
                at = RandomPosBW(alt);
                alt = !alt;
            }
            else
            {
                var y = Random.Range(m_Ymin, m_Ymax);
                at = new Vector3(KeepInside(new Vector2(RandomXFromY(y), y)), 0f);
            }

            fake.Transform.LocalPosition = new Vector3(at.X, at.Y, m_stepZ * i);
            fake.Transform.LocalRotation = isRotate ? Random.Range(0, 360) : 0;
            fakes.Add(fake);
        }

        Report.FakesAsked = Math.Max(0, count);
        Report.FakesBuilt = fakes.Count;
        return fakes;
    }

    // A random family with at least `need` pictures (two for a group's two looks): redrawn at most once per family,
    // then the first family that has enough, so the draw always ends; none when no family has enough.
    private List<Sprite>? DrawGroup(int need = 2)
    {
        if (m_spriteGroups.Count == 0)
        {
            return null;
        }

        var family = m_spriteGroups[Random.Range(0, m_spriteGroups.Count)];
        for (var tries = 0; family.Count < need && tries < m_spriteGroups.Count; tries++)
        {
            family = m_spriteGroups[Random.Range(0, m_spriteGroups.Count)];
        }

        if (family.Count < need)
        {
            family = m_spriteGroups.FirstOrDefault(f => f.Count >= need);
        }

        return family;
    }

    private void DropIfSpent(List<Sprite> family)
    {
        if (family.Count <= 1)
        {
            m_spriteGroups.Remove(family);
        }
    }
}
