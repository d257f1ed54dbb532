namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Deals the deck of the solo card spot: P + 1 real cards in which card i and card i + 1 share exactly pair i, the
/// fillers that fill every card up to its N items (each a picture, or a whole group, shown nowhere else), the fake
/// cards of fillers only, and the two stacks of the card controller: stack 0 the deck (card 0 on top, turned face
/// down; the fake cards at position 2 or deeper), stack 1 the open pile, empty. The simple deck shows both elements
/// of a pair with one picture, the halves deck the two halves of a group of two, the colour deck the first two
/// pictures of a group of three.
/// <para>
/// A pool too small for the level builds what fits (<see cref="CardspotDeckPlan"/>: the fake cards go first, then
/// pairs), says so once on the log and in <see cref="LevelHOBuilder.Report"/>; the level counts its goal from the
/// pairs handed back. Made anew at every level start.
/// </para>
/// </summary>
public sealed class CardspotBuilder : LevelHOBuilder
{
    public bool m_isBlackWhite;
    public bool m_isHalf;
    public bool m_isBigsmall;
    public int m_fakeCount;
    public Func<Transform, GameObject>? m_cardPrefab;

    private readonly Material m_bwMaterial;
    private AdvansedCardController? m_cardController;
    private DeckKind m_kind;

    public CardspotBuilder(LevelBuilderScreen screen, Material? bwMaterial = null, RandomSource? random = null)
        : base(screen, random)
    {
        m_itemScale = new Vector3(0.5f, 0.5f, 0.5f);
        m_bwMaterial = bwMaterial ?? Material.Greyscale;
    }

    private enum DeckKind
    {
        Simple,
        Halves,
        Color,
    }

    /// <summary>The deck the last build laid out (after any cut for a small pool).</summary>
    public CardspotDeckPlan Plan { get; private set; }

