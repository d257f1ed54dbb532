/*
 * Runs the same two checks against several rules that each keep a time in the game state. Make
 * turns a rule's name into a Probe, a set of delegates over that rule's own fixture, so the tests
 * need not know how the time is stored or asked for. One test writes a time far beyond the limit,
 * the other a time just inside it; both then ask the rule and look at the stored time and the
 * captured warnings. The test disposes of the fixture through the probe's Owner.
 */
using Lanternmoor.Game.Tests.Economy;
using Lanternmoor.Game.Tests.Offers.Daily;
using Lanternmoor.Game.Tests.Offers.Timed;
using Lanternmoor.Game.Tests.Online.Ads;

namespace Lanternmoor.Game.Tests.Persistence;

/// <summary>
/// Every stored time that belongs to a rule with a fixed span, left a century ahead by a clock moved forward
/// (the console's "shift 36500") and back: the next question pulls it back to now plus what its rule allows,
/// writes that back and says so once.
/// </summary>
public sealed class StoredTimesAheadTests
{
    /// <summary>One rule's stored time: how to read and write it, the owner's question that reads it, and how far ahead it may lie.</summary>
    private sealed record Probe(Func<DateTime> Now, Func<DateTime> Read, Action<DateTime> Write, Action Ask, TimeSpan MaxAhead, IDisposable Owner);

