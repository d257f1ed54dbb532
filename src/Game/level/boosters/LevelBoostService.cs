using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The in-level boosters of every current-generation level, and the wild card the pre-level booster feeds.
/// <list type="bullet">
/// <item>Hint: one matching group gets a circle on each item (pulled out of the heap first in heap levels).</item>
/// <item>Line hint: lines join the items of the next three groups, one group after the other.</item>
/// <item>Freeze time: the level clock and the bot stand still for a while; a second freeze adds a full length.</item>
/// <item>Wild card: armed by the panel's button, it lets the match check accept one set that does not match.</item>
/// </list>
/// A press of a booster button arrives as <c>OnConsumableLevelBoostInvokeEvent</c>; the service decides whether
/// it may start, searches the targets for the level's kind, debits the profile's stock unless a free use (the
/// unlimited boosters) or the first level's tutorial pays, and reports each step to the panel on the bus.
/// <para>
/// Life: one per level scene. Subscribes to the bus when made; ticks at order -96 (after the match check, before
/// the shaking); nothing runs while the level is paused, except that forced hints and event line hints keep
/// waiting for their moment. <see cref="Dispose"/> drops the subscriptions and the free uses of the level.
/// </para>
/// </summary>
public class LevelBoostService : ITickable, IDisposable
{
    private const float HintDelaySeconds = 0.6f;
    private const float HintPullSpeed = 100f;
    private const float HintPullDepth = -50f;
    private const float ArrivedDistance = 0.1f;
    private const int LineHintGroups = 3;
    private const string NoHintSound = "no_hint";
    private const string HintWorkSound = "hint work";

    private static readonly Action s_nothing = static () => { };

    private readonly LevelDataModel m_levelDataModel;
    private readonly ActiveItemDataModel m_activeItemDataModel;
    private readonly BotDataModel m_botDataModel;
    private readonly FactoryHintCircleItem? m_factoryHintCircle;
    private readonly FactoryHintLineItem? m_factoryHintLineItem;
    private HintLineItem? m_hintLineItem;
    private readonly LevelBorderDataModel m_levelBorderDataModel;
    private readonly CellService? m_cellService;
    private readonly CardSpotServiceModel m_cardSpotServiceModel;
    private readonly EventHolder m_eventHolder;
    private readonly List<LevelItem> m_hintObjects = new();
    private readonly UnlimBoostHub? m_unlimBoostHub;
    private readonly GlobalConst m_globalConst;
    private readonly FeatureConfigManager? m_featureConfigManager;
    private readonly TutorialLevelHandler? m_tutorialLevelHandler;

    private bool m_isActiveHint;
    private bool m_isShowTripleHint;
    private bool m_isShowed;
    private bool m_isWaitingCardHint;
    private int m_countTripleHint;
    private float m_currentTime;
    private float m_currentTimDelayHint;
    private bool m_isShowedHint;
    private bool m_isMoveComplit;
    private bool m_dontDebitHint;
    private bool m_isForcedDoubleHint;

    /// <summary>The wild card is armed: the match check accepts the player's next set whatever it holds.</summary>
    public bool m_isWildcardClicked;

    /// <summary>Wild-card uses in this level.</summary>
    public int m_wildcardActivationsCount;

    private bool m_isSaveCurrentMatch;
    private int m_currentmatch;
    private float m_currentFreezeTimeDuration;
    private ActiveBosst m_currentBoost;
    private bool m_lockBoost;

    // Forced hints and event line hints wait, frame by frame, for the running hint to end; then one frame more.
    private int m_waitingForcedHints;
    private bool m_isForcedHintReady;
    private int m_waitingEventLineHints;
    private bool m_isEventLineHintReady;

    private readonly List<Transform> m_targetTransforms = new();
    private int m_shownFreezeSeconds = -1;
    private string m_shownFreezeText = string.Empty;
    private bool m_isDisposed;

    /// <summary>A booster service of its own, over fresh models (tools and tests).</summary>
    public LevelBoostService()
        : this(new LevelDataModel(), new ActiveItemDataModel(), new BotDataModel(), new EventHolder())
    {
    }

