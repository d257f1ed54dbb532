namespace Lanternmoor.Game;

/// <summary>The royal crowns: each skips one rewarded advertisement.</summary>
public interface IRoyalCrownsController
{
    int CrownsCount { get; }

    void Initialize();

    void AddCrowns(int amount);

    /// <summary>Spends one crown: false, spending nothing, when none is left.</summary>
    bool DebitCrown();

    bool HaveCrowns();

    void UpdateSubscriptionStatus(bool isSubscribed);

    void Dispose();
}
