namespace Lanternmoor.Game;

/// <summary>
/// The calendar track: each local day on which the player opens the daily popup with a connection is one more
/// visit day; the bundle due then is collected, and once every bundle is collected the track starts again from
/// day 0. The day is network UTC seen in the time zone captured when the cycle began (<see cref="DateOffsetMins"/>),
/// so changing the device's zone or clock moves nothing until the next cycle. This clock also tells the whole
/// daily offer whether a new day has begun.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> once after the feature configuration has loaded (from
/// <see cref="DailyRewardOfferController.Initialize"/>); the daily popup calls <see cref="UpdateUserProgress"/>
/// when it opens with a connection and <see cref="InitializeLastEnteredDayFromSave"/> when it opens without.</para>
/// </summary>
public class CalendarRewardController : DailyTrackController, ICalendarRewardController
{
    public const string CONFIG_NAME = "daily_calendar_rewards";

    /// <summary>The length of the popup's bar; it does not depend on the file.</summary>
    public const int MAX_DAY_PROGRESS = 30;

    private List<CalendarBundleModel> m_rewardBundles = new();

    public CalendarRewardController(FeatureConfigManager featureConfigManager, IGameState gameState, FileManager fileManager, DailyOfferClock clock)
        : base(featureConfigManager, gameState, fileManager, clock, 0)
    {
    }

    protected override string DateOffsetKey => GlobalConst.DAILY_CALENDAR_DATE_OFFSET_KEY;

    public int MaxDayProgress => MAX_DAY_PROGRESS;

    public List<CalendarBundleModel> RewardBundles => m_rewardBundles;

    public void Initialize()
    {
        m_rewardBundles = DailyRewardRules.Checked(m_fileManager.ReadXMLDailyCalendarReward(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME)));
        LoadData();
    }

    public void InitializeLastEnteredDayFromSave() => m_dayProgress = State.GetStateIntValue(GlobalConst.DAILY_CALENDAR_REWARD_DAY_PROGRESS_KEY, 0);

    public void SetRewardCollected(CalendarBundleModel bundle)
    {
        State.Batch(() =>
        {
            State.SetState(CollectedKey(bundle.Day), 1);
            bundle.IsCollected = true;
            if (m_rewardBundles.Count == 0 || !m_rewardBundles.All(b => b.IsCollected))
            {
                return;
            }

            // The whole track is collected: a new cycle begins the next new day, in the zone the device has now.
            foreach (var b in m_rewardBundles)
            {
                b.IsCollected = false;
                State.RemoveState(CollectedKey(b.Day));
            }

            m_dayProgress = 0;
            UpdateTimeZone();
            SaveData();
        });
    }

    /// <summary>The bundle's reward: its first one.</summary>
    public CalendarRewardModel? GetCurrentReward(CalendarBundleModel bundle) => bundle.Rewards.Count > 0 ? bundle.Rewards[0] : null;

    /// <summary>
    /// The first bundle not yet collected whose day the progress has reached. A day counted but never collected
    /// (the game ended between the two) is therefore collected at the next visit rather than blocking the track.
    /// </summary>
    public CalendarBundleModel? GetBundleForTodayProgress() => m_rewardBundles.FirstOrDefault(b => !b.IsCollected && b.Day <= m_dayProgress);

    public void UpdateUserProgress()
    {
        LoadData();
        InitializeTimeZone();
        UpdateDayProgress();
    }

    /// <summary>Whether today is later than the last counted visit; read from the game state, so a reset of the stored date counts at once.</summary>
    public bool IsNewDay() => DailyDates.IsNewDay(ReadLastVisit(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY), GetActualDate());

    private void UpdateDayProgress()
    {
        var actual = GetActualDate();
        if (!DailyDates.IsNewDay(m_lastVisitDate, actual))
        {
            return;
        }

        m_dayProgress++;
        m_lastVisitDate = actual;
        State.Batch(SaveData);
        Log.Info($"[CalendarRewardController] Visit day {m_dayProgress} counted on {DailyDates.Write(actual)}");
    }

    private void LoadData()
    {
        foreach (var bundle in m_rewardBundles)
        {
            if (State.HasKey(CollectedKey(bundle.Day)))
            {
                bundle.IsCollected = State.GetStateIntValue(CollectedKey(bundle.Day), 0) == 1;
            }
        }

        m_lastVisitDate = ReadLastVisit(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY);
        m_dayProgress = State.GetStateIntValue(GlobalConst.DAILY_CALENDAR_REWARD_DAY_PROGRESS_KEY, 0);
        if (State.HasKey(GlobalConst.DAILY_CALENDAR_DATE_OFFSET_KEY))
        {
            m_dateOffsetMins = State.GetStateIntValue(GlobalConst.DAILY_CALENDAR_DATE_OFFSET_KEY, 0);
        }
        else
        {
            UpdateTimeZone();
        }
    }

    private void SaveData()
    {
        foreach (var bundle in m_rewardBundles)
        {
            State.SetState(CollectedKey(bundle.Day), bundle.IsCollected ? 1 : 0);
        }

        if (m_lastVisitDate != DateTime.MinValue)
        {
            State.SetState(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY, DailyDates.Write(m_lastVisitDate));
        }

        State.SetState(GlobalConst.DAILY_CALENDAR_REWARD_DAY_PROGRESS_KEY, m_dayProgress);
    }

    private string CollectedKey(int day) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", GlobalConst.DAILY_CALENDAR_REWARD_COLLECTED_KEY, day);
}
