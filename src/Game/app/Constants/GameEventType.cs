namespace Lanternmoor.Game;

/// <summary>The timed events the event hub schedules.</summary>
public enum GameEventType
{
    None = 0,
    Flowers = 1,
    Bags = 2,
    Cups = 3,
    TreasurePath = 4,
}
