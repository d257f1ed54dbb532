namespace Lanternmoor.Game;

/// <summary>The tarot streak: the day of the streak, its bundles and the deck each day serves.</summary>
public interface ITarotProgressController
{
    int DayProgress { get; }

    List<TarotBundleModel> Bundles { get; }

    void Initialize();

    TarotBundleModel? GetCurrentBundle();

    TarotDeckModel? GetActualDeckForBundle(TarotBundleModel? bundle);

    void UpdateUserProgress();

    DailyPopupTier GetParsedCurrentTier();
}
