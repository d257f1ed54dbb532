namespace Lanternmoor.Game;

/// <summary>The in-level rewards of the bags and flowers events.</summary>
public enum EventsRewardType
{
    WildCard = 0,
    HourGlass = 1,
    LineHint = 2,
    FreezeTime = 3,
}
