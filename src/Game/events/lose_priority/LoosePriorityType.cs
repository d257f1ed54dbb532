namespace Lanternmoor.Game;

/// <summary>The event reminders the lose window can offer.</summary>
public enum LoosePriorityType
{
    None = 0,
    BagsEvent = 1,
    FlowersEvent = 2,
    CupsEvent = 3,
    BattlePassEvent = 4,
    PotionTimeEvent = 5,
    TreasurePathEvent = 6,
    SpellSpiritEvent = 7,
}
