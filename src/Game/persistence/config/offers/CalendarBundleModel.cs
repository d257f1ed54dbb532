namespace Lanternmoor.Game;

/// <summary>The rewards of one day of the daily calendar.</summary>
public sealed class CalendarBundleModel
{
    public int Day { get; set; }

    public List<CalendarRewardModel> Rewards { get; } = new();

    public bool IsCollected { get; set; }
}
