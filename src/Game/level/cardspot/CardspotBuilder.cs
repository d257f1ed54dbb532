namespace Lanternmoor.Game;

/// <summary>
/// Deals the cards of a card-spot level: a solo deck of <c>PairCount</c> + 1 real cards in a chain
/// (consecutive cards share exactly one item) followed by the fake cards, or, against the bot, the player's card,
/// the pile card, the bot's card and a hidden spare, the three visible ones pairwise sharing one item. The sprites
/// left over are the reserve fresh cards are made from against the bot.
/// </summary>
public class CardspotBuilder
{
    /// <summary>A card against the bot gives up to two items for fresh cards: it needs a third of its own.</summary>
    public const int MIN_VERSUS_ITEMS = 3;

    private readonly LevelModel m_levelModel;
    private readonly FactoryItem m_factoryItem;
    private readonly Card.FactoryItemCard m_factoryItemCard;
    private readonly List<Sprite> m_sprites;
    private readonly List<Sprite> m_coloredTrash;
    private readonly Material? m_materialBW;
    private readonly int m_fakeCount;
    private readonly RandomSource m_random;
    private readonly List<LevelItem> m_levelItems = new();
    private readonly List<Card> m_levelCards = new();
    private readonly Dictionary<Sprite, List<Sprite>> m_colorResource = new();
    private readonly int m_startID = 2;
    private readonly float m_posLeftX;
    private readonly float m_posRightX;
    private readonly float m_posMidlX = 0f;
    private readonly Vector3 m_scaleCard = new(0.9f, 0.9f, 1f);
    private readonly int m_itemsOnCard;
    private int m_currentID;
    private float m_startZ = -0.2f;

    public CardspotBuilder(
        LevelModel levelModel,
        FactoryItem factoryItem,
        List<Sprite> sprites,
        Card.FactoryItemCard factoryItemCard,
        Material? materialBW,
        List<Sprite>? coloredTrash,
        int fakeCount,
        RandomSource? random = null)
    {
        m_levelModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        m_factoryItem = factoryItem;
        m_factoryItemCard = factoryItemCard;
        m_sprites = sprites ?? throw new ArgumentNullException(nameof(sprites));
        m_coloredTrash = coloredTrash ?? new List<Sprite>();
        m_materialBW = materialBW;
        m_fakeCount = Math.Max(0, fakeCount);
        m_random = random ?? RandomSource.Global;
        m_posLeftX = -3.5f;
        m_posRightX = 3.5f;
        m_itemsOnCard = Math.Max(1, levelModel.ItemsOnCard);
        if (levelModel.BotSpeed > 0f)
        {
            m_posLeftX = -5.4f;
            m_posRightX = 5.4f;
            if (m_itemsOnCard < MIN_VERSUS_ITEMS)
            {
                Log.Warning("[CardspotBuilder] Level " + (levelModel.LevelNumber + 1) + " plays against the bot with " + m_itemsOnCard + " items a card, too few for fresh cards; it is dealt with " + MIN_VERSUS_ITEMS + ".");
                m_itemsOnCard = MIN_VERSUS_ITEMS;
            }
        }
    }

    public int ItemsOnCard => m_itemsOnCard;

    /// <summary>Turns the dealt cards make: the real cards less one solo, the level's pairs against the bot.</summary>
    public int PairCount { get; private set; }

    /// <summary>Deals the cards: a card a step of <paramref name="steps"/> where it spreads them over frames (its items in a step of their own).</summary>
    public void Build(StagedStart? steps = null)
    {
        var stages = steps ?? StagedStart.Immediate();
        if (m_levelModel.BotSpeed > 0f)
        {
            BuildsPVPCardSpot(stages);
        }
        else
        {
            BuildSinglesCardSpot(stages);
        }
    }

    public List<LevelItem> GetLevelItems() => m_levelItems;

    public List<Card> GetLevelCards() => m_levelCards;

