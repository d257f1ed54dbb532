namespace Lanternmoor.Game;

/// <summary>The daily visit reward: its calendar and tarot halves, its availability, reward texts and icons, and the batch of rewards collected in a visit.</summary>
public interface IDailyRewardOfferController
{
    ICalendarRewardController CalendarRewardController { get; }

    ITarotProgressController TarotProgressController { get; }

    ITarotDeckController TarotDeckController { get; }

    void Initialize();

    bool IsOfferAvailable();

    bool CheckRewardIsUnlim(ItemRewardType type);

    Sprite? GetSpriteFromReward(ItemRewardType type);

    string ParseRewardText(ItemRewardType type, int count);

    void CollectCurrentReward(ItemRewardType type, int count, Sprite? icon, string text);

    void ApplyAllCollectedRewards();
}