    public LevelBoostService(
        LevelDataModel levelDataModel,
        ActiveItemDataModel activeItemDataModel,
        BotDataModel botDataModel,
        EventHolder eventHolder,
        FactoryHintCircleItem? factoryHintCircle = null,
        FactoryHintLineItem? factoryHintLineItem = null,
        LevelBorderDataModel? levelBorderDataModel = null,
        CellService? cellService = null,
        CardSpotServiceModel? cardSpotServiceModel = null,
        UnlimBoostHub? unlimBoostHub = null,
        GlobalConst? globalConst = null,
        FeatureConfigManager? featureConfigManager = null,
        TutorialLevelHandler? tutorialLevelHandler = null,
        DataBaseHolder? dataBaseHolder = null)
    {
        m_levelDataModel = levelDataModel;
        m_activeItemDataModel = activeItemDataModel;
        m_botDataModel = botDataModel;
        m_eventHolder = eventHolder;
        m_factoryHintCircle = factoryHintCircle;
        m_factoryHintLineItem = factoryHintLineItem;
        m_levelBorderDataModel = levelBorderDataModel ?? new LevelBorderDataModel();
        m_cellService = cellService;
        m_cardSpotServiceModel = cardSpotServiceModel ?? new CardSpotServiceModel();
        m_unlimBoostHub = unlimBoostHub;
        m_globalConst = globalConst ?? new GlobalConst();
        m_featureConfigManager = featureConfigManager;
        m_tutorialLevelHandler = tutorialLevelHandler;
        m_countTripleHint = LineHintGroups;
        m_currentBoost = ActiveBosst.Nan;

        if (dataBaseHolder?.m_profilesContainer is { } profiles)
        {
            GetBoostCount = profiles.GetBoostCount;
            SetBoostCount = profiles.SetBoostCount;
        }

        if (dataBaseHolder?.m_levelDataController is { } levels)
        {
            LevelCountComplete = levels.GetLevelCountComplete;
        }

        InitEvents();
    }

    /// <summary>What the booster service is showing now.</summary>
    public enum ActiveBosst
    {
        Hint = 0,
        TripleHint = 1,
        Nan = 2,
    }

    public bool IsWildCardClicked => m_isWildcardClicked;

    /// <summary>The current hint targets.</summary>
    public IReadOnlyList<LevelItem> CurrentHintObjects => m_hintObjects;

    public ActiveBosst CurrentBoost => m_currentBoost;

    /// <summary>A circle hint asked for by the player is running.</summary>
    public bool IsShowedHint => m_isShowedHint;

    /// <summary>A circle hint has targets and waits to show its circles.</summary>
    public bool IsActiveHint => m_isActiveHint;

    /// <summary>A line hint is running.</summary>
    public bool IsShowTripleHint => m_isShowTripleHint;

    /// <summary>Groups the running line hint still shows; 3 at rest.</summary>
    public int CountTripleHint => m_countTripleHint;

    /// <summary>Length of the current freeze in seconds, and how much of it has run.</summary>
    public float CurrentFreezeTimeDuration => m_currentFreezeTimeDuration;

    public float CurrentFreezeTime => m_currentTime;

    /// <summary>Boosters are not debited for the rest of this level.</summary>
    public bool DontDebitHint => m_dontDebitHint;

    /// <summary>Frames this service has ticked.</summary>
    public int TickCount { get; private set; }

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime { get; set; } = static () => Time.DeltaTime;

    /// <summary>The profile's stock of a booster; none without a profile.</summary>
    public Func<ConsumableLevelBoostType, int> GetBoostCount { get; set; } = static type =>
        ApplicationContainer.Instance?.DataBaseHolder?.m_profilesContainer?.GetBoostCount(type) ?? 0;

    /// <summary>Stores the profile's stock of a booster.</summary>
    public Action<ConsumableLevelBoostType, int> SetBoostCount { get; set; } = static (type, count) =>
        ApplicationContainer.Instance?.DataBaseHolder?.m_profilesContainer?.SetBoostCount(type, count);

    /// <summary>Levels the player has completed.</summary>
    public Func<int> LevelCountComplete { get; set; } = static () =>
        ApplicationContainer.Instance?.DataBaseHolder?.m_levelDataController.GetLevelCountComplete() ?? 0;

    /// <summary>Whether a tutorial is running.</summary>
    public Func<bool>? IsTutorialActive { get; set; }

    /// <summary>Plays a sound effect by name.</summary>
    public Action<string> PlaySound { get; set; } = static name => ApplicationContainer.Instance?.AudioController?.PlaySound(name);

    /// <summary>Whether the tablet layout is used (the hint circles are sized by it).</summary>
    public Func<bool>? IsIpad { get; set; }

    private bool IsTutorActive => IsTutorialActive?.Invoke() ?? m_tutorialLevelHandler?.IsTutorActive ?? false;

    private FeatureConfigModel? Config => m_featureConfigManager?.m_configData;

    private float FreezeDuration => Config is { IsBoosterSettingsExperimentActive: true } config
        ? config.TimeFreezeDurationValue
        : m_globalConst.FREEZINGTIME_BOOST_DURATION;

    private bool IsCardSpotBusy => m_levelDataModel.IsCardspot
        && (m_cardSpotServiceModel.CurrentState != CardSpotServiceModel.State.NOP || m_cardSpotServiceModel.IsFreez);

