namespace Lanternmoor.Game;

/// <summary>
/// The in-level boosters of every current-generation level, and the wild card the pre-level booster feeds; the
/// one service the other code calls, in front of one class per booster (<see cref="HintBooster"/>,
/// <see cref="LineHintBooster"/>, <see cref="FreezeTimeBooster"/>, <see cref="WildCardBooster"/>) over a shared
/// <see cref="BoosterContext"/>.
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
    private const string NoHintSound = "no_hint";

    private static readonly Action s_nothing = static () => { };

    private readonly Subscriptions m_subscriptions = new();
    private readonly BoosterContext m_boosters;
    private readonly HintBooster m_hint;
    private readonly LineHintBooster m_lineHint;
    private readonly FreezeTimeBooster m_freeze;
    private readonly WildCardBooster m_wildCard;
    private readonly EventHolder m_eventHolder;
    private bool m_lockBoost;

    // Forced hints and event line hints wait, frame by frame, for the running hint to end; then one frame more.
    private int m_waitingForcedHints;
    private bool m_isForcedHintReady;
    private int m_waitingEventLineHints;
    private bool m_isEventLineHintReady;
    private bool m_isDisposed;

    public LevelBoostService(
        LevelDataModel levelDataModel,
        ActiveItemDataModel activeItemDataModel,
        BotDataModel botDataModel,
        EventHolder eventHolder,
        FactoryHintCircleItem factoryHintCircle,
        FactoryHintLineItem factoryHintLineItem,
        LevelBorderDataModel levelBorderDataModel,
        CellService cellService,
        CardSpotServiceModel cardSpotServiceModel,
        UnlimBoostHub unlimBoostHub,
        FeatureConfigManager featureConfigManager,
        TutorialLevelHandler tutorialLevelHandler,
        ProfilesContainer profilesContainer,
        LevelDataController levelDataController,
        AudioController audioController)
    {
        m_eventHolder = eventHolder;
        m_boosters = new BoosterContext(
            levelDataModel,
            activeItemDataModel,
            botDataModel,
            eventHolder,
            levelBorderDataModel,
            cardSpotServiceModel,
            factoryHintCircle,
            cellService,
            unlimBoostHub,
            featureConfigManager,
            tutorialLevelHandler)
        {
            PlaySound = audioController.PlaySound,
        };
        m_hint = new HintBooster(m_boosters);
        m_lineHint = new LineHintBooster(m_boosters, factoryHintLineItem);
        m_freeze = new FreezeTimeBooster(m_boosters);
        m_wildCard = new WildCardBooster(m_boosters);

        var profiles = profilesContainer;
        GetBoostCount = profiles.GetBoostCount;
        SetBoostCount = profiles.SetBoostCount;
        LevelCountComplete = levelDataController.GetLevelCountComplete;

        InitEvents();
    }

    /// <summary>What the booster service is showing now.</summary>
    public enum ActiveBosst
    {
        Hint = 0,
        TripleHint = 1,
        Nan = 2,
    }

    public HintBooster Hint => m_hint;

    public LineHintBooster LineHint => m_lineHint;

    public FreezeTimeBooster Freeze => m_freeze;

    public WildCardBooster WildCard => m_wildCard;

    public bool IsWildCardClicked => m_wildCard.IsArmed;

    /// <summary>The wild card is armed: the match check accepts the player's next set whatever it holds.</summary>
    public bool m_isWildcardClicked
    {
        get => m_wildCard.IsArmed;
        set => m_wildCard.IsArmed = value;
    }

    /// <summary>Wild-card uses in this level.</summary>
    public int m_wildcardActivationsCount
    {
        get => m_wildCard.Uses;
        set => m_wildCard.Uses = value;
    }

    /// <summary>The current hint targets.</summary>
    public IReadOnlyList<LevelItem> CurrentHintObjects => m_boosters.Targets;

    public ActiveBosst CurrentBoost => m_boosters.CurrentBoost;

    /// <summary>A circle hint asked for by the player is running.</summary>
    public bool IsShowedHint => m_hint.IsShowed;

    /// <summary>A circle hint has targets and waits to show its circles.</summary>
    public bool IsActiveHint => m_hint.IsActive;

    /// <summary>A line hint is running.</summary>
    public bool IsShowTripleHint => m_lineHint.IsShowing;

    /// <summary>Groups the running line hint still shows; 3 at rest.</summary>
    public int CountTripleHint => m_lineHint.GroupsLeft;

    /// <summary>Length of the current freeze in seconds, and how much of it has run.</summary>
    public float CurrentFreezeTimeDuration => m_freeze.Duration;

    public float CurrentFreezeTime => m_freeze.Time;

    /// <summary>Boosters are not debited for the rest of this level.</summary>
    public bool DontDebitHint => m_hint.DontDebit;

    /// <summary>Frames this service has ticked.</summary>
    public int TickCount { get; private set; }

    /// <summary>Length of the frame being ticked; the engine's frame time unless a caller steps it by hand.</summary>
    public Func<float> FrameTime
    {
        get => m_boosters.FrameTime;
        set => m_boosters.FrameTime = value;
    }

    /// <summary>The profile's stock of a booster (the data holder's profiles).</summary>
    public Func<ConsumableLevelBoostType, int> GetBoostCount { get; set; }

    /// <summary>Stores the profile's stock of a booster.</summary>
    public Action<ConsumableLevelBoostType, int> SetBoostCount { get; set; }

    /// <summary>Levels the player has completed (the data holder's level progress).</summary>
    public Func<int> LevelCountComplete { get; set; }

    /// <summary>Whether a tutorial is running.</summary>
    public Func<bool>? IsTutorialActive
    {
        get => m_boosters.IsTutorialActive;
        set => m_boosters.IsTutorialActive = value;
    }

    /// <summary>Plays a sound effect by name.</summary>
    public Action<string> PlaySound
    {
        get => m_boosters.PlaySound;
        set => m_boosters.PlaySound = value;
    }

    /// <summary>Whether the tablet layout is used (the hint circles are sized by it).</summary>
    public Func<bool>? IsIpad
    {
        get => m_boosters.IsIpad;
        set => m_boosters.IsIpad = value;
    }

    private LevelDataModel Level => m_boosters.Level;

    private bool IsHintShowing => m_hint.IsShowed || m_lineHint.IsShowing;

    public virtual void Tick()
    {
        TickCount++;
        TickWaitingRequests();
        if (Level.IsPause)
        {
            return;
        }

        m_freeze.Tick();
        m_hint.Tick();
        m_lineHint.Tick();
        CheckBoostActiv();
    }

    /// <summary>Whether a booster of the kind can be had: a free use, the profile's stock, or the tutorial for a hint.</summary>
    public bool HaveBoost(ConsumableLevelBoostType type)
    {
        if (type == ConsumableLevelBoostType.Hint && m_boosters.IsTutorActive)
        {
            return true;
        }

        return m_boosters.FreeCount(type) >= 1 || GetBoostCount(type) > 0;
    }

    /// <summary>The player's request for a booster (the panel's buttons send it with true).</summary>
    public void BoostInvoke(ConsumableLevelBoostType type, bool spentFromInventory)
    {
        // A paused level (the pre-level series, an advertisement, the result) would debit a booster it cannot show.
        if (m_lockBoost || Level.IsPause || m_boosters.IsCardSpotBusy)
        {
            return;
        }

        if (type != ConsumableLevelBoostType.FreezeTime && (m_hint.IsShowed || m_hint.IsActive || m_lineHint.IsShowing))
        {
            return;
        }

        var count = GetBoostCount(type);
        if (spentFromInventory && !HaveBoost(type))
        {
            m_eventHolder.ShowPurchaseConsumableBoostWindow(type, Level.LevelNumber + 1, Level);
            return;
        }

        m_boosters.PlaySound(NoHintSound);
        m_wildCard.Disarm();

        var started = false;
        var free = false;
        switch (type)
        {
            case ConsumableLevelBoostType.Hint:
                (started, free) = StartHint(type, m_hint.Start, m_hint.Announce);
                break;
            case ConsumableLevelBoostType.LineHint:
                (started, free) = StartHint(type, m_lineHint.Start, m_lineHint.Announce);
                break;
            case ConsumableLevelBoostType.FreezeTime:
                free = m_boosters.UseFree(type);
                m_freeze.Start();
                started = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }

        if (spentFromInventory && started && !free && !m_hint.DontDebit)
        {
            SetBoostCount(type, Math.Max(0, count - 1));
        }

        m_eventHolder.OnInventoryCounterChanged();
    }

    /// <summary>A hint that finds something to show takes a free use when one is left, then is announced.</summary>
    private (bool Started, bool Free) StartHint(ConsumableLevelBoostType type, Func<bool> start, Action announce)
    {
        if (!start())
        {
            return (false, false);
        }

        var free = m_boosters.UseFree(type);
        announce();
        return (true, free);
    }

    /// <summary>A free circle hint: the tutorial driver's, the level restore's and the bus's.</summary>
    public void ForceHintBoost() => m_hint.Force(LevelCountComplete);

    /// <summary>A free line hint; one that runs with fewer than four groups left gets three more.</summary>
    public void ForceLineHint()
    {
        m_lineHint.Force();
        m_lockBoost = false;
    }

    /// <summary>A free freeze: no stock is taken and the bot keeps its targets.</summary>
    public void ForceFreezTime() => m_freeze.Force();

    /// <summary>What is left of a running freeze becomes its new length, plus one full freeze.</summary>
    public void AddFreezeTimeTimer() => m_freeze.AddTimer();

    /// <summary>After the heap was shuffled: the running line hint looks for its group again and redraws.</summary>
    public void RestoreLineHint() => m_lineHint.Restore();

    /// <summary>The hint circle ended or a set was made; a forced big-and-small hint repeats once after its set.</summary>
    public void SetHintBoostFinishIfActive(bool isFinishedBySet) => m_hint.Finish(isFinishedBySet, LevelCountComplete);

    /// <summary>The panel's wild-card button: arms or disarms the card while uses are left.</summary>
    public void OnWildcardClick() => m_wildCard.Click(IsHintShowing);

    /// <summary>After a set of the player: an armed wild card has been used once and is disarmed.</summary>
    public virtual void IncrimentWildCard() => m_wildCard.Used(IsHintShowing);

    public void RestoreWildCardCount() => m_wildCard.RestoreCharges();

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
                Level.CurrentTime += count;
                break;
            case EventsRewardType.WildCard:
                Level.MaxWildcardActivations += count;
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
        m_hint.Reset();
        m_waitingForcedHints = 0;
        m_waitingEventLineHints = 0;
        RestoreWildCardCount();
        m_subscriptions.Dispose();
        m_boosters.DropFreeUses();
    }

    /// <summary>The heap search of the level's kind; true when a group was found.</summary>
    public bool SerchHintObjects() => m_boosters.Search.SearchHeap(m_boosters.Finder);

    /// <summary>The card-spot search; true also when the examined cards share nothing (the hint then points at the skip button).</summary>
    public bool SearchHintCardObjects() => m_boosters.Search.SearchCards();

    /// <summary>The memories search: one group of real cards of the open layer, chosen at random when several lie there.</summary>
    public bool SearchHintMemoryCardObjects() => m_boosters.Search.SearchMemoryCards();

    private void InitEvents()
    {
        var e = m_eventHolder;
        m_subscriptions.Add(
            e.SubscribeOnConsumableLevelBoostInvokeEvent(BoostInvoke),
            e.SubscribeOnForceHintBoosterEvent(ForceHintBoost),
            e.SubscribeOnSetHintBoostAnimationFinishEvent(SetHintBoostFinishIfActive),
            e.SubscribeOnWildcardClickEvent(OnWildcardClick),
            e.SubscribeOnClaimEventRewardEvent(OnClaimEventReward),
            e.SubscribeOnForceLevelBoostEvent(OnForceLevelBoost));
    }

    private void TickWaitingRequests()
    {
        if (m_waitingForcedHints > 0)
        {
            var busy = m_hint.IsActive || m_hint.IsShowed || m_lineHint.IsShowing || m_boosters.IsCardSpotBusy;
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
            var busy = m_lineHint.IsShowing || m_hint.IsShowed || (Level.Kind.PlaysOnCards && m_boosters.CardSpot.CurrentState != CardSpotServiceModel.State.NOP);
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

    private void CheckBoostActiv()
    {
        switch (m_boosters.CurrentBoost)
        {
            case ActiveBosst.TripleHint:
                m_eventHolder.OnForceDrawWildCardBW(ConsumableLevelBoostType.LineHint);
                break;
            case ActiveBosst.Hint:
                m_eventHolder.OnForceDrawWildCardBW(ConsumableLevelBoostType.Hint);
                break;
        }
    }
}
