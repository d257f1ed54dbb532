namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Builds an odd-one-out level: the pool of shapes in colours in the panel's slots and the deck of cards, each card
/// showing the items of one objective, chosen so that exactly one pool item shares neither shape nor colour with the
/// card. The tables work in index space: a pair (x, y) is shape number x and colour number y among the shapes and
/// colours drawn at random for the level, so the same tables look different every time a level is built. After a
/// right answer <see cref="ReplaceAvatar"/> can give the answered pool item a fresh shape and colour and carry the
/// change to every card item that showed the old ones; in the easy and normal pools every item has its own shape and
/// colour, so no card's answer changes.
/// <para>
/// Every search has a bound: a deck asked for more cards than the objective table can give (no unused objective
/// whose answer differs from the previous card's) stops at the cards that fit and logs one warning; so does a pool
/// with fewer slots or shapes than its size. <see cref="CardsBuilt"/> is what the level counts its goal from.
/// </para>
/// </summary>
public sealed class Outsider_Builder
{
    /// <summary>The item's local place and scale in its pool slot.</summary>
    public static readonly Vector3 POOL_ITEM_POSITION = new(0f, 0.1f, -0.1f);
    public static readonly Vector3 POOL_ITEM_SCALE = new(0.5f, 0.5f, 0.5f);

    public readonly OutsiderColor[] COLORS =
    [
        new(236, 0, 28),
        new(0, 74, 236),
        new(0, 236, 236),
        new(0, 236, 22),
        new(236, 222, 0),
        new(178, 0, 236),
    ];

    public readonly (int X, int Y)[] EASY_POOL = Pairs("001122");
    public readonly (int X, int Y)[] NORMAL_POOL = Pairs("0011223344");
    public readonly (int X, int Y)[] HARD_POOL = Pairs("001021314252637384");

    public readonly (int X, int Y)[][] EASY_OBJECTIVES = Rows("01", "10", "02", "20", "12", "21");

    public readonly (int X, int Y)[][] NORMAL_OBJECTIVES = Rows(
        "0123", "0132", "0142", "0213", "0231", "0241", "0312", "0321", "0341", "0412",
        "0421", "0431", "1023", "1032", "1042", "1203", "1230", "1240", "1302", "1320",
        "1340", "1402", "1420", "1430", "2013", "2031", "2041", "2103", "2130", "2140",
        "2301", "2310", "2340", "2401", "2410", "2430", "3012", "3021", "3041", "3102",
        "3120", "3140", "3201", "3210", "3240", "3401", "3410", "3420", "4012", "4021",
        "4031", "4102", "4120", "4130", "4201", "4210", "4230", "4301", "4310", "4320");

    public readonly (int X, int Y)[][] HARD_OBJECTIVES = Rows(
        "016412", "022330", "028351", "035112", "045113", "115380", "120423", "134051", "142203", "204351",
        "220330", "227061", "233204", "240213", "302443", "308302", "326023", "332002", "338102", "402351",
        "408103", "415304", "430411", "437051", "500143", "506441", "514003", "534401", "544301", "611302",
        "618043", "625071", "643022", "704451", "710280", "716402", "723061", "740112", "802203", "810350",
        "815003", "823350", "833002", "837022");

    public List<Sprite> m_spriteList = new();
    public List<Sprite> m_selectedSprites = new();
    public List<OutsiderColor> m_selectedColors = new();
    public List<Outsider_Element> m_outsiderItems = new();
    public List<LevelItem> m_objectiveItems = new();

    private const int DrawStepMin = 10;
    private const int DrawStepMax = 30;

    /// <summary>The draws of the build and of the replacements; the world's sequence unless a test sets one.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The cards the last build dealt: the level's card count, or fewer when the tables could not give them all.</summary>
    public int CardsBuilt { get; private set; }

    /// <summary>Each card's objective, in deck order (top first), as pairs of the level's shape and colour numbers.</summary>
    public List<(int X, int Y)[]> DealtObjectives { get; } = new();

    /// <summary>The pool of the last build.</summary>
    public (int X, int Y)[] Pool { get; private set; } = [];

