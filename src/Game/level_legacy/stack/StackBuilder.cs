namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds the items of a stack level: the groups (pairs, triples, triples and pairs in turn, or the two halves of
/// a picture), each group's items on different stacks, and the fakes hidden inside and laid on top of the five
/// stacks, following a deal checked to be solvable (<see cref="StackDeal"/>). Items stand at x = −5 + 2.5 · stack,
/// y = −3 + 2 · place; only the four lowest places show, the items above wait out of sight behind the belt's hood.
/// <para>
/// Pictures: plain groups take one picture each, colour groups a run of three variants, halves a run of two; a
/// fake takes a picture (or the first of a run) no group or other fake shows. A level short of pictures builds the
/// groups that fit and fewer fakes, and says so in <see cref="LevelHOBuilder.Report"/>. The level counts its goal
/// from the groups it is handed. Groups are handed back last built first.
/// </para>
/// </summary>
public sealed class StackBuilder : LevelHOBuilder
{
    public const float ITEM_INTERVAL = 2f;
    public const float STACK_INTERVAL = 2.5f;

    public static readonly Vector3 FieldCorner = new(-5f, -3.2f, 0f);

    /// <summary>The highest y of a tappable place.</summary>
    public const float VISIBLE_TOP = 2.8f;

    public int m_fakeCount;
    public bool m_isBlackWhite;
    public List<HO_Element>[] m_stacks = NewStacks();

    private readonly Material m_bwMaterial;
    private readonly List<HO_Element[]> m_groups = new();

    public StackBuilder(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
        m_itemScale = new Vector3(0.75f, 0.75f, 0.75f);
    }

    private enum Family
    {
        Plain,
        Color,
        Halves,
    }

    /// <summary>The deal the last build followed.</summary>
    public StackDeal? Deal { get; private set; }

    /// <summary>The local position of place <paramref name="place"/> of stack <paramref name="stack"/> (depth 0).</summary>
    public static Vector2 PlaceOf(int stack, int place) =>
        new(FieldCorner.X + (STACK_INTERVAL * stack), FieldCorner.Y + (ITEM_INTERVAL * place));

    public void BuildSimpleItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemTemplate, Transform parent, out List<HO_Element[]> groups, out List<HO_Element>[] stacks) =>
        BuildAll(Family.Plain, levelModel, spriteList, itemTemplate, parent, out groups, out stacks);

    public void BuildColorItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemTemplate, Transform parent, out List<HO_Element[]> groups, out List<HO_Element>[] stacks) =>
        BuildAll(Family.Color, levelModel, spriteList, itemTemplate, parent, out groups, out stacks);

    public void BuildHalvesItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemTemplate, Transform parent, out List<HO_Element[]> groups, out List<HO_Element>[] stacks) =>
        BuildAll(Family.Halves, levelModel, spriteList, itemTemplate, parent, out groups, out stacks);

    private static List<HO_Element>[] NewStacks() => Enumerable.Range(0, StackDeal.StackCount).Select(_ => new List<HO_Element>()).ToArray();

    private void BuildAll(Family family, LevelModel model, IEnumerable<Sprite> sprites, Func<Transform, GameObject> itemTemplate, Transform parent, out List<HO_Element[]> groups, out List<HO_Element>[] stacks)
    {
        Build(BuilderInputs.ItemsOnly(model, itemTemplate, parent), sprites);
        m_fakeCount = Math.Clamp(model.FakeCount, 0, StackDeal.MaxHiddenFakes);
        m_isBlackWhite = model.IsBlackWhite;
        m_stacks = NewStacks();
        m_groups.Clear();
        var startZ = m_stepZ * model.FakeCount;
        var run = family switch { Family.Color => 3, Family.Halves => 2, _ => 1 };

        // The pictures go to the groups first; what is left makes the fakes.
        var blocks = m_spriteList.Count / run;
        var wanted = Math.Max(0, model.PairCount);
        var count = Math.Min(wanted, blocks);
        if (count < wanted)
        {
            Shortfall($"{wanted} groups asked, but the pictures make {blocks}");
        }

        var sizes = GroupSizes(model.Kind.Sets, count);
        var perStack = Math.Min(m_fakeCount + StackDeal.VisiblePlaces, (blocks - count) / StackDeal.StackCount);
        if (perStack < m_fakeCount + StackDeal.VisiblePlaces)
        {
            Shortfall($"{StackDeal.StackCount * (m_fakeCount + StackDeal.VisiblePlaces)} fakes asked, but the pictures left make {StackDeal.StackCount * perStack}");
        }

        var top = Math.Min(StackDeal.VisiblePlaces, perStack);
        var deal = StackDeal.Make(sizes, perStack - top, top, Random);
        Deal = deal;
        if (deal.InOrder)
        {
            Log.Warning($"[StackBuilder] Level {model.LevelNumber}: {StackDeal.MaxDeals} deals could not all be played out; the groups were laid in order.");
        }

        for (var k = 0; k < sizes.Count; k++)
        {
            m_groups.Add(CreateGroup(family, k, sizes[k], startZ));
        }

        var fakeNumber = 0;
        for (var j = 0; j < StackDeal.StackCount; j++)
        {
            foreach (var entry in deal.Stacks[j])
            {
                var element = entry == StackDeal.Fake ? CreateFake(family, fakeNumber++) : m_groups[entry / 4][entry % 4];
                m_stacks[j].Add(element);
            }
        }

        Layout();
        m_instants = new List<HO_Element[]>(m_groups);
        groups = Enumerable.Reverse(m_groups).ToList();
        stacks = m_stacks;
        TopZ = m_stepZ * (count + model.FakeCount + 1);
    }

    private HO_Element[] CreateGroup(Family family, int k, int size, float startZ)
    {
        var s = Random.Range(0, m_spriteList.Count / (family == Family.Plain ? 1 : family == Family.Color ? 3 : 2));
        Sprite[] pictures;
        switch (family)
        {
            case Family.Color:
                pictures = Enumerable.Range(0, size).Select(i => m_spriteList[(3 * s) + i]).ToArray();
                m_spriteList.RemoveRange(3 * s, 3);
                break;
            case Family.Halves:
                pictures = [m_spriteList[2 * s], m_spriteList[(2 * s) + 1]];
                m_spriteList.RemoveRange(2 * s, 2);
                break;
            default:
                pictures = Enumerable.Repeat(m_spriteList[s], size).ToArray();
                m_spriteList.RemoveAt(s);
                break;
        }

        var depthSteps = size == 2 ? new[] { 0f, 0.5f } : family == Family.Color ? new[] { 0f, 0.333f, 0.667f } : new[] { 0f, 0.5f, 0.667f };
        var group = new HO_Element[pictures.Length];
        for (var i = 0; i < group.Length; i++)
        {
            var item = NewItem(pictures[i], (m_stepZ * k) + startZ + (m_stepZ * depthSteps[i]));
            item.m_keyInPair = k;
            item.GameObject.Name = $"Item ({k}-{i})";
            if (i == 0 && size == 2 && m_isBlackWhite)
            {
                item.SetShader(m_bwMaterial);
            }

            group[i] = item;
        }

        return group;
    }

    private HO_Element CreateFake(Family family, int i)
    {
        var run = family switch { Family.Color => 3, Family.Halves => 2, _ => 1 };
        var s = Random.Range(0, m_spriteList.Count / run);
        var sprite = m_spriteList[run * s];
        m_spriteList.RemoveRange(run * s, run);
        var fake = NewItem(sprite, m_stepZ * i);
        fake.GameObject.Name = $"Trash ({i})";
        return fake;
    }

    private HO_Element NewItem(Sprite sprite, float z)
    {
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, ElementType.HoElement);
        item.Transform.LocalScale = m_itemScale;
        item.Transform.LocalRotation = 0f;
        item.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return item;
    }

    // Every item at its place, keeping its depth; only the four lowest places of a stack are in play.
    private void Layout()
    {
        for (var j = 0; j < m_stacks.Length; j++)
        {
            for (var n = 0; n < m_stacks[j].Count; n++)
            {
                var item = m_stacks[j][n];
                var at = PlaceOf(j, n);
                item.Transform.LocalPosition = new Vector3(at, item.Transform.LocalPosition.Z);
                item.GameObject.SetActive(n < StackDeal.VisiblePlaces);
            }
        }
    }
}
