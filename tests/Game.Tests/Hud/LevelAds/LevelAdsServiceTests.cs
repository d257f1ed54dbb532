/*
 * Checks when the level's booster offer appears, which booster it carries and what a press on it
 * yields. The service moves only through Tick, which Play calls after each host frame, so waits of
 * fifty seconds run without real time. Bus events and analytics land in m_raised in the order they
 * occur, and the tests compare that list or filter it. The fake advertisement stores the callbacks
 * it receives, and a test invokes them by hand to act out a watched, refused or closed
 * advertisement.
 */
namespace Lanternmoor.Game.Tests.Hud.LevelAds;

/// <summary>The level's offer service that feeds the offer, on the headless clock (1/30 s a frame) with a fake advertisement.</summary>
public sealed class LevelAdsServiceTests : HostTests
{
    private readonly EventHolder m_bus = new();
    private readonly LevelDataModel m_level = new();
    private readonly FakeAds m_ads = new();
    private readonly FakeRewardedAds m_rewarded = new();
    private readonly List<string> m_raised = new();
    private readonly LevelAdsService m_service;
    private readonly Lanternmoor.Game.Tests.Level.LevelParentServices m_parent;
    private bool m_placementOn = true;

    public LevelAdsServiceTests()
    {
        m_parent = new Lanternmoor.Game.Tests.Level.LevelParentServices(m_bus);
        // The lambdas read Completed, Member and m_placementOn at call time, so a test may set
        // them after construction. HasGameStateKey answers true here; the tutorial test turns it
        // to false to get its lesson started.
        m_service = new LevelAdsService(m_level, m_parent.NewTutorialDriver(m_level), new LevelAdsModel(), m_bus, m_ads, m_rewarded, m_parent.Features, m_parent.Data.m_gameState, m_parent.Data.m_levelDataController, m_parent.Royal, m_parent.Tutorial)
        {
            FeatureConfig = () => new FeatureConfigModel { IsEnableAdsLevelBoostPlacment = m_placementOn },
            LevelCountComplete = () => Completed,
            IsRoyalClubOfferPurchasedOrSubscribed = () => Member,
            IsTutorialActive = () => false,
            HasGameStateKey = _ => true,
            Advertisement = (_, _, status) => m_raised.Add("analytics " + status),
        };
        m_bus.OnStartAdsLevelComponentEvent += () => m_raised.Add("start");
        m_bus.OnShowAdsLevelComponentEvent += v => m_raised.Add("show " + v);
        m_bus.OnSetImageAdsLevelEvent += t => m_raised.Add("image " + t);
        m_bus.OnForceLevelBoostEvent += t => m_raised.Add("boost " + t);
    }

    private int Completed { get; set; } = 5;

    private bool Member { get; set; }

