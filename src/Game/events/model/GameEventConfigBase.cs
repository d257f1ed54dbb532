namespace Lanternmoor.Game;

/// <summary>The configuration of one kind, read from its file and shared by every event of the kind; never saved.</summary>
public class GameEventConfigBase
{
    /// <summary>Weekdays, 1 Monday to 7 Sunday.</summary>
    public int StartDay;

    public int FinishDay;

    /// <summary>Day counts.</summary>
    public int DaysActive;

    public int DaysWait;
}
