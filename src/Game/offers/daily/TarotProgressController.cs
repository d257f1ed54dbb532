namespace Lanternmoor.Game;

/// <summary>
/// The tarot streak of consecutive play days. Each streak day has a bundle of decks served in turn, one per
/// opening; the streak goes on only when the visit's date is the next calendar day after the last one, and starts
/// again at day 1 after a gap, after its last day and on a day the file has no bundle for. Days are network UTC
/// seen in the time zone captured when the streak began.
/// <para>Lifecycle: one instance; <see cref="Initialize"/> once after the feature configuration has loaded; the daily
/// popup calls <see cref="UpdateUserProgress"/>, <see cref="GetCurrentBundle"/> and <see cref="GetActualDeckForBundle"/>
/// each time it opens with a connection.</para>
/// </summary>
public class TarotProgressController : DailyTrackController, ITarotProgressController
{
    public const string CONFIG_NAME = "daily_tarot_rewards";

    private List<TarotBundleModel> m_bundles = new();

    public TarotProgressController(FeatureConfigManager featureConfigManager, IGameState gameState, FileManager fileManager, DailyOfferClock clock)
        : base(featureConfigManager, gameState, fileManager, clock, 1)
    {
    }

    protected override string DateOffsetKey => GlobalConst.DAILY_TAROT_DATE_OFFSET_KEY;

    public List<TarotBundleModel> Bundles => m_bundles;

    public void Initialize()
    {
        m_bundles = DailyRewardRules.Checked(m_fileManager.ReadXMLDailyTarotRewards(m_featureConfigManager.GetFileXmlPath(CONFIG_NAME)));
        LoadData();
    }

    public void UpdateUserProgress()
    {
        LoadData();
        InitializeTimeZone();

        var actual = GetActualDate();
        if (!DailyDates.IsNewDay(m_lastVisitDate, actual))
        {
            return;
        }

        var continues = DailyDates.IsNextDay(m_lastVisitDate, actual);
        m_lastVisitDate = actual;
        State.Batch(() =>
        {
            if (continues && m_dayProgress < m_bundles.Count)
            {
                m_dayProgress++;
            }
            else
            {
                m_dayProgress = 1;
                UpdateTimeZone();
            }

            SaveData();
        });
        Log.Info($"[TarotProgressController] Streak day {m_dayProgress} on {DailyDates.Write(actual)}");
    }

    /// <summary>The bundle of the streak day. A day the file has no bundle for (the file shrank) starts the streak again at day 1.</summary>
    public TarotBundleModel? GetCurrentBundle()
    {
        var bundle = m_bundles.FirstOrDefault(b => b.Day == m_dayProgress);
        if (bundle is not null || m_dayProgress == 1)
        {
            return bundle;
        }

        Log.Warning($"[TarotProgressController] No bundle for streak day {m_dayProgress}; the streak starts again at day 1");
        RestartOffer();
        return m_bundles.FirstOrDefault(b => b.Day == m_dayProgress);
    }

    /// <summary>The next deck of the bundle in turn (the turn is stored per bundle day); none for a bundle without decks.</summary>
    public TarotDeckModel? GetActualDeckForBundle(TarotBundleModel? bundle)
    {
        if (bundle is null || bundle.Decks.Count == 0)
        {
            Log.Warning($"[TarotProgressController] Streak day {m_dayProgress} has no deck; no cards are dealt");
            return null;
        }

        var key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", GlobalConst.DAILY_TAROT_LAST_DECK_FOR_BUNDLE_KEY, bundle.Day);
        var position = 0;
        if (bundle.Decks.Count >= 2 && State.HasKey(key))
        {
            position = State.GetStateIntValue(key, 0) + 1;
            if (position >= bundle.Decks.Count || position < 0)
            {
                position = 0;
            }
        }

        State.SetState(key, position);
        return bundle.Decks[position];
    }

    public DailyPopupTier GetParsedCurrentTier() => TierOfDay(m_dayProgress);

    /// <summary>The card art of a streak day: red for days 4 to 6, purple for the seventh, green for the rest.</summary>
    public static DailyPopupTier TierOfDay(int day) => day switch
    {
        4 or 5 or 6 => DailyPopupTier.RedTier,
        7 => DailyPopupTier.PurpleTier,
        _ => DailyPopupTier.GreenTier,
    };

    /// <summary>Back to day 1, with the zone the device has now.</summary>
    public void RestartOffer()
    {
        State.Batch(() =>
        {
            m_dayProgress = 1;
            UpdateTimeZone();
            State.SetState(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, m_dayProgress);
        });
    }

    public void ResetData() => m_dayProgress = 1;

    private void LoadData()
    {
        m_lastVisitDate = ReadLastVisit(GlobalConst.DAILY_TAROT_REWARD_LAST_VISIT_DATETIME_KEY);
        m_dayProgress = State.GetStateIntValue(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, 1);
        m_dateOffsetMins = State.GetStateIntValue(GlobalConst.DAILY_TAROT_DATE_OFFSET_KEY, 0);
    }

    private void SaveData()
    {
        State.SetState(GlobalConst.DAILY_TAROT_REWARD_LAST_VISIT_DATETIME_KEY, DailyDates.Write(m_lastVisitDate));
        State.SetState(GlobalConst.DAILY_TAROT_REWARD_DAY_PROGRESS_KEY, m_dayProgress);
    }
}