    /// <summary>Pool size, items per card, colours, pool and objective entries of a level type, by its kind's grade.</summary>
    public (int PoolSize, int OnCard, int Colors, (int X, int Y)[] Pool, (int X, int Y)[][] Objectives) ParametersOf(string? type) => LevelKindRegistry.Of(type).Grade switch
    {
        KindGrade.Hard => (GlobalConst.HARD_POOLSIZE, GlobalConst.HARD_ONCARD_COUNT, GlobalConst.HARD_COLOR_COUNT, HARD_POOL, HARD_OBJECTIVES),
        KindGrade.Easy => (GlobalConst.EASY_POOLSIZE, GlobalConst.EASY_ONCARD_COUNT, GlobalConst.EASY_COLOR_COUNT, EASY_POOL, [.. EASY_OBJECTIVES, .. EASY_OBJECTIVES, .. EASY_OBJECTIVES]),
        _ => (GlobalConst.NORMAL_POOLSIZE, GlobalConst.NORMAL_ONCARD_COUNT, GlobalConst.NORMAL_COLOR_COUNT, NORMAL_POOL, NORMAL_OBJECTIVES),
    };

    /// <summary>Builds the pool in the first slots and the deck of the model's cards in stack 0 of the controller (stack 1 empty, face up).</summary>
    public void Build(
        LevelModel levelModel,
        List<Transform> itemsParents,
        List<Sprite> sprites,
        Func<Transform, GameObject> itemTemplate,
        out List<Outsider_Element> outsiderItems,
        Func<Transform, GameObject> cardTemplate,
        ICardController cardsController)
    {
        ArgumentNullException.ThrowIfNull(levelModel);
        ArgumentNullException.ThrowIfNull(itemsParents);
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(itemTemplate);
        ArgumentNullException.ThrowIfNull(cardTemplate);
        ArgumentNullException.ThrowIfNull(cardsController);
        m_spriteList = new List<Sprite>(sprites);
        var (poolSize, onCard, colorCount, pool, objectives) = ParametersOf(levelModel.Type);
        var fits = Math.Min(poolSize, Math.Min(itemsParents.Count, m_spriteList.Count));
        if (fits < poolSize)
        {
            Log.Warning("[Outsider_Builder] Level " + (levelModel.LevelNumber + 1) + " (" + levelModel.Type + ") needs " + poolSize + " pool items but has " + itemsParents.Count + " slots and " + m_spriteList.Count + " shapes: its pool holds " + fits + ".");
        }

        Pool = pool[..fits];
        m_selectedSprites = Shuffled(m_spriteList).Take(poolSize).ToList();
        m_selectedColors = Shuffled(COLORS).Take(colorCount).ToList();
        var cards = new List<Card>();
        m_outsiderItems = new List<Outsider_Element>();
        outsiderItems = m_outsiderItems;
        m_objectiveItems = new List<LevelItem>();
        DealtObjectives.Clear();
        for (var k = 0; k < Pool.Length; k++)
        {
            var slot = itemsParents[k];
            slot.GameObject.SetActive(true);
            var (x, y) = Pool[k];
            m_outsiderItems.Add(BuildItem(itemTemplate, slot, POOL_ITEM_POSITION, POOL_ITEM_SCALE, m_selectedSprites[x], m_selectedColors[y], true));
        }

        var wanted = Math.Max(0, levelModel.CardSpot);
        foreach (var objective in DrawDeck(objectives, wanted))
        {
            var card = cardTemplate(cardsController.Transform).GetComponent<Card>() ?? throw new InvalidOperationException("[Outsider_Builder] The card template made no card.");
            var items = new List<LevelItem>();
            for (var j = 0; j < Math.Min(onCard, objective.Length); j++)
            {
                var (x, y) = objective[j];
                items.Add(BuildItem(itemTemplate, card.Transform, new Vector3(0f, 0f, -0.1f), Vector3.One, m_selectedSprites[x], m_selectedColors[y], false));
            }

            card.Random = Random;
            card.AssignItems(items, false, false);
            m_objectiveItems.AddRange(items);
            cards.Add(card);
            DealtObjectives.Add(objective);
        }

        CardsBuilt = cards.Count;
        if (CardsBuilt < wanted)
        {
            Log.Warning("[Outsider_Builder] Level " + (levelModel.LevelNumber + 1) + " (" + levelModel.Type + ") asks for " + wanted + " cards; its objectives give " + CardsBuilt + ", which it plays.");
        }

        cardsController.DestroyAllStacks();
        cardsController.InitializeStack(cards, false, false);
        cardsController.InitializeStack(new List<Card>(), true, false);
    }

    /// <summary>One item under <paramref name="parent"/> with its shape, tint, place and scale.</summary>
    public Outsider_Element BuildItem(Func<Transform, GameObject> itemTemplate, Transform parent, Vector3 position, Vector3 scale, Sprite sprite, OutsiderColor color, bool interactable)
    {
        ArgumentNullException.ThrowIfNull(itemTemplate);
        var go = itemTemplate(parent);
        var item = go.GetComponent<Outsider_Element>() ?? throw new InvalidOperationException("[Outsider_Builder] The item template made no odd-one-out item.");
        item.Initialize(sprite, color, interactable);
        item.Transform.LocalPosition = position;
        item.Transform.LocalScale = scale;
        return item;
    }

