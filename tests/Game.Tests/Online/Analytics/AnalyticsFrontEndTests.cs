/*
 * Checks the analytics reports as they reach the sink: the service, the name, the exact JSON text
 * and the order. The main path is a sender called on the event holder, which passes the event to
 * the services object, which writes it to a recording sink that the test reads back. Some events
 * arrive at once, some wait in a buffer until SendJsonBuffer, and reports of lost or restarted
 * levels stay pending until a later call releases them. Other tests build typed events and read
 * their parameters without a sink. xUnit creates a new instance for each test case, so no recorded
 * line carries over.
 */
using System.Text.Json;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Online.Ads;

namespace Lanternmoor.Game.Tests.Online.Analytics;

public sealed class AnalyticsFrontEndTests : IDisposable
{
    private readonly AdsFixture.RecordingSink m_sink = new();
    private readonly AnalyticsServices m_services;
    private readonly AnaliticsEventHolder m_holder = new();

    public AnalyticsFrontEndTests()
    {
        m_services = new AnalyticsServices(m_sink);
        // The holder gets a function rather than a value, so the common values are asked for
        // through a call.
        m_holder.Construct(m_services, () => new AnalyticsCommonValues(7, 120, "none", "NotPaying", "none", 99));
    }

    public void Dispose() => m_services.Dispose();

    /// <summary>
    /// Keeps the recorded order and drops lines of the other services, so Assert.Single on the
    /// result counts JSON events of one name only.
    /// </summary>
    private List<(string Service, string Name, string Params)> Json(string name) =>
        m_sink.Lines.Where(l => l.Service == AnalyticsServices.JsonService && l.Name == name).ToList();

    /// <summary>
    /// Numbers start at 0 while chapters and levels start at 1. For 30, 30 / 12 = 2 gives chapter 3
    /// and the remainder 6 gives level 7; 11 is still the last level of chapter 1.
    /// </summary>
    [Theory]
    [InlineData(0, "c1_l1")]
    [InlineData(11, "c1_l12")]
    [InlineData(12, "c2_l1")]
    [InlineData(30, "c3_l7")]
    public void Level_names_count_chapters_of_twelve_from_one(int levelNumber, string expected)
    {
        var levels = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        Assert.Equal(expected, levels.GetLevelNameByNumber(levelNumber));
    }

    [Fact]
    public void Level_start_and_finish_carry_their_keys_in_order_as_numbers_and_snake_case_texts()
    {
        m_holder.LevelStartAppmetrica(12, 3, "c2_l1", LevelDifficulty.VeryHard);
        // The last argument, 0, comes out as "continue":1, so the report counts one more than it
        // is given.
        m_holder.LevelFinishAppmetrica(12, 3, "c2_l1", LevelDifficulty.VeryHard, LevelResultType.GameClosed, 41, 0);

        Assert.Equal("""{"level_number":12,"level_name":"c2_l1","level_count":3,"level_diff":"very_hard"}""", Assert.Single(Json("level_start")).Params);
        Assert.Equal(
            """{"level_number":12,"level_name":"c2_l1","level_count":3,"level_diff":"very_hard","result":"game_closed","time":41,"continue":1}""",
            Assert.Single(Json("level_finish")).Params);
    }

