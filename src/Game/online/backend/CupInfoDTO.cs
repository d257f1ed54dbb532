namespace Lanternmoor.Game;

/// <summary>The backend's answer about the current cup period ("Cup_GetInfo"); the event hub copies its identifier and window into the cups configuration.</summary>
public class CupInfoDTO
{
    /// <summary>The cup period's identifier; none when the backend has no cup.</summary>
    public long? ID;

    public bool IsActive;

    public DateTimeOffset TimeBegin;

    public DateTimeOffset TimeEnd;

    /// <summary>The period's results are being calculated.</summary>
    public bool IsCalculating;

    public bool IsCalculated;
}
