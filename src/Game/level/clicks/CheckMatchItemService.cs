namespace Lanternmoor.Game;

/// <summary>
/// Decides every frame whether the player's or the bot's selection is a complete set, and turns a complete one
/// into a turn, by the <see cref="MatchRule"/> of the level's kind (<see cref="LevelKind.MatchRule"/>): commonly a set
/// is complete when the selection holds every item in play that carries the set's identifier, and the armed wild
/// card completes a set from one item; big-and-small, the series, card spot and memories have rules of their own. It ticks first in the level scene, so the combo, the score and the
/// completion see a new turn in the same frame. Matched items leave play into the matched lists, where the
/// match animation picks them up. Keeps no state of its own between frames.
/// </summary>
public class CheckMatchItemService : ITickable
{
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly ActiveCardDataModel m_activeCardDataModel;
    private readonly LevelDataModel m_levelDataModel;
    private readonly MatchItemsDataModel m_matchItemsDataModel;
    private readonly BotDataModel m_botDataModel;
    private readonly WordSiluetLevelService m_wordSiluetService;
    private readonly TutorialLevelHandler m_tutorialLevelHandler;
    private readonly CardSpotServiceModel m_cardSpotServiceModel;
    private readonly LevelBoostService m_levelBoostService;
    private readonly EventHolder m_eventHolder;

    // Reused every frame so that checking an incomplete selection allocates nothing.
    private readonly List<LevelItem> m_set = new();
    private readonly List<MemoriesCard> m_cards = new();

    public CheckMatchItemService(
        ActiveItemDataModel activeItemDataModel,
        ActiveCardDataModel activeCardDataModel,
        LevelDataModel levelDataModel,
        MatchItemsDataModel matchItemsDataModel,
        BotDataModel botDataModel,
        WordSiluetLevelService wordSiluetService,
        TutorialLevelHandler tutorialLevelHandler,
        CardSpotServiceModel cardSpotServiceModel,
        LevelBoostService levelBoostService,
        EventHolder eventHolder)
    {
        m_activeItemDataModel = activeItemDataModel;
        m_activeCardDataModel = activeCardDataModel;
        m_levelDataModel = levelDataModel;
        m_matchItemsDataModel = matchItemsDataModel;
        m_botDataModel = botDataModel;
        m_wordSiluetService = wordSiluetService;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_cardSpotServiceModel = cardSpotServiceModel;
        m_levelBoostService = levelBoostService;
        m_eventHolder = eventHolder;
    }

    private bool IsWildcardClicked => m_levelBoostService.IsWildCardClicked;

    /// <summary>The items in play of the set being checked; the kind's rule may widen or trim it.</summary>
    public List<LevelItem> Set => m_set;

    public LevelDataModel Level => m_levelDataModel;

    public ActiveItemDataModel ActiveItems => m_activeItemDataModel;

    public MatchItemsDataModel Matched => m_matchItemsDataModel;

    /// <summary>The items the bot is heading for.</summary>
    public List<LevelItem> BotTargets => m_botDataModel.TargetBotItem;

    public WordSiluetLevelService WordPanel => m_wordSiluetService;

    public EventHolder Events => m_eventHolder;

    private MatchRule Rule => m_levelDataModel.Kind.MatchRule;

    public virtual void Tick()
    {
        CheckMatch(m_activeItemDataModel.ActiveItems, false);
        if (m_levelDataModel.IsBot)
        {
            CheckMatch(m_activeItemDataModel.ActiveItemBot, true);
        }

        if (Rule.ChecksCards)
        {
            CheckMatch(m_activeCardDataModel.ActiveCards);
        }
    }

    /// <summary>The set check of one side's selection, by the rule of the level's kind.</summary>
    public void CheckMatch(List<LevelItem> levelItems, bool isBot)
    {
        ArgumentNullException.ThrowIfNull(levelItems);
        var wildcard = IsWildcardClicked && !isBot;

        // The bot takes its items one by one; a single one of them is never a set, not even with the wild card.
        if ((isBot && levelItems.Count == 1) || levelItems.Count < (IsWildcardClicked ? 1 : 2))
        {
            return;
        }

        var rule = Rule;
        var matchList = levelItems;
        var first = levelItems[0];
        var id = first.ID;
        FillSet(id);
        if (!rule.PrepareSet(this, levelItems, first, IsWildcardClicked))
        {
            return;
        }

        if (wildcard)
        {
            matchList = rule.WildcardSet(this, levelItems, first);
        }

        var complete = rule.IsComplete(m_set.Count, matchList.Count);

        // A decoy belongs to no set, so the wild card cannot make one of it either: that turn would count
        // towards the level's goal without a set found.
        if ((complete || wildcard) && (id != -1 || rule.DecoyMakesSet))
        {
            MakeTurn(rule, matchList, id, isBot);
        }

        CheckTutorialStep();
    }

