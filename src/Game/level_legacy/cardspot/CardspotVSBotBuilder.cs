namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Deals the cards of the card spot against the bot (<see cref="VersusDealPlan"/>): every card shows six or eight
/// symbols, each symbol one picture of a random selection of the pool and its number the item's key, so two items
/// show the same picture exactly when their keys are equal and any two cards share exactly one. Stack 0 takes the
/// player's cards, stack 1 the middle card, stack 2 the bot's cards; the top cards of both decks lie face down, the
/// middle card face up, and no item is open to the player yet.
/// <para>
/// A pool with fewer pictures than the preset's symbols deals six-symbol cards when it holds 31 pictures, and
/// nothing when it holds fewer (said on the log and in <see cref="LevelHOBuilder.Report"/>). Made anew at every start.
/// </para>
/// </summary>
public sealed class CardspotVSBotBuilder : LevelHOBuilder
{
    /// <summary>How many pictures a deal draws from the pool (the symbols index the selection from 1).</summary>
    public const int SELECTION = 60;

    public bool m_isBlackWhite;
    public bool m_isHalf;
    public bool m_isBigsmall;
    public int m_fakeCount;
    public Func<Transform, GameObject>? m_cardPrefab;
    public List<HO_Element[]> m_instantsBot = new();
    public List<HO_Element[]> m_instantsMiddle = new();
    public int[][] m_cardSixPreset = VersusCardPresets.Six;
    public int[][] m_cardEightPreset = VersusCardPresets.Eight;

    public CardspotVSBotBuilder(LevelBuilderScreen screen, RandomSource? random = null)
        : base(screen, random)
    {
        m_itemScale = new Vector3(0.5f, 0.5f, 0.5f);
    }

    /// <summary>The deal the last build laid out; none when the pool could deal nothing.</summary>
    public VersusDealPlan? Plan { get; private set; }

    public void BuildSimpleItems(LevelModel levelModel, IEnumerable<Sprite> spriteList, Func<Transform, GameObject> itemPrefab, Transform parent, AdvansedCardController cardController, Func<Transform, GameObject> cardPrefab)
    {
        m_currentModel = levelModel ?? throw new ArgumentNullException(nameof(levelModel));
        m_itemTemplate = itemPrefab ?? throw new ArgumentNullException(nameof(itemPrefab));
        m_itemsParent = parent ?? throw new ArgumentNullException(nameof(parent));
        m_cardPrefab = cardPrefab ?? throw new ArgumentNullException(nameof(cardPrefab));
        ArgumentNullException.ThrowIfNull(cardController);
        m_spriteList = spriteList is null ? new List<Sprite>() : spriteList.Where(s => s is not null).ToList();
        m_instants = new List<HO_Element[]>();
        m_isBlackWhite = levelModel.IsBlackWhite;
        m_fakeCount = levelModel.FakeCount;
        GeneratePair(cardController);
    }

    /// <summary>One item of a symbol: the picture, the key, the scale, a random turn when asked.</summary>
    public HO_Element CreateItem(Sprite sprite, int key, Vector3 scale, bool randomizeRatation, bool BWFlag)
    {
        var item = Make<HO_Element>(m_itemTemplate!, m_itemsParent);
        item.Initialize(sprite, ElementType.HoElement);
        item.Transform.LocalScale = scale;
        item.SetLayerIndex(Card.SORTING_ORDER);
        if (BWFlag)
        {
            item.SetShader(Material.Greyscale);
        }

        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.EulerAngles = new Vector3(0f, 0f, randomizeRatation ? Random.Range(0, 360) : 0);
        item.KeyPair = key;
        return item;
    }

    private void GeneratePair(AdvansedCardController controller)
    {
        var model = m_currentModel;
        var items = model.ItemsOnCard;
        var selection = ShuffleList(m_spriteList).Take(SELECTION).ToList();
        if (selection.Count <= VersusCardPresets.LargestSymbol(VersusCardPresets.For(items)))
        {
            if (items != 6 && selection.Count > VersusCardPresets.LargestSymbol(VersusCardPresets.Six))
            {
                Shortfall($"{selection.Count} pictures hold six-symbol cards only");
                items = 6;
            }
            else
            {
                Shortfall($"{selection.Count} pictures hold no versus deal");
                controller.DestroyAllStacks();
                Plan = null;
                return;
            }
        }

        var plan = VersusDealPlan.Make(model.PairCount, items, Random);
        Plan = plan;
        Report.GroupsAsked = plan.CardsAsked;
        Report.GroupsBuilt = plan.CardsPerSide;
        if (plan.IsCapped)
        {
            Shortfall($"the preset holds {plan.CardsPerSide} of the {plan.CardsAsked} cards a side");
        }

        var middle = NewCard(plan.Middle, selection, controller);
        var player = plan.Player.Select(r => NewCard(r, selection, controller)).ToList();
        var bot = plan.Bot.Select(r => NewCard(r, selection, controller)).ToList();
        controller.DestroyAllStacks();
        controller.InitializeStack(player, true, true);
        controller.InitializeStack(new List<Card> { middle }, true, false);
        controller.InitializeStack(bot, true, true);
    }

    private Card NewCard(int[] row, List<Sprite> selection, AdvansedCardController controller)
    {
        var list = new List<LevelItem>(row.Length);
        foreach (var symbol in row)
        {
            var item = CreateItem(selection[symbol], symbol, Vector3.One, true, false);
            item.IsAvailableForPlayer = false;
            list.Add(item);
        }

        var card = Make<Card>(m_cardPrefab!, controller.Transform);
        card.AssignItems(ShuffleList(list), true, false);
        return card;
    }
}