    /// <summary>The sprites not used, the reserve for fresh cards.</summary>
    public List<Sprite> GetTextures() => m_sprites;

    /// <summary>The items the bot searches: the pile card's, then its own.</summary>
    public List<LevelItem> GetItemForBot()
    {
        var list = new List<LevelItem>();
        if (m_levelCards.Count > 2)
        {
            list.AddRange(m_levelCards[1].Items);
            list.AddRange(m_levelCards[2].Items);
        }

        return list;
    }

    public LevelItem CreateLevelItem(int id, Sprite sprite)
    {
        var item = m_factoryItem.Create();
        item.SetID(id);
        item.SetSprite(sprite, false);
        m_levelItems.Add(item);
        return item;
    }

    private void BuildSinglesCardSpot(StagedStart stages)
    {
        var real = new List<Card>();
        var fakes = new List<Card>();
        var built = new List<Card>();
        stages.AddLoop("card", m_levelModel.PairCount + 1, k =>
        {
            real.Add(StackedCard(false, k));
            return true;
        });
        stages.AddLoop("fake card", m_fakeCount, k =>
        {
            fakes.Add(StackedCard(true, real.Count + k));
            return true;
        });
        stages.AddLoop("card's pictures", m_levelModel.PairCount + 1, k => DealChainCard(real, k, built));
        stages.AddOrRun("the chain", () =>
        {
            // Cards the pictures did not reach are not dealt: the chain ends at the last complete card.
            foreach (var card in real.Skip(built.Count))
            {
                EngineObject.Destroy(card.GameObject);
            }

            if (built.Count < real.Count)
            {
                Log.Error("[CardspotBuilder] Level " + (m_levelModel.LevelNumber + 1) + " asks for " + real.Count + " cards but the pictures make " + built.Count + "; it is played with " + Math.Max(0, built.Count - 1) + " pairs.");
            }

            m_levelCards.AddRange(built);
            PairCount = Math.Max(0, built.Count - 1);
        });
        stages.AddLoop("fake card's pictures", m_fakeCount, k =>
        {
            var fake = fakes[k];
            var items = new List<LevelItem>();
            FillUp(items);
            fake.AssignItems(items);
            m_levelCards.Add(fake);
            return true;
        });
    }

    // A card of the solo deck, stacked on the ones before it towards the camera.
    private Card StackedCard(bool isFalse, int id)
    {
        var card = NewCard(isFalse, id);
        card.SetPos(m_posLeftX, 0f, m_startZ);
        m_startZ -= 0.5f;
        return card;
    }

    // The items of the k-th real card: its own, its twin of the card before, then pictures up to the count a
    // card holds; false when the pictures ran out (the chain ends there).
    private bool DealChainCard(List<Card> real, int k, List<Card> built)
    {
        var card = real[k];
        var items = new List<LevelItem>();
        m_currentID += m_startID;
        var own = NewSprite();
        if (own is null)
        {
            return false;
        }

        items.Add(CreateLevelItem(m_currentID, own));
        if (k > 0)
        {
            var previous = real[k - 1];
            var source = previous.GetItemForMatch();
            var copy = CreateLevelItem(source.ID, Twin(source.Sprite!));
            if (m_materialBW is not null && source.GetMaterial() != m_materialBW)
            {
                copy.SetMaterial(m_materialBW);
            }

            card.SetTrueItem(copy);
            items.Add(copy);
        }

        card.AssignItems(items);
        var whole = FillUp(items);
        card.AssignItems(items);
        built.Add(card);
        return whole;
    }

