namespace Lanternmoor.Game;

/// <summary>
/// The starter pack: a reward box paid for with one advertisement. The service chooses the pack of each showing,
/// grants it, and gives the popup its icons, texts and box colour.
/// </summary>
public interface IStarterPackOfferService
{
    bool IsOfferEnabled { get; }

    /// <summary>The pack of the current showing; an empty pack when none is configured.</summary>
    StarterPackPackModel CurrentPack { get; }

    void Initialize();

    /// <summary>Chooses the pack of a new showing and saves the choice.</summary>
    void GenerateNewPack();

    /// <summary>Grants the current pack and records it as collected; a second call in the same showing grants nothing.</summary>
    void CollectCurrentReward();

    bool IsOfferAvailable();

    Engine.Sprite? ParseRewardImage(ItemRewardType type);

    string ParseRewardText(ItemRewardType type, int count);

    /// <summary>The box colour of a new showing, never the last one's; saved.</summary>
    string GetCurrentRewardSkinName();

    /// <summary>The box colour the last showing chose (red before any), without choosing a new one.</summary>
    string ShownRewardSkinName();
}
