namespace Lanternmoor.Game;

/// <summary>Free uses of an in-level booster, spent before the profile's own; gone when the level ends.</summary>
public interface IUnlimLevelBoostModel : IUnlimBoostModel
{
    /// <summary>Set when the free uses were reset to none.</summary>
    bool IsUsed { get; }

    int Count { get; }
}
