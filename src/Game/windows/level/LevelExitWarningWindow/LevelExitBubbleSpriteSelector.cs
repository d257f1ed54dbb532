namespace Lanternmoor.Game;

/// <summary>The reward pictures of the flowers and bags events, one per reached reward level (the first for level 1).</summary>
[Serializable]
public class LevelExitBubbleSpriteSelector
{
    public List<Sprite> m_flowersEventBubbleSprites = new();
    public List<Sprite> m_bagsEventBubbleSprites = new();

    /// <summary>The picture of the event's reached reward level; none for other events or a level without a picture.</summary>
    public Sprite? GetSprite(IGameEvent? gameEvent)
    {
        var list = gameEvent switch
        {
            GameEventFlowers => m_flowersEventBubbleSprites,
            GameEventBags => m_bagsEventBubbleSprites,
            _ => null,
        };
        if (list is null)
        {
            return null;
        }

        var rewardsLevel = ((TimedGameEventBase)gameEvent!).Progress?.RewardsLevel ?? 0;
        return rewardsLevel >= 1 && rewardsLevel <= list.Count ? list[rewardsLevel - 1] : null;
    }
}
