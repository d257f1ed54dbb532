/*
 * Keys stock, free uses and panel events; numbers differ from EventsRewardType's.
 */
namespace Lanternmoor.Game;

/// <summary>The in-level boosters.</summary>
public enum ConsumableLevelBoostType
{
    FreezeTime = 0,
    LineHint = 1,
    Hint = 2,
}
