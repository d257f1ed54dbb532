namespace Lanternmoor.Game;

/// <summary>Free uses of an in-level booster, kept in memory only.</summary>
public class UnlimBoostModelLevel : UnlimBoostModel, IUnlimLevelBoostModel
{
    public bool IsUsed { get; set; }

    public int Count { get; set; }
}
