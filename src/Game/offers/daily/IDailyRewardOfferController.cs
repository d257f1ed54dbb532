namespace Lanternmoor.Game;

/// <summary>The daily reward offers: calendar and tarot.</summary>
public interface IDailyRewardOfferController
{
    void Initialize();
}