    public virtual void Tick()
    {
        TickCount++;
        TickWaitingRequests();
        if (m_levelDataModel.IsPause)
        {
            return;
        }

        if (m_levelDataModel.IsActiveFreezTime)
        {
            TickFreeze();
        }

        if (m_isActiveHint)
        {
            if (NeedsPulling())
            {
                MoveForHint();
            }
            else
            {
                ShowHint();
            }
        }

        if (m_isShowTripleHint)
        {
            if (NeedsPulling())
            {
                MoveForHint();
            }
            else
            {
                ShowTripleHint();
            }
        }

        CheckBoostActiv();
    }

    /// <summary>Whether a booster of the kind can be had: a free use, the profile's stock, or the tutorial for a hint.</summary>
    public bool HaveBoost(ConsumableLevelBoostType type)
    {
        if (type == ConsumableLevelBoostType.Hint && IsTutorActive)
        {
            return true;
        }

        return FreeCount(type) >= 1 || GetBoostCount(type) > 0;
    }

    /// <summary>The player's request for a booster (the panel's buttons send it with true).</summary>
    public void BoostInvoke(ConsumableLevelBoostType type, bool spentFromInventory)
    {
        // A paused level (the pre-level series, an advertisement, the result) would debit a booster it cannot show.
        if (m_lockBoost || m_levelDataModel.IsPause || IsCardSpotBusy)
        {
            return;
        }

        if (type != ConsumableLevelBoostType.FreezeTime && (m_isShowedHint || m_isActiveHint || m_isShowTripleHint))
        {
            return;
        }

        var count = GetBoostCount(type);
        if (spentFromInventory && !HaveBoost(type))
        {
            m_eventHolder.ShowPurchaseConsumableBoostWindow(type, m_levelDataModel.LevelNumber + 1, m_levelDataModel);
            return;
        }

        PlaySound(NoHintSound);
        DisableWildCard();

        var started = false;
        var free = false;
        switch (type)
        {
            case ConsumableLevelBoostType.Hint:
                m_isActiveHint = SearchForKind();
                started = m_isActiveHint;
                if (started)
                {
                    m_isShowedHint = true;
                    free = UseFree(type);
                    ForceTransformOfTargets();
                    m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, TargetTransforms());
                    PlaySound(HintWorkSound);
                }

                break;
            case ConsumableLevelBoostType.LineHint:
                if (m_levelDataModel.IsCardspot)
                {
                    m_isWaitingCardHint = true;
                }

                m_isShowTripleHint = SearchForKind();
                started = m_isShowTripleHint;
                if (started)
                {
                    free = UseFree(type);
                    if (m_levelDataModel.IsStaying)
                    {
                        foreach (var target in m_hintObjects)
                        {
                            target.SetSortingOrder(target.SortingOrder + 1);
                        }
                    }

                    m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.LineHint, false, TargetTransforms());
                }

