namespace Lanternmoor.Game;

/// <summary>The calendar half of the daily visit: a 30-day track of visit days, some with a reward bundle.</summary>
public interface ICalendarRewardController
{
    int DayProgress { get; }

    int MaxDayProgress { get; }

    List<CalendarBundleModel> RewardBundles { get; }

    int DateOffsetMins { get; }

    void Initialize();

    void InitializeLastEnteredDayFromSave();

    void SetRewardCollected(CalendarBundleModel bundle);

    CalendarRewardModel? GetCurrentReward(CalendarBundleModel bundle);

    CalendarBundleModel? GetBundleForTodayProgress();

    void UpdateUserProgress();

    bool IsNewDay();

    DateTime GetActualDate();
}
