namespace Lanternmoor.Game;

/// <summary>
/// The bags event ("goodie bags" in its windows): 3-star wins raise its rewards level, and the rewards of that
/// level are paid as the player gets through a level: wild cards past <see cref="WildCardThreshold"/> of the turns,
/// the hourglass and freeze time past <see cref="HourGlassThreshold"/>, line hints past
/// <see cref="LineHintThreshold"/>, one payment a turn. It is not allowed in this game (only the debug console's
/// switch lets it run), so nothing schedules it and the hub shuts down one that saved data brings back.
/// </summary>
public class GameEventBags : RewardsLevelEventBase
{
    public const float LineHintThreshold = 0.66f;
    public const float HourGlassThreshold = 0.5f;
    public const float WildCardThreshold = 0.3f;

    private static readonly Action s_noCallback = static () => { };

    public GameEventBags(TimedGameEventInfo info, TimedGameEventConfig? config)
        : base(info, config, GameEventType.Flowers)
    {
    }

    protected override void RaiseMainWindow(EventHolder bus, Action onWindowClosed) => bus.OnShowGoodieBagsMainWindow(onWindowClosed);

    protected override void OnAttached(GameEventsHub hub)
    {
        base.OnAttached(hub);
        Subscriptions.Add(hub.EventHolder.SubscribeOnPlayerMakeTurnEvent(OnPlayerMakeTurn));
    }

    /// <summary>After every turn: how far the level has gone in turns per pair (pairs halved against the bot), paid and shown on the level's bar.</summary>
    public void OnPlayerMakeTurn(LevelDataModel? levelDataModel)
    {
        if (levelDataModel is null || !IsActive() || (m_progress?.RewardsLevel ?? 0) <= 0)
        {
            return;
        }

        float pairs = levelDataModel.PairCount;
        if (levelDataModel.IsBot)
        {
            pairs /= 2f;
        }

        if (pairs <= 0f)
        {
            return;
        }

        var turns = levelDataModel.TurnCount;
        var current = turns / pairs;
        var previous = turns < 1 ? 0f : (turns - 1) / pairs;
        TryClaimLevelRewards(current, previous);
        Bus?.OnLevelEventProgressBarFill(current);
    }

    /// <summary>The highest threshold this turn crossed pays its rewards; a turn pays once at most.</summary>
    public void TryClaimLevelRewards(float currentProgress, float prevProgress)
    {
        if ((m_progress?.RewardsLevel ?? 0) <= 0)
        {
            return;
        }

        m_isWinLevel = false;
        if (CurrentRewards() is not { } rewards || Bus is not { } bus)
        {
            return;
        }

        if (Crossed(LineHintThreshold, prevProgress, currentProgress))
        {
            if (rewards.tripleHintsCount >= 1)
            {
                bus.OnForceDrawBoostBW();
                bus.OnClaimEventReward(EventsRewardType.LineHint, rewards.tripleHintsCount);
            }
        }
        else if (Crossed(HourGlassThreshold, prevProgress, currentProgress))
        {
            if (rewards.additionalTime > 0)
            {
                bus.OnTriggerBagCollectAnimation(EventsRewardType.HourGlass, s_noCallback);
            }

            if (rewards.timeFreeze >= 1)
            {
                var count = rewards.timeFreeze;
                bus.OnTriggerBagCollectAnimation(EventsRewardType.FreezeTime, () => bus.OnClaimEventReward(EventsRewardType.FreezeTime, count));
            }
        }
        else if (Crossed(WildCardThreshold, prevProgress, currentProgress))
        {
            if (rewards.wildcardCount > 0)
            {
                bus.OnPlayWildCardEventCreationAnimation();
                bus.OnTriggerBagCollectAnimation(EventsRewardType.WildCard, s_noCallback);
                bus.OnClaimEventReward(EventsRewardType.WildCard, rewards.wildcardCount);
            }
        }
    }

    private static bool Crossed(float threshold, float previous, float current) => previous < threshold && current >= threshold;
}