                break;
            case ConsumableLevelBoostType.FreezeTime:
                m_levelDataModel.IsActiveFreezTime = true;
                free = UseFree(type);
                AddFreezeTimeTimer();
                ClearBotTargetWhileFreezed();
                m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, true, new List<Transform>());
                started = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }

        if (spentFromInventory && started && !free && !m_dontDebitHint)
        {
            SetBoostCount(type, Math.Max(0, count - 1));
        }

        m_eventHolder.OnInventoryCounterChanged();
    }

    /// <summary>A free circle hint: the tutorial driver's, the level restore's and the bus's.</summary>
    public void ForceHintBoost()
    {
        var level = m_levelDataModel;
        m_isForcedDoubleHint = level.IsBigSmall && !m_isForcedDoubleHint;
        m_isActiveHint = SearchForKind();
        if (!level.IsCardspot && !level.IsMemories)
        {
            if (LevelCountComplete() == 0 && IsTutorActive)
            {
                // The first level's tutorial hands out its hint; nothing of that level is debited after it.
                m_dontDebitHint = true;
            }

            ForceTransformOfTargets();
        }

        m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, TargetTransforms());
        PlaySound(HintWorkSound);
    }

    /// <summary>A free line hint; one that runs with fewer than four groups left gets three more.</summary>
    public void ForceLineHint()
    {
        if (m_isShowTripleHint && m_countTripleHint < 4)
        {
            m_countTripleHint += LineHintGroups;
        }
        else
        {
            m_isShowTripleHint = SearchForKind();
        }

        m_lockBoost = false;
    }

    /// <summary>A free freeze: no stock is taken and the bot keeps its targets.</summary>
    public void ForceFreezTime()
    {
        m_levelDataModel.IsActiveFreezTime = true;
        AddFreezeTimeTimer();
        m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, true, new List<Transform>());
    }

    /// <summary>What is left of a running freeze becomes its new length, plus one full freeze.</summary>
    public void AddFreezeTimeTimer()
    {
        if (m_currentFreezeTimeDuration > 0f)
        {
            m_currentFreezeTimeDuration -= m_currentTime;
            m_currentTime = 0f;
        }

        m_currentFreezeTimeDuration += FreezeDuration;
    }

    /// <summary>After the heap was shuffled: the running line hint looks for its group again and redraws.</summary>
    public void RestoreLineHint()
    {
        if (!m_isShowTripleHint || m_hintObjects.Count == 0)
        {
            return;
        }

        DestroyCurrentLine();
        m_hintObjects.Clear();
        m_isMoveComplit = false;
        m_isShowTripleHint = SerchHintObjects();
        if (m_isShowTripleHint)
        {
            m_isShowed = false;
        }
    }

    /// <summary>The hint circle ended or a set was made; a forced big-and-small hint repeats once after its set.</summary>
    public void SetHintBoostFinishIfActive(bool isFinishedBySet)
    {
        m_isShowedHint = false;
        if (isFinishedBySet && m_isForcedDoubleHint)
        {
            ForceHintBoost();
        }
    }

    /// <summary>The panel's wild-card button: arms or disarms the card while uses are left.</summary>
    public void OnWildcardClick()
    {
        if (m_isShowedHint || m_isShowTripleHint || m_wildcardActivationsCount >= m_levelDataModel.MaxWildcardActivations)
        {
            return;
        }

        m_isWildcardClicked = !m_isWildcardClicked;
        m_eventHolder.OnEnableDisbleAnimWildCard(m_isWildcardClicked);
    }

    /// <summary>After a set of the player: an armed wild card has been used once and is disarmed.</summary>
    public virtual void IncrimentWildCard()
    {
        if (!m_isWildcardClicked)
        {
            return;
        }

        m_wildcardActivationsCount++;
        m_eventHolder.PlayWildcardMatchAnimation(Vector3.Zero, s_nothing);
        if (m_wildcardActivationsCount < m_levelDataModel.MaxWildcardActivations)
        {
            OnWildcardClick();
        }
        else
        {
            m_isWildcardClicked = false;
        }
    }

    public void RestoreWildCardCount() =>
        m_levelDataModel.MaxWildcardActivations = Config is { IsBoosterSettingsExperimentActive: true } config
            ? config.StartWildCardCount
            : m_globalConst.REGULAR_WILD_CARD_CHARGES_COUNT;

    /// <summary>In-level rewards of a timed event.</summary>
    public void OnClaimEventReward(EventsRewardType rewardType, int count)
    {
        switch (rewardType)
        {
            case EventsRewardType.LineHint:
                m_lockBoost = true;
                m_waitingEventLineHints += Math.Max(0, count);
                break;
            case EventsRewardType.HourGlass:
                m_levelDataModel.CurrentTime += count;
                break;
            case EventsRewardType.WildCard:
                m_levelDataModel.MaxWildcardActivations += count;
                break;
        }
    }

    /// <summary>A booster given by an advertisement offer or the bags panel.</summary>
    public void OnForceLevelBoost(ConsumableLevelBoostType type)
    {
        switch (type)
        {
            case ConsumableLevelBoostType.FreezeTime:
                ForceFreezTime();
                break;
            case ConsumableLevelBoostType.LineHint:
                ForceLineHint();
                break;
            case ConsumableLevelBoostType.Hint:
                m_waitingForcedHints++;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    public void Dispose()
    {
        if (m_isDisposed)
        {
            return;
        }

        m_isDisposed = true;
        m_dontDebitHint = false;
        m_waitingForcedHints = 0;
        m_waitingEventLineHints = 0;
        RestoreWildCardCount();
        var e = m_eventHolder;
        e.OnConsumableLevelBoostInvokeEvent -= BoostInvoke;
        e.OnForceHintBoosterEvent -= ForceHintBoost;
        e.OnSetHintBoostAnimationFinishEvent -= SetHintBoostFinishIfActive;
        e.OnWildcardClickEvent -= OnWildcardClick;
        e.OnClaimEventRewardEvent -= OnClaimEventReward;
        e.OnForceLevelBoostEvent -= OnForceLevelBoost;

        // Free uses belong to the level they were given in.
        m_unlimBoostHub?.SetUnlimBust<IUnlimHint>(0);
        m_unlimBoostHub?.SetUnlimBust<IUnlimFrezTime>(0);
        m_unlimBoostHub?.SetUnlimBust<IUnlimLineHint>(0);
    }

    /// <summary>The heap search; true when a group was found.</summary>
    public bool SerchHintObjects()
    {
        var level = m_levelDataModel;
        m_hintObjects.Clear();
        m_isMoveComplit = false;
        m_currentTimDelayHint = 0f;
        var items = level.LevelItems;
        if (items is null)
        {
            return false;
        }

        var candidates = Candidates(items, level.EnableItem);
        var botSelection = m_activeItemDataModel.ActiveItemBot;
        var botId = botSelection.Count > 0 ? botSelection[0].ID : (int?)null;

        int key;
        if (level.IsTrain)
        {
            var front = candidates.Find(c => c.IsLeft);
            if (front is not null)
            {
                key = front.ID;
            }
            else if (level.TurnCount == level.PlayerTurnCountNeed || candidates.Count == 0)
            {
                return false;
            }
            else
            {
                key = candidates.Max(c => c.ID);
            }
        }
        else
        {
            // The largest group outside the one the bot is taking.
            key = -1;
            foreach (var candidate in candidates)
            {
                var id = Math.Abs(candidate.ID);
                if (id > key && candidate.ID != botId)
                {
                    key = id;
                }
            }
        }

        if (key == -1)
        {
            return false;
        }

        var botTargets = m_botDataModel.TargetBotItem;
        if (botTargets.Count > 0 && botTargets[0].IsAlive() && botTargets[0].ID == key)
        {
            botTargets.Clear();
        }

        var targets = level.IsTrain
            ? items.FindAll(i => i.IsAlive() && i.ID == key)
            : candidates.FindAll(c => Math.Abs(c.ID) == key);
        if (level.IsAssociativeSerie && targets.Count > 0)
        {
            var group = targets[0].Group;
            targets = items.FindAll(i => i.IsAlive() && i.Group == group && i.IsTrue);
        }

        if (level.IsBigSmall && targets.Count == 4)
        {
            RemoveFirstOfType(targets, 1);
            RemoveFirstOfType(targets, 2);
        }

        if (targets.Count == 0)
        {
            return false;
        }

        foreach (var target in targets)
        {
            target.LockByHint = true;
            target.IsClickable = true;
            target.m_lokByBot = false;
            if (!m_hintObjects.Contains(target))
            {
                m_hintObjects.Add(target);
            }
        }

        return true;
    }

    /// <summary>The card-spot search; true also when the examined cards share nothing (the hint then points at the skip button).</summary>
    public bool SearchHintCardObjects()
    {
        m_hintObjects.Clear();
        var cards = m_levelDataModel.LevelCards;
        var examined = new List<LevelItem>();
        if (m_levelDataModel.IsBot)
        {
            for (var i = 0; i < 2 && i < cards.Count; i++)
            {
                AddItems(examined, cards[i]);
            }
        }
        else
        {
            if (cards.Count == 0)
            {
                return false;
            }

            AddItems(examined, m_cardSpotServiceModel.m_upcard);
            AddItems(examined, cards[^1]);
        }

        if (examined.Count == 0)
        {
            return false;
        }

        foreach (var item in examined)
        {
            var same = examined.FindAll(e => e.ID == item.ID);
            if (same.Count > 1)
            {
                m_hintObjects.AddRange(same);
                break;
            }
        }

        return true;
    }

    /// <summary>The memories search: one group of real cards of the open layer, chosen at random when several lie there.</summary>
    public bool SearchHintMemoryCardObjects()
    {
        if (m_hintObjects.Count > 1)
        {
            return true;
        }

        m_hintObjects.Clear();
        var layers = m_levelDataModel.LevelMemoriesCards;
        if (layers.Count == 0)
        {
            return false;
        }

        var layer = layers[0].Count == 0 && layers.Count > 1 ? layers[1] : layers[0];
        var real = layer.FindAll(c => c.IsAlive() && c.ItemID != -1);
        if (real.Count > 2)
        {
            var chosen = real[RandomSource.Global.Range(0, real.Count)].ItemID;
            real = real.FindAll(c => c.ItemID == chosen);
        }

        if (real.Count <= 1)
        {
            return false;
        }

        foreach (var card in real)
        {
            if (card.Item is { } item && !m_hintObjects.Contains(item))
            {
                m_hintObjects.Add(item);
            }
        }

        return m_hintObjects.Count > 0;
    }

    private void InitEvents()
    {
        var e = m_eventHolder;
        e.OnConsumableLevelBoostInvokeEvent += BoostInvoke;
        e.OnForceHintBoosterEvent += ForceHintBoost;
        e.OnSetHintBoostAnimationFinishEvent += SetHintBoostFinishIfActive;
        e.OnWildcardClickEvent += OnWildcardClick;
        e.OnClaimEventRewardEvent += OnClaimEventReward;
        e.OnForceLevelBoostEvent += OnForceLevelBoost;
    }

    private void TickWaitingRequests()
    {
        if (m_waitingForcedHints > 0)
        {
            var busy = m_isActiveHint || m_isShowedHint || m_isShowTripleHint || IsCardSpotBusy;
            if (busy)
            {
                m_isForcedHintReady = false;
            }
            else if (!m_isForcedHintReady)
            {
                m_isForcedHintReady = true;
            }
            else
            {
                m_isForcedHintReady = false;
                m_waitingForcedHints--;
                ForceHintBoost();
            }
        }

        if (m_waitingEventLineHints > 0)
        {
            var busy = m_isShowTripleHint || m_isShowedHint || (m_levelDataModel.IsCardspot && m_cardSpotServiceModel.CurrentState != CardSpotServiceModel.State.NOP);
            if (busy)
            {
                m_isEventLineHintReady = false;
            }
            else if (!m_isEventLineHintReady)
            {
                m_isEventLineHintReady = true;
            }
            else
            {
                // Every waiting reward wakes in the same frame; the bags panel flies one line hint per call.
                m_isEventLineHintReady = false;
                var count = m_waitingEventLineHints;
                m_waitingEventLineHints = 0;
                for (var i = 0; i < count; i++)
                {
                    m_eventHolder.OnTriggerBagCollectAnimation(EventsRewardType.LineHint, s_nothing);
                }
            }
        }
    }

    private void TickFreeze()
    {
        if (IsTutorActive)
        {
            return;
        }

        if (m_currentTime < m_currentFreezeTimeDuration)
        {
            m_currentTime += FrameTime();
            m_eventHolder.OnTimerFreezeTick(FreezeText((int)(m_currentFreezeTimeDuration - m_currentTime)));
            return;
        }

        m_eventHolder.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, false, new List<Transform>());
        m_levelDataModel.IsActiveFreezTime = false;
        m_currentTime = 0f;
        m_currentFreezeTimeDuration = 0f;
    }

    // The panel is told every frame; the text changes once a second.
    private string FreezeText(int seconds)
    {
        if (seconds != m_shownFreezeSeconds)
        {
            m_shownFreezeSeconds = seconds;
            m_shownFreezeText = string.Format(CultureInfo.InvariantCulture, "{0}", seconds);
        }

        return m_shownFreezeText;
    }

    private void CheckBoostActiv()
    {
        switch (m_currentBoost)
        {
            case ActiveBosst.TripleHint:
                m_eventHolder.OnForceDrawWildCardBW(ConsumableLevelBoostType.LineHint);
                break;
            case ActiveBosst.Hint:
                m_eventHolder.OnForceDrawWildCardBW(ConsumableLevelBoostType.Hint);
                break;
        }
    }

    private bool NeedsPulling() => m_levelDataModel.IsHeap && !m_isMoveComplit && m_hintObjects.Count > 0;

    private void ShowHint()
    {
        var level = m_levelDataModel;
        m_currentBoost = ActiveBosst.Hint;
        if (level.IsCardspot)
        {
            if (!m_isSaveCurrentMatch)
            {
                m_isSaveCurrentMatch = true;
                m_currentmatch = level.TurnCount;
            }

            m_botDataModel.IsBoostActive = true;
        }

        m_currentTimDelayHint += FrameTime();
        if (m_currentTimDelayHint < HintDelaySeconds)
        {
            return;
        }

        if (level.Leavs.Count > 0)
        {
            m_cellService?.SetLongCell(m_hintObjects);
        }

        foreach (var target in m_hintObjects)
        {
            if (!target.IsAlive())
            {
                continue;
            }

            BringToFront(target);
            if (level.IsCardspot)
            {
                if (level.TurnCount == m_currentmatch)
                {
                    SpawnHintBoost(target, new Vector3(target.ShapeCentr, 0f))?.InitializeCardSpot(m_botDataModel);
                }

                m_isSaveCurrentMatch = false;
            }
            else if (level.IsBigSmall)
            {
                SpawnHintBoost(target, new Vector3(target.ShapeCentr, 0f))?.InitializeBigSmall(m_botDataModel);
            }
            else if (level.IsMemories)
            {
                var local = target.Transform.LocalPosition;
                SpawnHintBoost(target, new Vector3(local.X, local.Y, 0f))?.InitializeMemories(m_botDataModel);
            }
            else
            {
                var at = target.IsLeft ? Vector3.Zero : new Vector3(target.ShapeCentr, 0f);
                target.IsHalves = level.IsHalves;
                SpawnHintBoost(target, at)?.Initialize(target, m_botDataModel, level);
            }
        }

        if (m_hintObjects.Count == 0)
        {
            ShowHintForSkip();
        }

        m_currentTimDelayHint = 0f;
        m_isMoveComplit = false;
        m_hintObjects.Clear();
        m_isActiveHint = false;
        m_currentBoost = ActiveBosst.Nan;
    }

    private void ShowHintForSkip()
    {
        m_isSaveCurrentMatch = false;
        PlaySound(HintWorkSound);
        m_eventHolder.OnEnableCardSpotHintSkipButton();
    }

    private void ShowTripleHint()
    {
        var level = m_levelDataModel;
        m_currentBoost = ActiveBosst.TripleHint;
        if (level.IsCardspot)
        {
            m_botDataModel.IsBoostActive = true;
        }

        ForceTransformOfTargets();
        if (level.IsTrain && m_hintObjects.Count >= 2 && (!IsActive(m_hintObjects[0]) || !IsActive(m_hintObjects[1])))
        {
            return;
        }

        if (!m_isShowed && m_hintObjects.Count >= 2 && !m_isWaitingCardHint)
        {
            DrawLines();
        }

        if (level.IsCardspot)
        {
            NextCardGroup();
        }
        else
        {
            NextGroup();
        }
    }

    private void DrawLines()
    {
        var level = m_levelDataModel;
        foreach (var target in m_hintObjects)
        {
            BringToFront(target);
        }

        CreateLine(m_hintObjects[0], m_hintObjects[1]);
        if (m_hintObjects.Count == 3)
        {
            CreateLine(m_hintObjects[1], m_hintObjects[2]);
        }

        m_isShowed = true;
        if (level.Leavs.Count > 0)
        {
            m_cellService?.SetLongCell(m_hintObjects);
        }
    }

    private void NextCardGroup()
    {
        switch (m_cardSpotServiceModel.CurrentState)
        {
            case CardSpotServiceModel.State.NOP:
                if (!m_isWaitingCardHint)
                {
                    return;
                }

                m_isShowed = false;
                m_isWaitingCardHint = false;
                if (m_countTripleHint > 0)
                {
                    m_isShowTripleHint = SearchHintCardObjects();
                    if (m_hintObjects.Count == 0)
                    {
                        m_eventHolder.OnSetCardSpotSkipButtonAnimationStatus(true);
                    }
                }

                break;
            case CardSpotServiceModel.State.ScipCard:
                DestroyCurrentLine();
                m_hintObjects.Clear();
                m_isShowed = false;
                m_isWaitingCardHint = true;
                break;
            case CardSpotServiceModel.State.Match:
                if (m_isWaitingCardHint)
                {
                    return;
                }

                m_hintObjects.Clear();
                if (m_cardSpotServiceModel.IsBotMatch)
                {
                    DestroyCurrentLine();
                }
                else
                {
                    m_countTripleHint--;
                }

                m_isWaitingCardHint = true;
                if (m_countTripleHint <= 0)
                {
                    m_isShowed = false;
                    EndLineHint();
                }

                break;
        }
    }

    private void NextGroup()
    {
        var level = m_levelDataModel;
        if (m_hintObjects.Count >= 2 && m_hintObjects[0].IsAlive() && m_hintObjects[1].IsAlive()
            && !m_hintObjects[0].IsMove && !m_hintObjects[1].IsMove)
        {
            return;
        }

        m_hintObjects.Clear();
        m_isMoveComplit = false;
        if (m_countTripleHint > 1)
        {
            m_countTripleHint--;
            var found = level.IsMemories ? SearchHintMemoryCardObjects() : SerchHintObjects();
            m_isShowed = false;
            if (found)
            {
                return;
            }
        }

        m_isShowed = false;
        EndLineHint();
    }

    private void EndLineHint()
    {
        m_currentBoost = ActiveBosst.Nan;
        m_botDataModel.IsBoostActive = false;
        m_eventHolder.OnLinehintComplete();
        m_isShowTripleHint = false;
        m_countTripleHint = LineHintGroups;
    }

    /// <summary>Hinted heap items come out of the heap: the first to the left edge, the others lined up from the right.</summary>
    private void MoveForHint()
    {
        var border = m_levelBorderDataModel;
        var step = HintPullSpeed * FrameTime();
        var pending = 0f;
        for (var i = 0; i < m_hintObjects.Count; i++)
        {
            var target = m_hintObjects[i];
            if (!target.IsAlive())
            {
                continue;
            }

            var half = target.ColliderOffset.X;
            if (i > 0 && !target.IsHintMoving)
            {
                pending += half;
            }

            if (target.IsHintMoving)
            {
                continue;
            }

            var aim = i == 0
                ? new Vector3(border.MinXSpawnArea + 1f + half, 0f, HintPullDepth)
                : new Vector3(border.MaxXSpawnArea - 1f - pending, 0f, HintPullDepth);
            var at = target.Transform.LocalPosition;
            if (Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(aim.X, aim.Y)) > ArrivedDistance)
            {
                var towards = aim - at;
                var length = towards.Length();
                target.Transform.LocalPosition = length <= step ? aim : at + (towards / length * step);
                if (i == 0)
                {
                    target.IsClickable = false;
                }
            }
            else
            {
                target.SetPosition(aim);
                target.IsHintMoving = true;
            }
        }

        if (m_hintObjects.Count < 2)
        {
            m_isMoveComplit = m_hintObjects.Count == 0 || m_hintObjects[0].IsHintMoving;
            return;
        }

        var a = m_hintObjects[0];
        var b = m_hintObjects[1];
        if (Rests(a) && Rests(b))
        {
            foreach (var item in new[] { a, b })
            {
                item.IsClickable = true;
                item.IsDrugeble = false;
                item.IsHintMoving = false;
            }

            m_isMoveComplit = true;
        }
    }

    private static bool Rests(LevelItem item) =>
        !item.IsAlive() || Vector3.DistanceSquared(item.Transform.LocalPosition, item.StartPos) < 1e-10f && item.IsHintMoving;

    private bool SearchForKind()
    {
        var level = m_levelDataModel;
        if (level.IsCardspot)
        {
            return SearchHintCardObjects();
        }

        return level.IsMemories ? SearchHintMemoryCardObjects() : SerchHintObjects();
    }

    private void ForceTransformOfTargets()
    {
        if (m_levelDataModel.IsTransform && m_hintObjects.Count > 0)
        {
            m_eventHolder.OnForceItemsTransform(Math.Abs(m_hintObjects[0].ID));
        }
    }

    private void BringToFront(LevelItem target)
    {
        var level = m_levelDataModel;
        if (IsTutorActive || level.IsCardspot || level.IsMemories)
        {
            return;
        }

        var p = target.Transform.LocalPosition;
        target.SetPosition(new Vector3(p.X, p.Y, level.TopZ));
    }

    private HintCircleItem? SpawnHintBoost(LevelItem target, Vector3 localPosition)
    {
        if (m_factoryHintCircle is null)
        {
            return null;
        }

        var circle = m_factoryHintCircle.Create();
        circle.Transform.SetParent(target.Transform, false);
        circle.Transform.LocalPosition = localPosition;
        if (IsIpad is { } ipad)
        {
            circle.IsIpad = ipad;
        }

        circle.Duration = m_globalConst.CIRCLEHINT_DURATION;
        return circle;
    }

    private void CreateLine(LevelItem a, LevelItem b)
    {
        if (m_factoryHintLineItem is null || !a.IsAlive() || !b.IsAlive())
        {
            return;
        }

        m_hintLineItem = m_factoryHintLineItem.Create();
        m_hintLineItem.Initialize(a, b, m_levelDataModel.IsMemories);
    }

    private void DestroyCurrentLine()
    {
        if (m_hintLineItem.IsAlive())
        {
            m_hintLineItem.DestroyHint();
        }

        m_hintLineItem = null;
    }

    private void DisableWildCard()
    {
        m_isWildcardClicked = false;
        m_eventHolder.OnEnableDisbleAnimWildCard(false);
    }

    private void ClearBotTargetWhileFreezed()
    {
        if (!m_levelDataModel.IsCardspot)
        {
            foreach (var item in m_botDataModel.TargetBotItem.Concat(m_activeItemDataModel.ActiveItemBot))
            {
                if (item.IsAlive())
                {
                    item.m_lokByBot = false;
                    item.IsClickable = true;
                }
            }
        }

        m_botDataModel.TargetBotItem.Clear();
        m_activeItemDataModel.ActiveItemBot.Clear();
    }

    private int FreeCount(ConsumableLevelBoostType type) => m_unlimBoostHub is not { } hub ? 0 : type switch
    {
        ConsumableLevelBoostType.FreezeTime => hub.GetCountUnlimBoostLevel<IUnlimFrezTime>(),
        ConsumableLevelBoostType.LineHint => hub.GetCountUnlimBoostLevel<IUnlimLineHint>(),
        ConsumableLevelBoostType.Hint => hub.GetCountUnlimBoostLevel<IUnlimHint>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private bool UseFree(ConsumableLevelBoostType type) => m_unlimBoostHub is { } hub && type switch
    {
        ConsumableLevelBoostType.FreezeTime => hub.UseUnlimBoost<IUnlimFrezTime>(),
        ConsumableLevelBoostType.LineHint => hub.UseUnlimBoost<IUnlimLineHint>(),
        ConsumableLevelBoostType.Hint => hub.UseUnlimBoost<IUnlimHint>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private List<Transform> TargetTransforms()
    {
        // A new list each time: the panel keeps it for the bees' flight after this frame.
        m_targetTransforms.Clear();
        foreach (var target in m_hintObjects)
        {
            if (target.IsAlive())
            {
                m_targetTransforms.Add(target.Transform);
            }
        }

        return new List<Transform>(m_targetTransforms);
    }

    private static List<LevelItem> Candidates(List<LevelItem> items, List<int> panel)
    {
        if (panel.Count == 0)
        {
            return items.FindAll(i => i.IsAlive() && i.ID != -1 && i.GameObject.ActiveInHierarchy);
        }

        var candidates = new List<LevelItem>();
        foreach (var id in panel)
        {
            var same = items.FindAll(i => i.IsAlive() && i.ID == id);
            if (same.Count >= 2)
            {
                candidates.AddRange(same);
            }
        }

        return candidates;
    }

    private static bool IsActive(LevelItem item) => item.IsAlive() && item.GameObject.ActiveInHierarchy;

    private static void AddItems(List<LevelItem> into, Card? card)
    {
        if (card.IsAlive())
        {
            into.AddRange(card.Items.Where(i => i.IsAlive()));
        }
    }

    private static void RemoveFirstOfType(List<LevelItem> items, int type)
    {
        var index = items.FindIndex(i => i.Type == type);
        if (index >= 0)
        {
            items.RemoveAt(index);
        }
    }
}
