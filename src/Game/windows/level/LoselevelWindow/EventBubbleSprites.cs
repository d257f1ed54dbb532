namespace Lanternmoor.Game;

/// <summary>The pictures of the lose window's event bubble: the flowers event's by its reward level, the bags event's by its own.</summary>
public static class EventBubbleSprites
{
    public const int RewardLevels = 5;

    public static LevelExitBubbleSpriteSelector Selector()
    {
        var selector = new LevelExitBubbleSpriteSelector();
        var flower = UISkin.Picture("star_full");
        var bag = UISkin.Picture("crown");
        for (var i = 0; i < RewardLevels; i++)
        {
            selector.m_flowersEventBubbleSprites.Add(flower);
            selector.m_bagsEventBubbleSprites.Add(bag);
        }

        return selector;
    }
}