    /// <summary>
    /// Each name must have an arm in Make, which throws for a name it does not know; a new rule
    /// needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Rules => new()
    {
        "snake offer start",
        "waterfall offer start",
        "wheel advertisement recharge",
        "energy advertisement recharge",
        "interstitial cool-down",
        "calendar visit",
        "tarot visit",
        "mystery balloon recharge end",
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_time_stored_a_century_ahead_is_pulled_back_to_its_rules_limit_and_told_once(string rule)
    {
        // Opened before the fixture is made and, as using declarations end in reverse order,
        // closed after it.
        using var log = new LogCapture(LogType.Warning);
        var probe = Make(rule);
        using var owner = probe.Owner;
        probe.Write(probe.Now().AddDays(36500));

        // The first question corrects the time and warns; the second must find the corrected time
        // acceptable, or a second warning breaks the Single check.
        probe.Ask();
        probe.Ask();

        // The tolerance covers times stored as text in whole seconds and a clock that moves on
        // between the write and this line.
        Assert.Equal(probe.Now() + probe.MaxAhead, probe.Read(), TimeSpan.FromSeconds(1));
        Assert.Single(log.Lines, l => l.Contains("lies further ahead than its rule allows", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_time_within_its_rules_limit_is_kept_as_stored(string rule)
    {
        using var log = new LogCapture(LogType.Warning);
        var probe = Make(rule);
        using var owner = probe.Owner;
        // One second inside the limit. For a rule with no allowance that is a second ago; for the
        // balloon's 60 seconds it is 59 seconds ahead.
        var stored = probe.Now() + probe.MaxAhead - TimeSpan.FromSeconds(1);
        probe.Write(stored);

        probe.Ask();

        Assert.Equal(stored, probe.Read(), TimeSpan.FromSeconds(1));
        // The limit lies only a second from the stored time, within the tolerance above, so the
        // absence of a warning is what shows that nothing was pulled back.
        Assert.DoesNotContain(log.Lines, l => l.Contains("lies further ahead than its rule allows", StringComparison.Ordinal));
    }

    private static Probe Make(string rule) => rule switch
    {
        "snake offer start" => Timed(SnakeOfferConst.SNAKE_START_DATETIME_KEY, f => f.Snake.CalculateTimeLeftForRespawn()),
        "waterfall offer start" => Timed(GlobalConst.WATERFALL_START_DATETIME_KEY, f => f.Waterfall.CalculateTimeLeftForRespawn()),
        "wheel advertisement recharge" => Ads(ShellMotivationTrigger.SlotKey(MotivationTriggerType.WOFSpin, 0), f => f.Holder.MotivationTriggerTimeToRecharge(MotivationTriggerType.WOFSpin)),
        "energy advertisement recharge" => Ads(ShellMotivationTrigger.SlotKey(MotivationTriggerType.RewardEnergy, 0), f => f.Holder.MotivationTriggerTimeToRecharge(MotivationTriggerType.RewardEnergy)),
        "interstitial cool-down" => Interstitial(),
        "calendar visit" => Daily(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY, f => f.Calendar.IsNewDay()),
        "tarot visit" => Daily(GlobalConst.DAILY_TAROT_REWARD_LAST_VISIT_DATETIME_KEY, f => f.Tarot.UpdateUserProgress()),
        "mystery balloon recharge end" => Balloon(),
        _ => throw new ArgumentOutOfRangeException(nameof(rule), rule, "no such rule"),
    };

    private static DateTime ReadInvariant(IGameState state, string key) =>
        DateTime.Parse(state.GetStateStringValue(key), CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant format keeps no fraction of a second, and ReadInvariant needs the same culture
    /// to parse it whatever the machine's settings.
    /// </summary>
    private static void WriteInvariant(IGameState state, string key, DateTime time) => state.SetState(key, time.ToString(CultureInfo.InvariantCulture));

    private static Probe Timed(string key, Action<TimedOfferFixture> ask)
    {
        var f = new TimedOfferFixture();
        // The clock is read on each call, not when the probe is made. The stored time is a start,
        // which cannot lie after now, so the allowance is zero.
        return new Probe(() => f.Clock.Now, () => ReadInvariant(f.State, key), t => WriteInvariant(f.State, key, t), () => ask(f), TimeSpan.Zero, f);
    }

    private static Probe Ads(string key, Action<AdsFixture> ask)
    {
        var f = new AdsFixture().Loaded();
        f.Holder.Initialize();
        // The recharge times are compared in universal time, so the fixture's clock is converted
        // before it serves as now.
        return new Probe(() => f.Now.ToUniversalTime(), () => ReadInvariant(f.State, key), t => WriteInvariant(f.State, key, t), () => ask(f), TimeSpan.Zero, f);
    }

    private static Probe Interstitial()
    {
        // Switches on what an interstitial needs, and the lines below add a played level, one
        // completed level and the permission key, so that the request gets as far as the cool-down
        // and reads the stored time.
        var f = new AdsFixture(c =>
        {
            c.IsInterstitialEnabled = true;
            c.InterstitialAfterLevel = 1;
            c.InterstitialCooldownEnabled = true;
            c.InterstitialCooldownSeconds = 180;
        }).Loaded();
        f.Data.m_sessionData.PlayedAnyLevel = true;
        f.LevelsCompleted = 1;
        f.State.SetState(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW, 1);
        const string key = GlobalConst.ADS_LAST_SHOW_DATETIME;
        // The key holds the moment of the last show, not the end of the cool-down, so the
        // allowance is zero and not 180 seconds.
        return new Probe(() => f.Now, () => ReadInvariant(f.State, key), t => WriteInvariant(f.State, key, t), () => f.Ads.ShowInterstitialIfNeeded(_ => { }), TimeSpan.Zero, f);
    }

    private static Probe Daily(string key, Action<DailyFixture> ask)
    {
        var f = new DailyFixture();
        // Visits have their own date format, so DailyDates reads and writes them. The allowance
        // comes from the controller's constant and follows it if that changes.
        return new Probe(() => f.Calendar.GetActualDate(), () => DailyDates.Read(f.State, key), t => f.State.SetState(key, DailyDates.Write(t)), () => ask(f), DailyTrackController.MaxVisitAhead, f);
    }

    private static Probe Balloon()
    {
        var f = new TimedOfferFixture();
        // The balloon's 60 in this configuration and the 60 seconds given to the probe below must
        // stay equal: a recharge end may lie one full recharge ahead.
        var config = new MysteryBalloonConfigurationData(true, 0, new MysteryBalloonRewardData(ItemRewardType.Crystal, 25),
            [new MysteryBalloonData(MysteryBalloonType.PuzzleBalloon, 60f, 30f, 2f, MysteryBalloonStatus.Active)], []);
        var progress = new MysteryBalloonProgressController(f.State);
        // Shares the fixture's clock and, through progress, its state, so the probe and the
        // controller see the same now and the same stored end.
        var recharge = new MysteryBalloonRechargeController(new FakeRoyalClub(), progress, f.Clock);
        return new Probe(
            () => f.Clock.Now,
            () => progress.GetRechargeEnd(MysteryBalloonType.PuzzleBalloon) ?? DateTime.MinValue,
            t => progress.SetRechargeEnd(MysteryBalloonType.PuzzleBalloon, t),
            () => recharge.Initialize(config),
            TimeSpan.FromSeconds(60),
            f);
    }
}
