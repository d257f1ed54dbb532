namespace Lanternmoor.Game;

/// <summary>The daily reward offers; so far it only remembers being initialised.</summary>
public class DailyRewardOfferController : IDailyRewardOfferController
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>Whether a daily offer is due; none is made yet.</summary>
    public bool IsOfferAvailable() => false;
}