    [Fact]
    public void A_lost_level_reports_one_lose_when_confirmed_and_a_later_loss_replaces_an_earlier_one()
    {
        // Preparing only stores the report. The second call overwrites the first, which is why a
        // single line with the time 95 is expected and none with 60.
        m_holder.PrepareDelayedLevelFailAnalyticsAppmetrica(4, 1, "c1_l5", LevelDifficulty.Easy, LevelResultType.Lose, 60, 0);
        m_holder.PrepareDelayedLevelFailAnalyticsAppmetrica(4, 2, "c1_l5", LevelDifficulty.Easy, LevelResultType.Lose, 95, 1);
        Assert.Empty(Json("level_finish"));

        m_holder.SendDelayedLevelFailAnalyticsAdjust();
        // The first send uses up the pending report, so this repeated call finds nothing and adds
        // no second line.
        m_holder.SendDelayedLevelFailAnalyticsAdjust();

        var line = Assert.Single(Json("level_finish"));
        Assert.Contains("\"result\":\"lose\",\"time\":95,\"continue\":2", line.Params, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pending_restart_report_goes_before_the_next_level_start()
    {
        // Nobody sends this report explicitly. LevelStartAppmetrica releases it before writing its
        // own line, which keeps the finish of try 1 ahead of the start of try 2.
        m_holder.PrepareDelayedLevelRestartAnalyticsAppmetrica(2, 1, "c1_l3", LevelDifficulty.Hard, LevelResultType.Restart, 10, 0);
        m_holder.LevelStartAppmetrica(2, 2, "c1_l3", LevelDifficulty.Hard);

        Assert.Equal(["level_finish", "level_start"], m_sink.Lines.Select(l => l.Name));
    }

    /// <summary>
    /// An underscore goes before an inner capital and the letters become lower case. An underscore
    /// already there is not doubled, as LevelLose_1 shows, and a text already in snake case stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("LevelLose_1", "level_lose_1")]
    [InlineData("VeryHard", "very_hard")]
    [InlineData("InLevelBoostLanding", "in_level_boost_landing")]
    [InlineData("GameClosed", "game_closed")]
    [InlineData("already_snake", "already_snake")]
    public void Names_sent_as_values_are_turned_into_snake_case(string name, string expected) =>
        Assert.Equal(expected, StringUtils.ConvertToSnakeCase(name));

    [Fact]
    public void The_first_value_of_a_parameter_wins_in_both_forms()
    {
        var e = GameAnalytics.MakeEvent<EventTutorial>();
        // Added before Init, so Init's "second" meets a key that is already taken and is ignored.
        e.AddParameter("TutorialName", "first");
        e.Init(AnalyticsCommonValues.Empty, "second", "step", "Complete");
        // Init has already stored the 0 of the empty common values, so this 5 is ignored in turn.
        e.AddParameter("CrystalsCount", 5L);

        Assert.Equal("first", e.GetParams().First(p => p.Key == "TutorialName").Value);
        Assert.Equal("first", e.GetFBParams().First(p => p.Name == "TutorialName").Value);
        Assert.Equal(0L, e.GetFBParams().First(p => p.Name == "CrystalsCount").Value);
        // Equal counts show that a refused duplicate is left out of both lists, not just hidden
        // behind the first match.
        Assert.Equal(e.GetParams().Count, e.GetFBParams().Length);
    }

    [Fact]
    public void Typed_events_go_to_the_event_service_and_nameless_ones_are_dropped()
    {
        m_holder.FirstOpen();
        // Fire answers false both for an event without a name and for a missing holder, and
        // neither adds a line. The single line found below therefore comes from FirstOpen.
        Assert.False(GameAnalytics.Fire(new AnalyticsEvent(), m_holder));
        Assert.False(GameAnalytics.Fire(GameAnalytics.MakeEvent<EventFirstOpen>(), null));

        var line = Assert.Single(m_sink.Lines);
        Assert.Equal((AnalyticsServices.EventsService, "FirstOpen", "{}"), line);
    }

    [Fact]
    public void A_level_result_leaves_out_what_does_not_apply_and_ends_with_the_common_values()
    {
        var e = GameAnalytics.MakeEvent<EventLevelResult>();
        // The arguments of -1 and "-" stand for values that do not apply, and their keys are left
        // out instead of being sent: ScoreTime, for one, is missing below. The event status pair
        // is absent too, as the common values carry "none" there.
        e.Init(new AnalyticsCommonValues(3, 50, "none", "Paying", "none", 99), 4, -1, -1, "-", "start", "120", 0, 1, true, -1, -1, -1, "pairs", 12, -1);

        Assert.Equal(
            ["LevelCurrent", "Status", "TimeTotal", "TryNumber", "IsFirstWin", "LevelType", "TaskCount", "LevelMaxComplete", "CrystalsCount", "PayerStatus", "UserStatus"],
            e.GetParams().Select(p => p.Key));
    }

    /// <summary>
    /// Supplies finished events with their expected keys. The common values name a running event,
    /// "flowers" with detail 2, so the status pair appears. The two events end differently: only
    /// the season event adds UserStatus after PayerStatus.
    /// </summary>
    public static TheoryData<AnalyticsEvent, string[]> EventStatusEvents()
    {
        var common = new AnalyticsCommonValues(3, 50, "none", "Paying", "flowers", 2);
        var rewarded = GameAnalytics.MakeEvent<EventAdvertisement>();
        rewarded.Init(common, "boosters", "hint", "start");
        var season = GameAnalytics.MakeEvent<EventSeason03>();
        season.Init(common);
        return new()
        {
            { rewarded, ["ActionGroup", "Placement", "Status", "LevelMaxComplete", "CrystalsCount", "EventStatus", "EventStatusDetails", "PayerStatus"] },
            { season, ["LevelMaxComplete", "CrystalsCount", "EventStatus", "EventStatusDetails", "PayerStatus", "UserStatus"] },
        };
    }

    [Theory]
    [MemberData(nameof(EventStatusEvents))]
    public void The_event_status_pair_stands_between_the_crystals_and_the_payer_status(AnalyticsEvent e, string[] keys)
    {
        Assert.Equal(keys, e.GetParams().Select(p => p.Key));
        Assert.Equal("flowers", e.GetParams().First(p => p.Key == "EventStatus").Value);
        // The detail was passed as the number 2 but is a text in this form of the parameters.
        Assert.Equal("2", e.GetParams().First(p => p.Key == "EventStatusDetails").Value);
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Rounding halves upwards
    /// would give 3 for the first case, so that row tells the two rules apart.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2L)]
    [InlineData(3.5, 4L)]
    [InlineData(3.4, 3L)]
    public void The_time_score_is_rounded_half_to_even(double scoreTime, long expected)
    {
        var e = GameAnalytics.MakeEvent<EventLevelResult>();
        e.Init(AnalyticsCommonValues.Empty, 4, 100, 3, "12", "win", "120", 1, 1, true, 80, 10, scoreTime, "pairs", 12, 12);

        Assert.Equal(expected, e.GetFBParams().First(p => p.Name == "ScoreTime").Value);
    }

    [Fact]
    public void The_senders_whose_reports_are_not_collected_send_nothing()
    {
        m_holder.Advertisement("level lost", "add time", "started");
        m_holder.Interstitial("level", "interstitial", "started");
        m_holder.PurchaseBundle("pack");
        m_holder.PurchaseSpecialOffer(null);
        m_holder.Boosters("got", "level", "ad", "hint", "3", "-", "1");
        // Emptying the buffer first matters: without it a report that was merely waiting would
        // look like one that was never made.
        m_services.SendJsonBuffer();

        Assert.Empty(m_sink.Lines);
    }

    [Fact]
    public void Payment_and_rate_us_wait_in_the_buffer_and_payment_has_an_empty_type()
    {
        // The price becomes the text "2.99", and the empty type is still sent as a key with an
        // empty value. The rating below stays a number.
        m_holder.PaymentSucceed("crystals_1", "USD", 2.99, string.Empty);
        m_holder.RateUsAppmetrica(5);
        Assert.Empty(m_sink.Lines);
        Assert.Equal(2, m_services.BufferedJsonEvents);

        m_services.SendJsonBuffer();
        Assert.Equal("""{"inapp_id":"crystals_1","currency":"USD","price":"2.99","inapp_type":""}""", Json("payment_succeed")[0].Params);
        Assert.Equal("""{"rate_result":5}""", Json("rate_us")[0].Params);
    }

    [Fact]
    public void The_purchase_reaches_the_attribution_service_as_texts()
    {
        // The caller gives only price and currency; the quantity "1" is added on the way. The line
        // is there without a buffer send.
        m_holder.PurchaseAppsflyer(4.99, "EUR");

        Assert.Equal((AnalyticsServices.AttributionService, "af_purchase", """{"af_currency":"EUR","af_revenue":"4.99","af_quantity":"1"}"""), Assert.Single(m_sink.Lines));
    }

    [Fact]
    public void The_second_launch_activates_as_an_update()
    {
        var path = Path.Combine(Path.GetTempPath(), "lanternmoor-activation-" + Guid.NewGuid().ToString("N") + ".db");
        try
        {
            // Declared inside the try so that the store is closed before the finally block deletes
            // its file.
            using var store = new Engine.Storage.Preferences(path);
            var prefs = new GlobalPreferences(store);
            var first = new AnalyticsServices(new AdsFixture.RecordingSink());
            AppMetricaActivator.Activate(first, prefs, "key");
            // A fresh services object with the same preferences: the only thing the two launches
            // share is what the first activation stored there.
            var second = new AnalyticsServices(new AdsFixture.RecordingSink());
            AppMetricaActivator.Activate(second, prefs, "key");

            Assert.False(first.IsActivatedAsUpdate);
            Assert.True(second.IsActivatedAsUpdate);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Sink_lines_parse_and_keep_a_json_event_s_exact_text()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lanternmoor-sink-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A fixed clock makes the time stamp predictable, so whole lines can be compared.
            var sink = new JsonLinesAnalyticsSink(folder, utcNow: () => new DateTime(2026, 12, 28, 23, 5, 0, DateTimeKind.Utc));
            using (var services = new AnalyticsServices(sink))
            {
                var holder = new AnaliticsEventHolder();
                holder.Construct(services);
                holder.LevelStartAppmetrica(0, 1, "c1_l1", LevelDifficulty.Easy);
                holder.VideoAdWatch(AdPlacementType.BulbPopup, true, true);
                holder.FirstOpen();
                // The lines have to be in the file before it is read below; the minute only limits
                // the wait.
                sink.Flush(TimeSpan.FromMinutes(1));
            }

            var lines = File.ReadAllLines(sink.FilePath);
            Assert.Equal(3, lines.Length);
            foreach (var line in lines)
            {
                using var doc = JsonDocument.Parse(line);
                Assert.Equal("2026-12-28T23:05:00.000Z", doc.RootElement.GetProperty("time").GetString());
                // The parameters must be nested as a JSON object, not as a quoted text. That
                // includes FirstOpen, which has none.
                Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("params").ValueKind);
            }

            Assert.Contains("""{"time":"2026-12-28T23:05:00.000Z","service":"json","name":"level_start","params":{"level_number":0,"level_name":"c1_l1","level_count":1,"level_diff":"easy"}}""", lines);
            Assert.Contains(lines, l => l.Contains("\"name\":\"video_ads_watch\",\"params\":{\"ad_type\":\"rewarded\",\"placement\":\"bulb_popup\",\"result\":\"success\",\"connection\":\"1\"}", StringComparison.Ordinal));
        }
        finally
        {
            TempFolders.Delete(folder);
        }
    }
}