    public void BuildSimpleItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemPrefab, Transform parent, out List<HO_Element[]> instants, AdvansedCardController cardController, Func<Transform, GameObject> cardPrefab) =>
        instants = BuildDeck(DeckKind.Simple, levelModel, spriteList, itemPrefab, parent, cardController, cardPrefab);

    public void BuildHalvesItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemPrefab, Transform parent, out List<HO_Element[]> instants, AdvansedCardController cardController, Func<Transform, GameObject> cardPrefab) =>
        instants = BuildDeck(DeckKind.Halves, levelModel, spriteList, itemPrefab, parent, cardController, cardPrefab);

    public void BuildColorItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemPrefab, Transform parent, out List<HO_Element[]> instants, AdvansedCardController cardController, Func<Transform, GameObject> cardPrefab) =>
        instants = BuildDeck(DeckKind.Color, levelModel, spriteList, itemPrefab, parent, cardController, cardPrefab);

    /// <summary>The two elements of pair <paramref name="keyindex"/> of the simple deck: one picture, drawn from the pool.</summary>
    public HO_Element[] CreatePair(int keyindex)
    {
        var i = Random.Range(0, m_spriteList.Count);
        var sprite = m_spriteList[i];
        m_spriteList.RemoveAt(i);
        return MakePair(keyindex, sprite, sprite);
    }

    /// <summary>The two halves of one group of two.</summary>
    public HO_Element[] CreateHalves(int keyindex)
    {
        var g = Random.Range(0, m_spriteList.Count / 2);
        var a = m_spriteList[2 * g];
        var b = m_spriteList[(2 * g) + 1];
        m_spriteList.RemoveRange(2 * g, 2);
        return MakePair(keyindex, a, b);
    }

    /// <summary>The first two pictures of one group of three; the group's third goes with them.</summary>
    public HO_Element[] CreatePairColor(int keyindex)
    {
        var g = Random.Range(0, m_spriteList.Count / 3);
        var a = m_spriteList[3 * g];
        var b = m_spriteList[(3 * g) + 1];
        m_spriteList.RemoveRange(3 * g, 3);
        return MakePair(keyindex, a, b);
    }

    /// <summary>Fillers of the simple deck: a random picture each, taken out of the pool.</summary>
    public void BuildFakeItems(List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFillers(fakeList, count, scale, isRotate, 1, polygon: false);

    /// <summary>Fillers of the halves deck: the first half of a random group; the group goes.</summary>
    public void BuildFakeHalvesItems(List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFillers(fakeList, count, scale, isRotate, 2, polygon: true);

    /// <summary>Fillers of the colour deck: the first picture of a random group of three; the group goes.</summary>
    public void BuildFakeColorItems(List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate) =>
        BuildFillers(fakeList, count, scale, isRotate, 3, polygon: true);

    /// <summary>One element of the item template under the item parent, scaled, placed at its depth and turned.</summary>
    public HO_Element CreateItem(Sprite sprite, LevelItem? prevItem, ElementType type, Vector3 scale, float startZ, bool randomizeRatation, bool BWFlag)
    {
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, type);
        item.Transform.LocalScale = scale;
        item.SetLayerIndex(Card.SORTING_ORDER);
        item.Transform.LocalPosition = new Vector3(0f, 0f, (m_stepZ * m_instants.Count) + startZ);
        item.Transform.EulerAngles = new Vector3(0f, 0f, randomizeRatation ? Random.Range(0, 360) : 0);
        return item;
    }

    private int GroupSize => m_kind switch
    {
        DeckKind.Halves => 2,
        DeckKind.Color => 3,
        _ => 1,
    };

    private List<HO_Element[]> BuildDeck(DeckKind kind, LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemPrefab, Transform parent, AdvansedCardController cardController, Func<Transform, GameObject> cardPrefab)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        m_kind = kind;
        m_currentModel = levelModel;
        m_itemTemplate = itemPrefab ?? throw new ArgumentNullException(nameof(itemPrefab));
        m_itemsParent = parent ?? throw new ArgumentNullException(nameof(parent));
        m_cardController = cardController ?? throw new ArgumentNullException(nameof(cardController));
        m_cardPrefab = cardPrefab ?? throw new ArgumentNullException(nameof(cardPrefab));
        m_spriteList = spriteList is null ? new List<Sprite>() : spriteList.Where(s => s is not null).ToList();
        m_isBlackWhite = levelModel.IsBlackWhite;
        m_fakeCount = levelModel.FakeCount;
        m_instants = new List<HO_Element[]>();
        Report.GroupsAsked = Math.Max(0, levelModel.PairCount);
        Report.FakesAsked = Math.Max(0, levelModel.FakeCount);
        Plan = CardspotDeckPlan.Fit(levelModel.PairCount, levelModel.ItemsOnCard, levelModel.FakeCount, m_spriteList.Count / GroupSize);
        if (Plan.Pairs < Plan.PairsAsked)
        {
            Shortfall($"{m_spriteList.Count} pictures hold {Plan.Pairs} of the {Plan.PairsAsked} pairs of {Plan.ItemsOnCard} items a card");
        }

        if (Plan.Fakes < Plan.FakesAsked)
        {
            Shortfall($"the pictures hold {Plan.Fakes} of the {Plan.FakesAsked} fake cards");
        }

        GenerateDeck();
        Report.GroupsBuilt = m_instants.Count;
        Report.FakesBuilt = Plan.Fakes;
        return new List<HO_Element[]>(m_instants);
    }

    private void GenerateDeck()
    {
        var controller = m_cardController!;
        controller.DestroyAllStacks();
        var p = Plan.Pairs;
        var n = Plan.ItemsOnCard;
        if (p == 0)
        {
            controller.InitializeStack(new List<Card>(), true, true);
            controller.InitializeStack(new List<Card>(), true, false);
            return;
        }

        var lists = new List<List<LevelItem>>();
        for (var i = 0; i <= p; i++)
        {
            lists.Add(new List<LevelItem>());
        }

        var ends = new List<HO_Element>();
        Fillers(ends, n);
        lists[0].Add(ends[0]);
        lists[p].AddRange(ends.Skip(1));
        for (var k = 0; k < p; k++)
        {
            var pair = MakeKeyedPair(k);
            m_instants.Add(pair);
            lists[k].Add(pair[0]);
            lists[k + 1].Add(pair[1]);
            var between = new List<HO_Element>();
            Fillers(between, n - 2);
            lists[k].AddRange(between);
        }

        var real = lists.Select(l => NewCard(l, isFake: false)).ToList();
        controller.InitializeStack(real, true, true);
        if (Plan.Fakes > 0)
        {
            var fakes = new List<Card>();
            for (var f = 0; f < Plan.Fakes; f++)
            {
                var items = new List<HO_Element>();
                Fillers(items, n);
                fakes.Add(NewCard(items.Cast<LevelItem>().ToList(), isFake: true));
            }

            InsertFakes(controller, fakes);
        }

        controller.InitializeStack(new List<Card>(), true, false);
    }

    // The fakes go in at random places from 2 to the deck's count − 2, so the first two cards stay real; a deck too
    // short for that range (two cards) takes them at its bottom.
    private void InsertFakes(AdvansedCardController controller, List<Card> fakes)
    {
        foreach (var fake in fakes)
        {
            if (controller.GetCount(0) >= 3)
            {
                controller.AddCardsRandom(new List<Card> { fake }, 0, true);
            }
            else
            {
                controller.AddCardsBottom(new List<Card> { fake }, 0, true);
            }
        }

        controller.RecalculateStackPosition(0);
        if (controller.GetTop(0) is { } top)
        {
            top.Forward = GlobalConst.FACE_DOWN;
        }
    }

    private Card NewCard(List<LevelItem> items, bool isFake)
    {
        var card = Make<Card>(m_cardPrefab!, m_cardController!.Transform);
        card.AssignItems(items, true, isFake);
        return card;
    }

    private HO_Element[] MakeKeyedPair(int k) => m_kind switch
    {
        DeckKind.Halves => CreateHalves(k),
        DeckKind.Color => CreatePairColor(k),
        _ => CreatePair(k),
    };

    private HO_Element[] MakePair(int keyindex, Sprite first, Sprite second)
    {
        var a = CreateItem(first, null, ElementType.HoElement, m_itemScale, 0f, false, false);
        var b = CreateItem(second, a, ElementType.HoElement, m_itemScale, m_stepZ * 0.5f, false, false);
        foreach (var (element, side) in new[] { (a, 0), (b, 1) })
        {
            element.m_isBlocked = true;
            element.KeyPair = keyindex;
            element.GameObject.Name = $"Item ({keyindex}-{side})";
        }

        if (m_isBlackWhite)
        {
            a.SetShader(m_bwMaterial);
        }

        return [a, b];
    }

    private void Fillers(List<HO_Element> into, int count)
    {
        switch (m_kind)
        {
            case DeckKind.Halves:
                BuildFakeHalvesItems(into, count, m_defaultScale, true);
                break;
            case DeckKind.Color:
                BuildFakeColorItems(into, count, m_defaultScale, true);
                break;
            default:
                BuildFakeItems(into, count, m_defaultScale, true);
                break;
        }
    }

    private void BuildFillers(List<HO_Element> fakeList, int count, Vector3 scale, bool isRotate, int group, bool polygon)
    {
        for (var i = 0; i < count; i++)
        {
            var groups = m_spriteList.Count / group;
            if (groups == 0)
            {
                // The plan keeps the pool large enough; a caller that asks for more gets what is left.
                return;
            }

            var g = Random.Range(0, groups);
            var sprite = m_spriteList[g * group];
            m_spriteList.RemoveRange(g * group, group);
            var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
            if (polygon)
            {
                item.Initialize(sprite, ElementType.HoElement, BoxType.none, false, false, m_itemsAreaShape);
            }
            else
            {
                item.Initialize(sprite, ElementType.HoElement);
                if (m_isBlackWhite && i % 2 == 1)
                {
                    item.SetShader(m_bwMaterial);
                }
            }

            item.Transform.LocalScale = scale;
            item.SetLayerIndex(Card.SORTING_ORDER);
            item.GameObject.Name = $"Trash ({i})";
            item.Transform.LocalPosition = Vector3.Zero;
            item.Transform.EulerAngles = new Vector3(0f, 0f, isRotate ? Random.Range(0, 360) : 0);
            fakeList.Add(item);
        }
    }
}
