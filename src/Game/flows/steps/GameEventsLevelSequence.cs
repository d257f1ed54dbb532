namespace Lanternmoor.Game;

/// <summary>
/// Third pre-level step: a running flowers or bags event with a rewards level above 0 plays its rewards' spawn
/// animation in the level, and the animation's end releases. An event whose configuration has no rewards for its
/// rewards level has nothing to animate: the step then logs and releases, so the level is not left paused.
/// </summary>
public class GameEventsLevelSequence(EventHolder eventHolder, GameEventsHub gameEventsHub) : LevelSequenceStep
{
    public override void Execute()
    {
        var hub = gameEventsHub;
        if (hub is null)
        {
            OnRelease();
            return;
        }

        var flowers = hub.FindActiveTimedEvent(GameEventType.Flowers);
        if (flowers is not null)
        {
            var level = flowers.Progress?.RewardsLevel ?? 0;
            if (level <= 0 || !HasRewards(flowers, level))
            {
                OnRelease();
                return;
            }

            if (flowers is GameEventFlowers flowerPower)
            {
                flowerPower.TryClaimLevelRewards();
            }

            eventHolder.OnTriggerFlowerSpawnAnimation(OnRelease);
            return;
        }

        var bags = hub.FindActiveTimedEvent(GameEventType.Bags);
        if (bags is not null && (bags.Progress?.RewardsLevel ?? 0) > 0 && HasRewards(bags, bags.Progress!.RewardsLevel))
        {
            if (LevelData is { } model)
            {
                model.m_isPause = true;
            }

            eventHolder.OnTriggerBagSpawnAnimation(OnRelease);
            return;
        }

        OnRelease();
    }

    private static bool HasRewards(ITimedGameEvent gameEvent, int rewardsLevel)
    {
        if (gameEvent.Config?.rewardsCount.ContainsKey(rewardsLevel) == true)
        {
            return true;
        }

        Log.Warning("Can't get event rewards model: invalid config");
        return false;
    }
}
