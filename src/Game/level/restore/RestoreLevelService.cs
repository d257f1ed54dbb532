namespace Lanternmoor.Game;

/// <summary>
/// Carries out the continuation of a lost level that a lose window sold: drops every selection, gives the
/// seconds back when the clock had run out, adds the bonus boosters, against the bot puts matched groups back
/// into play and lets the bot go on, and resumes the level. It acts only on a level that is lost and waiting for
/// the player's answer, so a continuation reported twice (a double press, two windows) is carried out once.
/// </summary>
public class RestoreLevelService : IInitializable, IDisposable
{
    private static readonly Action s_nothing = static () => { };

    private readonly Subscriptions m_subscriptions = new();
    private readonly LevelDataModel m_levelDataModel;
    private readonly LevelBoostService m_levelBoostService;
    private readonly RandomPosForItemService m_randomPosForItemService;
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly WordSiluetLevelService m_wordSiluetsService;
    private readonly BotDataModel m_botDataModel;
    private readonly float m_animationResetTime = 0.3f;
    private readonly EventHolder m_eventHolder;
    private readonly FeatureConfigManager m_featureConfigManager;
    private bool m_isSubscribed;

    public RestoreLevelService(
        LevelDataModel levelDataModel,
        LevelBoostService levelBoostService,
        RandomPosForItemService randomPosForItemService,
        ActiveItemDataModel activeItemDataModel,
        BotDataModel botDataModel,
        WordSiluetLevelService wordSiluetsService,
        EventHolder eventHolder,
        FeatureConfigManager featureConfigManager)
    {
        m_levelDataModel = levelDataModel;
        m_levelBoostService = levelBoostService;
        m_randomPosForItemService = randomPosForItemService;
        m_activeItemDataModel = activeItemDataModel;
        m_botDataModel = botDataModel;
        m_wordSiluetsService = wordSiluetsService;
        m_eventHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
    }

    /// <summary>Seconds of each leg of the reshuffle glide.</summary>
    public float AnimationResetTime => m_animationResetTime;

    /// <summary>Continuations carried out in this level.</summary>
    public int RestoreCount { get; private set; }

    /// <summary>True while the level is lost (clock run out, or the bot ahead) and no answer has been given yet.</summary>
    public bool IsWaitingForContinue
    {
        get
        {
            var m = m_levelDataModel;
            if (!m.IsPause || m.IsWin || m.IsLost)
            {
                return false;
            }

            return m.CurrentTime <= 0f || (m.IsBot && m.TurnCount < m.PlayerTurnCountNeed && m.BotTurnCount >= m.BotTurnCountNeed);
        }
    }

    private int WildCardCharges => m_featureConfigManager.Config is { IsBoosterSettingsExperimentActive: true } config
        ? config.StartWildCardCount
        : GlobalConst.REGULAR_WILD_CARD_CHARGES_COUNT;

    public void Initialize()
    {
        if (m_isSubscribed)
        {
            return;
        }

        m_isSubscribed = true;
        m_subscriptions.Add(m_eventHolder.SubscribeOnLevelTimeRestoredEvent(RestoreLevel));
    }

    public void Dispose()
    {
        if (!m_isSubscribed)
        {
            return;
        }

        m_isSubscribed = false;
        m_subscriptions.Dispose();
    }

    public void RestoreLevel(float time, bool bonusWild, bool bonusHint, bool bonusFreeze, bool restorePairs)
    {
        if (!IsWaitingForContinue)
        {
            return;
        }

        var model = m_levelDataModel;
        RestoreCount++;
        RestoreAllData();
        model.IsPause = false;
        model.AditionalTimeCount++;

        // A level lost to the bot with time on the clock keeps that time.
        if (model.CurrentTime <= 0f)
        {
            model.CurrentTime = time;
        }

        if (bonusWild)
        {
            AddWildCard();
        }

        if (model.IsBot)
        {
            if (restorePairs)
            {
                if (model.Kind.PlaysOnCards)
                {
                    RestoreCardSpotVsBot();
                }
                else
                {
                    RestoreLevelItems();
                }
            }

            m_eventHolder.OnResumeBotAfterLose();
        }

        if (bonusHint)
        {
            m_levelBoostService.ForceLineHint();
        }

        if (bonusFreeze)
        {
            m_levelBoostService.ForceFreezTime();
        }

        m_eventHolder.OnRsumeLevel();
    }

    /// <summary>Every selection of the player and of the bot, and the bot's plan, go back to rest and are emptied.</summary>
    public void RestoreAllData()
    {
        RestorData(m_activeItemDataModel.ActiveItems);
        RestorData(m_activeItemDataModel.ActiveItemBot);
        RestorData(m_botDataModel.TargetBotItem);
    }

    /// <summary>
    /// The items go back to their resting places. The bot's lock is lifted too: with its plan gone nothing else
    /// would free them, and the player could never take them.
    /// </summary>
    public void RestorData(List<LevelItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            if (!item.IsAlive())
            {
                continue;
            }

            item.InActiveItem();
            item.LockByBot(false);
        }

