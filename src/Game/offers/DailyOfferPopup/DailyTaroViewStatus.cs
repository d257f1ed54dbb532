namespace Lanternmoor.Game;

/// <summary>How a tarot day's chest shows on the daily popup: opened on a past day, current today, closed ahead.</summary>
public enum DailyTaroViewStatus
{
    Opened = 0,
    Current = 1,
    Closed = 2,
}
