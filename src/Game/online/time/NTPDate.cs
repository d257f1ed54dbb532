using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>Network time, on the application container's object; until network time is known it is the device's local time.</summary>
public class NTPDate : Component
{
    /// <summary>Days added to the date (debug console).</summary>
    public int m_shiftDays;

    /// <summary>Raised when network time becomes known.</summary>
    public Action? OnTimeInitialized;

    public DateTime Date => DateTime.Now.AddDays(m_shiftDays);
}
