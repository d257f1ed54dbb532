namespace Lanternmoor.Game;

/// <summary>
/// What the flowers and bags events share: 3-star wins raise a rewards level, a lower result, a loss or a cancelled
/// level takes it down, and a third star granted after the result (the level-complete window's extra star)
/// corrects the last result. The kinds differ in when they pay (<see cref="GameEventFlowers"/> at level start,
/// <see cref="GameEventBags"/> as the level goes on) and never run together.
/// <para>
/// The bus handlers are subscribed when the hub takes the event and removed by <see cref="Dispose"/>.
/// </para>
/// </summary>
public abstract class RewardsLevelEventBase : TimedGameEventBase
{
    protected const string InvalidConfigError = "Can't claim event rewards: invalid config";

    /// <summary>The kind the event refuses to start beside.</summary>
    private readonly GameEventType m_otherKind;

    protected RewardsLevelEventBase(TimedGameEventInfo info, TimedGameEventConfig? config, GameEventType otherKind)
        : base(info, config)
    {
        m_otherKind = otherKind;
    }

    /// <summary>Bus subscriptions of the event, made when the hub takes it.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    /// <summary>The bus of the hub, or none for an event outside a hub.</summary>
    protected EventHolder? Bus => Hub?.EventHolder;

    public override int Priority => 1;

    public override bool HasCustomWarning => m_progress is { RewardsLevel: > 0 };

    /// <summary>
    /// Never in this game; the debug console's switch lets an event the console scheduled start and run. Others
    /// (drafts, finished or disabled events) stay refused, so the scheduler never gives the kind a window by itself.
    /// </summary>
    public override bool IsAllowed() => Hub?.AllowsTimedEventsForDebug == true && (IsScheduled() || IsActive());

    /// <summary>Enough completed levels, and no active event of the other kind.</summary>
    public override bool CanBeStarted() =>
        Hub is not null && Hub.LevelCountComplete() >= (m_config?.MinLevel ?? 0) && Hub.FindActiveTimedEvent(m_otherKind) is null;

    /// <summary>Whether a loss or a cancel saves the events at once.</summary>
    protected virtual bool SavesOnLoss => false;

    public override void ShowEntryWindow(Action? onWindowClosed)
    {
        m_isWinLevel = false;
        base.ShowEntryWindow(onWindowClosed);
        if (Bus is { } bus)
        {
            RaiseMainWindow(bus, onWindowClosed ?? (static () => { }));
        }
    }

    /// <summary>Asks for the kind's main window.</summary>
    protected abstract void RaiseMainWindow(EventHolder bus, Action onWindowClosed);

    protected override void OnAttached(GameEventsHub hub)
    {
        Subscriptions.Dispose();
        Subscriptions.Add(
            hub.EventHolder.SubscribeOnLevelCompleteEvent(OnLevelComplete),
            hub.EventHolder.SubscribeOnLevelCanceledEvent(OnLevelCanceled));
    }

    public void OnLevelComplete(LevelData data, bool isWin)
    {
        if (!IsActive())
        {
            return;
        }

        if (isWin)
        {
            OnLevelWin(data);
            return;
        }

        DropToZero();
    }

    public void OnLevelWin(LevelData data)
    {
        m_isWinLevel = true;
        IncrimentData(data.StarCount, data.PrevStarCount);
    }

    /// <summary>
    /// The progress rule after a won level: fewer than 3 stars take the rewards level down by one (2 stars keep a
    /// backup for a third star granted later); a 3-star replay of a 3-star level changes nothing; any other
    /// 3-star win adds to the streak, and a full streak raises the rewards level.
    /// </summary>
    public void IncrimentData(int starCount, int prewStarCoun)
    {
        if (m_progress is not { } p)
        {
            return;
        }

        // A newer result replaces the one a third star could still correct.
        m_isNeedRecalculate = false;
        p.LastRewardsLevel = p.RewardsLevel;
        p.LastWinStreakCount = p.WinStreakCount;
        var max = m_config?.MaxRewardsLevel ?? 0;
        if (starCount < 3)
        {
            if (starCount == 2)
            {
                m_isNeedRecalculate = true;
                SetBeckUp();
            }

            p.RewardsLevel--;
            if (p.RewardsLevel < 0)
            {
                p.RewardsLevel = 0;
                p.WinStreakCount = 0;
            }
        }
        else if (!(starCount == 3 && prewStarCoun == 3))
        {
            if (p.RewardsLevel < max)
            {
                p.WinStreakCount++;
            }

            if (p.WinStreakCount >= (m_config?.LevelsCountToUpgrade ?? 0) && p.RewardsLevel < max)
            {
                p.RewardsLevel++;
                p.WinStreakCount = 0;
            }
        }

        Hub?.SaveEvents();
    }

    /// <summary>A third star granted after a 2-star result: the level counts as a fresh 3-star win instead.</summary>
    public override void Recalculate(int starCount)
    {
        if (starCount != 3 || !m_isNeedRecalculate)
        {
            return;
        }

        m_isNeedRecalculate = false;
        GetBekUp();
        IncrimentData(3, 0);
    }

    public void OnLevelCanceled()
    {
        if (IsActive())
        {
            DropToZero();
        }
    }

    public override void ResetProgress()
    {
        base.ResetProgress();
        m_progress!.WinStreakCount = 0;
        m_progress.RewardsLevel = 0;
        Hub?.SaveEvents();
    }

    public void RestoreProgress()
    {
        if (m_progress is not null)
        {
            m_progress.WinStreakCount = 0;
            m_progress.RewardsLevel = 0;
        }
    }

    public override void SetBeckUp() => m_beckUp = new ModelBeckUp
    {
        RewardLevel = m_progress?.RewardsLevel ?? 0,
        WinStreakCount = m_progress?.WinStreakCount ?? 0,
    };

    public override void GetBekUp()
    {
        if (m_beckUp is not null && m_progress is not null)
        {
            m_progress.RewardsLevel = m_beckUp.RewardLevel;
            m_progress.WinStreakCount = m_beckUp.WinStreakCount;
        }
    }

    /// <summary>Leaving a level that was not won loses the rewards level; then the bus handlers go.</summary>
    public override void Dispose()
    {
        // A level of either generation in play: its scene "CoreGame" or "CoreGameLegacy" is loaded.
        if (Hub is { } hub && (hub.World.Scenes.IsLoaded("CoreGame") || hub.World.Scenes.IsLoaded("CoreGameLegacy")) && !m_isWinLevel && m_progress is not null)
        {
            ResetProgress();
        }

        Subscriptions.Dispose();
    }

    /// <summary>The rewards of the current rewards level; none, logged, when the configuration lacks them.</summary>
    protected GameEventsRewardsModel? CurrentRewards()
    {
        var level = m_progress?.RewardsLevel ?? 0;
        if (m_config is not null && m_config.rewardsCount.TryGetValue(level, out var rewards))
        {
            return rewards;
        }

        Lanternmoor.Engine.Log.Error(InvalidConfigError);
        return null;
    }

    private void DropToZero()
    {
        if (m_progress is null)
        {
            return;
        }

        m_progress.WinStreakCount = 0;
        m_progress.RewardsLevel = 0;
        if (SavesOnLoss)
        {
            Hub?.SaveEvents();
        }
    }
}