    /// <summary>The pool entries that share neither shape nor colour with any pair of the objective, in pool order.</summary>
    public static List<(int X, int Y)> FindAnsvers((int X, int Y)[] pool, IReadOnlyList<(int X, int Y)> objective)
    {
        var answers = new List<(int X, int Y)>();
        foreach (var entry in pool)
        {
            if (HaveUnickProperties(entry, objective))
            {
                answers.Add(entry);
            }
        }

        return answers;
    }

    public static bool HaveUnickProperties((int X, int Y) entry, IReadOnlyList<(int X, int Y)> objective)
    {
        foreach (var (x, y) in objective)
        {
            if (x == entry.X || y == entry.Y)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// A fresh shape and colour for the answered pool item (one the level does not show, drawn from those left; the
    /// old one stays when none is left) and for every card item that showed the old shape or the old colour.
    /// </summary>
    public void ReplaceAvatar(LevelItem itemOrigin)
    {
        if (itemOrigin is not Outsider_Element origin || origin.Sprite is not { } oldSprite)
        {
            return;
        }

        var oldColor = origin.Color;
        var freeShapes = m_spriteList.Where(s => !m_selectedSprites.Contains(s)).ToList();
        var newSprite = freeShapes.Count > 0 ? freeShapes[Random.Range(0, freeShapes.Count)] : oldSprite;
        var at = m_selectedSprites.IndexOf(oldSprite);
        if (at >= 0)
        {
            m_selectedSprites[at] = newSprite;
        }

        var freeColors = COLORS.Where(c => !m_selectedColors.Contains(c)).ToList();
        var newColor = freeColors.Count > 0 ? freeColors[Random.Range(0, freeColors.Count)] : oldColor;
        var colorAt = m_selectedColors.IndexOf(oldColor);
        if (colorAt >= 0)
        {
            m_selectedColors[colorAt] = newColor;
        }

        foreach (var item in m_objectiveItems.OfType<Outsider_Element>())
        {
            if (ReferenceEquals(item.Sprite, oldSprite))
            {
                item.ChangeSprite(newSprite);
            }

            if (item.Color == oldColor)
            {
                item.SetColor(newColor);
            }
        }

        origin.ChangeSprite(newSprite);
        origin.SetColor(newColor);
    }

    // The deck: the running index steps 10 to 29 entries on each draw; an entry is taken when unused, with exactly
    // one answer, other than the previous card's. A draw that finds none within a lap of steps takes any entry that
    // fits; when no entry fits the deck ends there.
    private List<(int X, int Y)[]> DrawDeck((int X, int Y)[][] objectives, int wanted)
    {
        var deck = new List<(int X, int Y)[]>();
        var used = new HashSet<int>();
        var running = 0;
        (int X, int Y) previous = (0, 0);
        var n = objectives.Length;
        bool Fits(int index, out (int X, int Y) answer)
        {
            answer = default;
            if (used.Contains(index) || objectives[index].Any(p => p.X >= m_selectedSprites.Count || p.Y >= m_selectedColors.Count))
            {
                return false;
            }

            var answers = FindAnsvers(Pool, objectives[index]);
            if (answers.Count != 1 || answers[0] == previous)
            {
                return false;
            }

            answer = answers[0];
            return true;
        }

        while (deck.Count < wanted && n > 0)
        {
            var chosen = -1;
            (int X, int Y) answer = default;
            for (var attempt = 0; attempt < n && chosen < 0; attempt++)
            {
                running = (running + Random.Range(DrawStepMin, DrawStepMax)) % n;
                if (Fits(running, out answer))
                {
                    chosen = running;
                }
            }

            if (chosen < 0)
            {
                var left = Enumerable.Range(0, n).Where(i => Fits(i, out _)).ToList();
                if (left.Count == 0)
                {
                    break;
                }

                chosen = left[Random.Range(0, left.Count)];
                Fits(chosen, out answer);
                running = chosen;
            }

            used.Add(chosen);
            previous = answer;
            deck.Add(objectives[chosen]);
        }

        return deck;
    }

    private List<T> Shuffled<T>(IEnumerable<T> source)
    {
        var list = source.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    private static (int X, int Y)[] Pairs(string digits)
    {
        var pairs = new (int X, int Y)[digits.Length / 2];
        for (var i = 0; i < pairs.Length; i++)
        {
            pairs[i] = (digits[2 * i] - '0', digits[(2 * i) + 1] - '0');
        }

        return pairs;
    }

    private static (int X, int Y)[][] Rows(params string[] rows) => rows.Select(Pairs).ToArray();
}
