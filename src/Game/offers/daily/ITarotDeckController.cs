namespace Lanternmoor.Game;

/// <summary>The deck in play today: the cards left, the cards drawn and the draw itself.</summary>
public interface ITarotDeckController
{
    int CurrentIndex { get; }

    List<TarotRewardModel> RemainingCards { get; }

    List<TarotRewardModel> CollectedCards { get; }

    void Initialize();

    void SetupDeck(TarotDeckModel? deck);

    TarotRewardModel? GetNextCard();

    DailyAdvertisementType GetDailyAdvertisementType();
}