    /// <summary>The memories check on the open cards.</summary>
    public void CheckMatch(List<MemoriesCard> levelCards)
    {
        ArgumentNullException.ThrowIfNull(levelCards);
        var layers = m_levelDataModel.LevelMemoriesCards;
        if (levelCards.Count < (IsWildcardClicked ? 1 : 2) || layers.Count == 0)
        {
            return;
        }

        var layer = layers[0];
        var cardId = levelCards[0].ItemID;
        MemoriesCard? keptOpen = null;
        if (IsWildcardClicked)
        {
            m_cards.Clear();
            foreach (var card in layer)
            {
                if (card.ItemID == cardId)
                {
                    m_cards.Add(card);
                }
            }

            // A second card of another picture stays open for the next turn.
            if (levelCards.Count == 2 && !m_cards.Contains(levelCards[1]))
            {
                keptOpen = levelCards[1];
            }

            levelCards.Clear();
            levelCards.AddRange(m_cards);
            if (m_cards.Count == 1)
            {
                levelCards.Add(m_cards[0]);
            }

            m_cards.Clear();
        }
        else
        {
            foreach (var card in levelCards)
            {
                if (card.ItemID != cardId)
                {
                    return;
                }
            }
        }

        m_activeCardDataModel.TurnedCards = 0;
        m_levelDataModel.TurnCount++;
        m_eventHolder.OnPlayerMakeTurn(m_levelDataModel);
        m_levelDataModel.IsColculateTimForCombo = true;
        foreach (var card in levelCards)
        {
            card.IsActive = false;
            m_matchItemsDataModel.LevelCards.Add(card);
            layer.Remove(card);
        }

        levelCards.Clear();
        if (keptOpen is not null)
        {
            levelCards.Add(keptOpen);
        }

        m_levelBoostService.IncrimentWildCard();
        m_eventHolder.OnSetHintBoostAnimationFinish(false);
    }

    /// <summary>
    /// The set the wild card completes in a card-spot level: the first identifier shared between the two cards in
    /// play; without one, nothing against the bot, else the tapped item alone (the turn then skips the card).
    /// </summary>
    public List<LevelItem> GeneratMatchForCardSpot(LevelItem levelItem)
    {
        var candidates = new List<LevelItem>();
        var cards = m_levelDataModel.LevelCards;
        if (m_levelDataModel.IsBot)
        {
            for (var i = 0; i < cards.Count && i < 2; i++)
            {
                candidates.AddRange(cards[i].Items);
            }
        }
        else
        {
            if (cards.Count > 0)
            {
                candidates.AddRange(cards[^1].Items);
            }

            if (m_cardSpotServiceModel.m_upcard is { } upcard)
            {
                candidates.AddRange(upcard.Items);
            }
        }

        foreach (var candidate in candidates)
        {
            var shared = candidates.FindAll(c => c.ID == candidate.ID);
            if (shared.Count > 1)
            {
                return shared;
            }
        }

        return m_levelDataModel.IsBot ? new List<LevelItem>() : new List<LevelItem> { levelItem };
    }

    public void CheckTutorialStep() => m_tutorialLevelHandler.TutorialMatchStep();

    /// <summary>The bot lets go of its selection and its targets when the player took their set.</summary>
    public void ReleaseBotFrom(int id)
    {
        var botSelection = m_activeItemDataModel.ActiveItemBot;
        if (AnyWithId(botSelection, id))
        {
            botSelection.Clear();
        }

        var targets = m_botDataModel.TargetBotItem;
        if (AnyWithId(targets, id))
        {
            targets.Clear();
        }
    }

    private void MakeTurn(MatchRule rule, List<LevelItem> matchList, int id, bool isBot)
    {
        var level = m_levelDataModel;
        rule.BeforeTurn(this);
        if (isBot)
        {
            level.BotTurnCount++;
            rule.AfterBotTurn(this);
        }
        else
        {
            level.TurnCount++;
            m_eventHolder.OnPlayerMakeTurn(level);
            rule.AfterPlayerTurn(this, id);
            level.IsColculateTimForCombo = true;
        }

        var matched = isBot ? m_matchItemsDataModel.LevelItemBot : m_matchItemsDataModel.LevelItems;
        var count = matchList.Count;
        for (var i = 0; i < count; i++)
        {
            var item = matchList[i];
            if (count > 1 && i == count - 1 && level.IsStaying)
            {
                Stay(item);
                continue;
            }

            if (!rule.KeepsItemsInPlay)
            {
                level.LevelItems?.Remove(item);
                level.LevelItemsDisable.Add(item);
                item.DisableCollider();
                item.InActiveItem();
            }

            matched.Add(item);
        }

        if (level.EnableItem.Count > 0 && count > 0)
        {
            rule.MarkPanel(m_wordSiluetService, matchList[0].ID);
        }

        matchList.Clear();
        if (!isBot)
        {
            m_levelBoostService.IncrimentWildCard();
        }

        m_eventHolder.OnSetHintBoostAnimationFinish(true);
    }

    /// <summary>The last item of a set in a staying level remains on the field as a draggable decoration of no set.</summary>
    private static void Stay(LevelItem item)
    {
        item.IsDrugeble = true;
        item.IsStaying = true;
        item.SetSortingOrder(0);
        item.SetID(-1);
        item.InActiveItem();

        // A decoration left by the bot's set must not stay out of the player's reach.
        item.LockByBot(false);
        var position = item.Transform.LocalPosition;
        item.SetPosition(new Vector3(position.X, position.Y, item.InitialSpawnPos.Z));
    }

    /// <summary>Every item in play of the identifier, those showing their other side included; none for -1.</summary>
    public void FillSet(int id)
    {
        m_set.Clear();
        var items = m_levelDataModel.LevelItems;
        if (id == -1 || items is null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (Math.Abs(item.ID) == id)
            {
                m_set.Add(item);
            }
        }
    }

    /// <summary>Every item in play of the series.</summary>
    public void FillSeries(int group)
    {
        m_set.Clear();
        var items = m_levelDataModel.LevelItems;
        if (items is null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item.Group == group)
            {
                m_set.Add(item);
            }
        }
    }

    /// <summary>Adds the items of the source the target lacks.</summary>
    public static void AppendMissing(List<LevelItem> target, List<LevelItem> source)
    {
        foreach (var item in source)
        {
            if (!target.Contains(item))
            {
                target.Add(item);
            }
        }
    }

    private static bool AnyWithId(List<LevelItem> items, int id)
    {
        foreach (var item in items)
        {
            if (item.ID == id)
            {
                return true;
            }
        }

        return false;
    }
}