    private void BuildsPVPCardSpot(StagedStart stages)
    {
        var n = m_itemsOnCard;
        var cards = new Card[4];
        stages.AddOrRun("cards", () =>
        {
            for (var k = 0; k < 4; k++)
            {
                cards[k] = NewCard(false, k);
                cards[k].Transform.LocalScale = m_scaleCard;
            }

            cards[0].SetPos(m_posLeftX, 0f, m_startZ);
            cards[1].SetPos(m_posMidlX, 0f, m_startZ);
            cards[2].SetPos(m_posRightX, 0f, m_startZ);
            cards[3].SetPos(0f, 0f, 0f);
        });
        stages.AddOrRun("the player's card", () => cards[0].AssignItems(NewItems(n)));
        stages.AddOrRun("the pile card", () =>
        {
            var c1 = NewItems(n - 1);
            var s0 = cards[0].GetItemForMatch();
            var t1 = CreateLevelItem(s0.ID, s0.Sprite!);
            cards[1].SetTrueItem(t1);
            c1.Add(t1);
            cards[1].AssignItems(c1);
        });
        stages.AddOrRun("the bot's card", () =>
        {
            var c2 = NewItems(n - 2);
            var s1 = cards[1].GetItemForMatch();
            var t2a = CreateLevelItem(s1.ID, s1.Sprite!);
            var s0b = cards[0].GetItemForMatch();
            var t2b = CreateLevelItem(s0b.ID, s0b.Sprite!);
            cards[2].SetTrueItem(t2a);
            cards[2].SetTrueItem(t2b);
            c2.Add(t2a);
            c2.Add(t2b);
            cards[2].AssignItems(c2);
        });
        stages.AddOrRun("the spare card", () =>
        {
            cards[3].AssignItems(NewItems(n));
            cards[3].GameObject.SetActive(false);
            cards[2].LockUnlockCard(false);
            m_levelCards.AddRange(cards);
            PairCount = m_levelModel.PairCount;
        });
    }

    private Card NewCard(bool isFalse, int id)
    {
        var card = m_factoryItemCard.Create(isFalse);
        card.Random = m_random;
        card.SetID(id);
        return card;
    }

    private List<LevelItem> NewItems(int count)
    {
        var items = new List<LevelItem>();
        for (var i = 0; i < count; i++)
        {
            m_currentID += i + 2;
            var sprite = NewSprite();
            if (sprite is null)
            {
                break;
            }

            items.Add(CreateLevelItem(m_currentID, sprite));
        }

        return items;
    }

    /// <summary>Fills a card up to the items a card holds; false when the pictures ran out first.</summary>
    private bool FillUp(List<LevelItem> items)
    {
        var missing = m_itemsOnCard - items.Count;
        for (var i = 0; i < missing; i++)
        {
            m_currentID += i + 2;
            var sprite = NewSprite();
            if (sprite is null)
            {
                return false;
            }

            var item = CreateLevelItem(m_currentID, sprite);
            if (m_materialBW is not null && i % 2 == 1)
            {
                item.SetMaterial(m_materialBW);
            }

            items.Add(item);
        }

        return true;
    }

    /// <summary>A new picture: a random one of the list, or of a colour level a whole group of three variants (its first), then the coloured spares.</summary>
    private Sprite? NewSprite()
    {
        if (m_levelModel.IsColor)
        {
            var groups = m_sprites.Count / 3;
            if (groups > 0)
            {
                var g = m_random.Range(0, groups);
                var first = m_sprites[g * 3];
                m_colorResource[first] = new List<Sprite> { m_sprites[(g * 3) + 1], m_sprites[(g * 3) + 2] };
                m_sprites.RemoveRange(g * 3, 3);
                return first;
            }

            return BuilderPictures.TakeRandom(m_coloredTrash, m_random);
        }

        return BuilderPictures.TakeRandom(m_sprites, m_random);
    }

    /// <summary>The picture of a shared item's twin: the same, or on a colour level another colour of its shape.</summary>
    private Sprite Twin(Sprite origin) =>
        m_levelModel.IsColor && m_colorResource.TryGetValue(origin, out var variants) && variants.Count > 0
            ? variants[m_random.Range(0, variants.Count)]
            : origin;
}