        items.Clear();
    }

    /// <summary>Matched groups come back into the heap, up to ten (five in big-and-small) and a few more beyond that; the heap is then reshuffled.</summary>
    public void RestoreLevelItems()
    {
        var model = m_levelDataModel;
        var disabled = model.LevelItemsDisable;
        var groups = CountDistinctIds(disabled);
        var pairs = GlobalConst.RESTORE_LEVEL_PAIRS;
        var first = pairs * (model.Kind.SetsOfTwoCouples ? 1 : 2);
        var restored = Math.Min(first, groups);
        var count = restored + (groups > first ? Math.Min(pairs, groups - first) : 0);

        var collected = new List<LevelItem>();
        for (var g = 0; g < count && disabled.Count > 0; g++)
        {
            var id = disabled[0].ID;
            for (var i = 0; i < disabled.Count;)
            {
                var item = disabled[i];
                if (item.ID != id)
                {
                    i++;
                    continue;
                }

                disabled.RemoveAt(i);
                item.LockByBot(false);
                item.LockByHint = false;
                collected.Add(item);
            }
        }

        model.PairCount += restored;
        model.PlayerTurnCountNeed += pairs;
        model.BotTurnCountNeed += pairs;

        foreach (var item in collected)
        {
            if (item.IsAlive())
            {
                PutBack(item);
            }
        }

        model.LevelItems ??= new List<LevelItem>();
        foreach (var item in collected)
        {
            if (item.IsAlive())
            {
                model.LevelItems.Add(item);
            }
        }

        m_eventHolder.SetBotUI(model.TurnCount, model.BotTurnCount, model.BotTurnCountNeed);
        if (model.IsWord)
        {
            m_wordSiluetsService.RestoreWords();
        }
        else if (model.IsSiluets)
        {
            m_wordSiluetsService.RestoreSiluets();
        }

        ReshuffleItemsOnScreen();
    }

    /// <summary>Card spot against the bot: no cards come back; both sides simply need five sets more.</summary>
    public void RestoreCardSpotVsBot()
    {
        var model = m_levelDataModel;
        var pairs = GlobalConst.RESTORE_LEVEL_PAIRS;
        RestoreAllData();
        model.PairCount += 2 * pairs;
        model.PlayerTurnCountNeed += pairs;
        model.BotTurnCountNeed += pairs;
        m_eventHolder.SetBotUI(model.TurnCount, model.BotTurnCount, model.BotTurnCount + pairs);
    }

    /// <summary>Every item of the heap glides to the middle and out to a fresh place; it takes taps again once it has landed.</summary>
    public void ReshuffleItemsOnScreen()
    {
        var items = m_levelDataModel.LevelItems;
        if (items is null)
        {
            return;
        }

        var followLineHint = m_levelDataModel.IsWord || m_levelDataModel.IsSiluets;
        foreach (var item in items)
        {
            if (!item.IsAlive())
            {
                continue;
            }

            var t = item.Transform;
            item.ActiveColider(false);
            var target = m_randomPosForItemService.RandomPairItemPos(item);
            var z = t.LocalPosition.Z;
            var landing = new Vector3(target.X, target.Y, z);
            ItemScatterFlight.Start(item, new Vector3(0f, 0f, z), landing, m_animationResetTime, followLineHint ? m_levelBoostService.RestoreLineHint : null);
        }
    }

    private void AddWildCard()
    {
        var model = m_levelDataModel;
        model.NonConsumableLevelBoostType ??= new List<NonConsumableLevelBoostType>();
        if (!model.NonConsumableLevelBoostType.Contains(NonConsumableLevelBoostType.TrippleWildcard))
        {
            model.NonConsumableLevelBoostType.Add(NonConsumableLevelBoostType.TrippleWildcard);
        }

        m_eventHolder.PlayWildcardDefaultAnimation(s_nothing);
        var flying = new List<AnimatedAcquireBoosterModel> { new() { BoosterType = NonConsumableLevelBoostType.TrippleWildcard } };
        m_eventHolder.OnShowLevelBoosterAcquireWindow(flying, false);
        model.MaxWildcardActivations += WildCardCharges;
    }

    /// <summary>A matched item back at the place it was first laid out, shown and tappable.</summary>
    private void PutBack(LevelItem item)
    {
        var t = item.Transform;

        // The match flight may still be easing the item somewhere.
        Tweens.Kill(t);
        // The flight shrinks the item; it comes back at the size it was built with, so a big item stays big
        // (working the size out from the type would swap big and small, which the builder numbers big first).
        item.SetScale(item.Scale);
        item.SetPosition(item.InitialSpawnPos);
        if (item.m_spriteRender is not null)
        {
            item.SetSortingOrder(0);
        }

        item.IsHide = false;
        item.GameObject.SetActive(true);
        item.IsClickable = true;
        item.ActiveColider(true);
        item.IsMove = false;
    }

    private static int CountDistinctIds(List<LevelItem> items)
    {
        var seen = new HashSet<int>();
        foreach (var item in items)
        {
            seen.Add(item.ID);
        }

        return seen.Count;
    }
}