    public override void Dispose()
    {
        // The service goes first, while the parent services it was built from still exist.
        m_service.Dispos();
        m_parent.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_hint_comes_after_fifty_seconds_of_unpaused_play_and_shows_for_ten()
    {
        m_service.Init();
        var ticks = new List<float>();
        m_bus.OnTickAdsLevelComponentEvent += ticks.Add;

        // The 60 paused seconds must not count: after 49 s of play there is no offer yet, and 1.5
        // s more crosses the fifty-second mark.
        m_level.IsPause = true;
        Play(60f);
        m_level.IsPause = false;
        Play(49f);
        Assert.Equal(["start"], m_raised);

        Play(1.5f);
        Assert.Equal(["start", "image Hint", "show 1"], m_raised);
        Play(11f);

        Assert.Equal(["start", "image Hint", "show 1", "show -1"], m_raised);
        // The tick carries the share of time left. One frame of 1/30 s out of ten seconds leaves
        // about 0.997, and the value then falls to exactly 0 without rising in between.
        Assert.InRange(ticks[0], 0.99f, 1f);
        Assert.Equal(0f, ticks[^1]);
        Assert.True(ticks.Zip(ticks.Skip(1)).All(p => p.Second <= p.First));
    }

    /// <summary>
    /// Thirteen completed levels pass the limit without membership. Twelve do not, so the second
    /// row gets its time freeze through membership alone.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(12, true)]
    public void After_twelve_completed_levels_or_for_a_member_the_first_offer_is_a_time_freeze_and_every_later_one_a_hint(int completed, bool member)
    {
        Completed = completed;
        Member = member;
        m_service.Init();

        // A cycle takes a little over 50 s of waiting and 10 s of showing, so this span reaches
        // the third offer but not its end.
        Play(51f + 11f + 51f + 11f + 51f);

        Assert.Equal(["image FreezeTime", "image Hint", "image Hint"], m_raised.Where(r => r.StartsWith("image", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_offer_waits_and_shows_as_soon_as_one_is()
    {
        m_ads.Available = false;
        m_service.Init();
        Play(80f);
        // Not even the image event is raised while the advertisement is missing. Once one is
        // available the offer shows within 0.1 s, with no new fifty-second wait.
        Assert.Equal(["start"], m_raised);

        m_ads.Available = true;
        Play(0.1f);

        Assert.Contains("show 1", m_raised);
    }

    [Fact]
    public void A_watched_advertisement_fires_the_offered_booster_once_and_pauses_the_level_only_while_it_runs()
    {
        ShowFirstOffer();
        m_bus.OnLevelAdsButtonClick();
        // The second press arrives while the first request is still open and must not ask again.
        m_bus.OnLevelAdsButtonClick();
        Assert.Equal(1, m_rewarded.Requests);
        Assert.Equal("1", m_rewarded.Label);

        m_rewarded.Start!();
        Assert.True(m_level.IsPause);
        m_rewarded.Reward!();
        // Reward and close are called twice, and a failure follows, to show that late or repeated
        // callbacks neither give a second booster nor leave the level paused.
        m_rewarded.Reward();
        m_rewarded.Close!();
        m_rewarded.Close();
        m_rewarded.Fail!();

        Assert.False(m_level.IsPause);
        Assert.Single(m_raised, r => r.StartsWith("boost", StringComparison.Ordinal));
        Assert.Contains("boost Hint", m_raised);
        // The hide event comes with a later tick, not from the callbacks themselves.
        Play(0.1f);
        Assert.Equal("show -1", m_raised[^1]);
    }

    /// <summary>
    /// Covers both ways to end empty-handed: a failure before the start, and a start followed by a
    /// close with no reward. Either way the next offer shows after another fifty seconds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_or_unrewarded_advertisement_gives_nothing_and_the_cycle_goes_on(bool started)
    {
        ShowFirstOffer();
        m_bus.OnLevelAdsButtonClick();
        if (started)
        {
            m_rewarded.Start!();
            m_rewarded.Close!();
        }
        else
        {
            m_rewarded.Fail!();
        }

        Assert.DoesNotContain(m_raised, r => r.StartsWith("boost", StringComparison.Ordinal));
        Assert.False(m_level.IsPause);
        Play(0.1f + 51f);
        Assert.Equal(2, m_raised.Count(r => r == "show 1"));
    }

    [Fact]
    public void The_rewarded_advertisement_service_that_has_none_loaded_refuses_and_the_offer_gives_nothing()
    {
        // Uses the plain MotivationADSHolder in place of the fake. Only this second service is
        // initialised and ticked, and the test disposes it itself because Dispose handles
        // m_service alone.
        var service = new LevelAdsService(m_level, m_parent.NewTutorialDriver(m_level), new LevelAdsModel(), m_bus, m_ads, new MotivationADSHolder(), m_parent.Features, m_parent.Data.m_gameState, m_parent.Data.m_levelDataController, m_parent.Royal, m_parent.Tutorial)
        {
            FeatureConfig = () => new FeatureConfigModel { IsEnableAdsLevelBoostPlacment = true },
            LevelCountComplete = () => 0,
            IsRoyalClubOfferPurchasedOrSubscribed = () => false,
            IsTutorialActive = () => false,
            HasGameStateKey = _ => true,
        };
        service.Init();
        Play(51f, service);

        m_bus.OnLevelAdsButtonClick();

        Assert.DoesNotContain(m_raised, r => r.StartsWith("boost", StringComparison.Ordinal));
        Assert.Equal(LevelAdsModel.State.Hide, service.Model.CurrentState);
        service.Dispos();
    }

    [Fact]
    public void An_offer_waiting_for_an_advertisement_says_so_once_until_its_state_changes()
    {
        using var log = new LogCapture();
        int Said() => log.Lines.Count(l => l.Contains("is unavailable", StringComparison.Ordinal));
        m_ads.Available = false;
        m_service.Init();
        // The offer waits for some twenty seconds, hundreds of ticks, yet the log line must appear
        // once.
        Play(51f + 20f);
        Assert.Equal(1, Said());

        m_ads.Available = true;
        Play(1f);
        Assert.Contains("show 1", m_raised);
        m_ads.Available = false;
        // Long enough for the shown offer to end, the next wait to pass and the new offer to be
        // stuck again, which earns one more log line.
        Play(11f + 51f + 5f);
        Assert.Equal(2, Said());
    }

    [Fact]
    public void A_press_without_an_offer_on_screen_asks_for_nothing()
    {
        m_service.Init();
        // The first press comes before any offer, the second after the offer's ten seconds are
        // over.
        m_bus.OnLevelAdsButtonClick();
        Play(51f + 11f);
        m_bus.OnLevelAdsButtonClick();

        Assert.Equal(0, m_rewarded.Requests);
    }

    [Fact]
    public void The_offers_tutorial_waits_for_the_tap_and_gives_the_booster_without_an_advertisement()
    {
        var tutorial = false;
        var started = new List<string>();
        m_bus.OnTutorialTriggeredEvent += (kind, name, _) =>
        {
            started.Add($"{kind} {name}");
            // Feeds the service's own event back as the tutorial state: Start turns it on, and
            // Complete turns it off again.
            tutorial = kind == TutorialTriggerType.Start;
        };
        m_service.IsTutorialActive = () => tutorial;
        m_service.ActiveTutorialName = () => tutorial ? "InLevelAdBooster_Tutorial" : null;
        m_service.HasGameStateKey = _ => false;
        m_service.Init();

        // Thirty seconds exceed the usual ten of an offer, so the unchanged waiting state shows
        // that the countdown does not end it during the lesson.
        Play(51f + 30f);
        Assert.Equal(LevelAdsModel.State.Wheit, m_service.Model.CurrentState);
        m_bus.OnLevelAdsButtonClick();

        Assert.Equal(["Start InLevelAdBooster_Tutorial", "Complete InLevelAdBooster_Tutorial"], started);
        Assert.Equal(0, m_rewarded.Requests);
        Assert.Contains("boost Hint", m_raised);
    }

    [Fact]
    public void A_continued_level_gets_one_time_freeze_offer_five_seconds_later_and_no_more()
    {
        m_service.Init();
        Play(20f);
        m_raised.Clear();

        // Continuing raises the start event again and replaces the usual cycle. The offer comes
        // after five seconds instead of fifty, and is a time freeze although five completed levels
        // and no membership would give a hint.
        m_bus.OnRsumeLevel();
        Play(5.2f);
        Assert.Equal(["start", "image FreezeTime", "show 1"], m_raised);
        m_bus.OnLevelAdsButtonClick();
        Assert.Equal("s1-1", m_rewarded.Label);
        m_rewarded.Fail!();
        // Several ordinary cycles would fit into 200 s, so a single show proves that the service
        // has stopped offering.
        Play(200f);

        Assert.Equal(1, m_raised.Count(r => r == "show 1"));
        Assert.Equal(LevelAdsModel.State.Nop, m_service.Model.CurrentState);
    }

    [Fact]
    public void With_the_placement_switched_off_the_panel_is_reset_but_no_offer_ever_shows()
    {
        m_placementOn = false;
        m_service.Init();
        Play(200f);
        m_bus.OnRsumeLevel();
        Play(20f);

        // With the placement off, continuing does not raise a second start event either.
        Assert.Equal(["start"], m_raised);
    }

    /// <summary>
    /// Initialises the service itself, so a caller must not do so first. The assertion stops the
    /// test here if no offer came, before a press could fail for that reason.
    /// </summary>
    private void ShowFirstOffer()
    {
        m_service.Init();
        Play(51f);
        Assert.Contains("show 1", m_raised);
    }

    /// <summary>
    /// Runs 30 frames per second of play, so 51 s makes 1530 ticks. The host steps before the
    /// service ticks, which lets each tick see the new frame's time.
    /// </summary>
    private void Play(float seconds, LevelAdsService? service = null)
    {
        for (var i = 0; i < (int)(seconds * 30f); i++)
        {
            m_host.StepFrame();
            (service ?? m_service).Tick();
        }
    }

    public sealed class FakeAds() : ADSController()
    {
        public bool Available { get; set; } = true;

        public override bool IsAdAvailable() => Available;
    }

    /// <summary>
    /// Keeps the callbacks of the latest request and calls none of them, so nothing happens until a
    /// test does. A request for another placement fails inside the press that caused it.
    /// </summary>
    private sealed class FakeRewardedAds() : MotivationADSHolder()
    {
        public int Requests { get; private set; }

        public string? Label { get; private set; }

        public Action? Reward { get; private set; }

        public Action? Close { get; private set; }

        public Action? Start { get; private set; }

        public Action? Fail { get; private set; }

        public override void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber)
        {
            Assert.Equal(AdPlacementType.BulbPopup, placementType);
            Requests++;
            (Label, Reward, Close, Start, Fail) = (bulbNumber, onReward, onClose, onStart, onFail);
        }
    }
}
