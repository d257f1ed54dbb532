namespace Lanternmoor.Game;

/// <summary>The seasonal special events.</summary>
public enum SpecialEventType
{
    Halloween = 0,
    NewYear = 1,
}
