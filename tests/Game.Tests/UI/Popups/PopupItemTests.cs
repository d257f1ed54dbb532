/*
 * Builds single popup items on the stored state of a running game and asks them whether they may
 * show, before and after changes to levels, energy, charges or time. The constructor wires one set
 * of services with fake advertisements and a clock the tests move, and subscribes to the bus so
 * that reward and rate requests land in m_opened. An item is initialized with its popup type
 * before it is asked or shown. Many checks stand on both sides of a limit, so their order and the
 * state left by earlier lines matter.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>The popup items on the real application's stored state, with advertisement charges and the clock set by the test.</summary>
public sealed class PopupItemTests : GameRunTests
{
    private readonly FakeAds m_ads = new();
    private readonly PopupItemServices m_services;
    private readonly DataBaseHolder m_data;
    private readonly List<string> m_opened = new();
    private DateTime m_now = new(2026, 12, 1, 10, 0, 0);

    public PopupItemTests()
    {
        m_data = m_run.Container.Resolve<DataBaseHolder>();
        var app = m_run.App;
        // The clock goes in as a lambda over m_now, so assigning m_now later moves the time for
        // items that already exist.
        m_services = new PopupItemServices(m_run.Bus, m_data.m_gameState, m_data.m_levelDataController, m_run.Container.Resolve<FeatureConfigManager>(), m_ads, m_run.Container.Resolve<ADSController>(),
            () => m_now, () => app.EnergyController, () => false);
        m_run.Bus.OnShowRewardPopupEvent += (type, _) => m_opened.Add("reward " + type);
        m_run.Bus.OnShowRateUsWindowEvent += _ => m_opened.Add("rate");
    }


    [Fact]
    public void The_first_show_ever_leaves_no_stamp_and_the_second_writes_one_the_respawn_waits_for()
    {
        var item = new RateUsPopupItem(m_services);
        item.Initialize(PopupType.RateUs);
        item.SetRespawn(30);
        var key = string.Format(CultureInfo.InvariantCulture, AbstractPopupItem.POPUP_LAST_SHOW_DATETIME_KEY, PopupType.RateUs);

        // The first show sets the shown and shown-once keys but writes no time, so a respawn has
        // nothing to count from yet.
        item.ShowPopup(null);
        Assert.False(State.HasKey(key));
        Assert.True(State.HasKey("popup_shown_RateUs") && State.HasKey("popup_shown_once_RateUs"));

        item.ShowPopup(null);
        // The stamp is month first: 12/01/2026 is the first of December, as in m_now.
        Assert.Equal("12/01/2026 10:00:00", State.GetStateStringValue(key));
        // Level 75 satisfies the item's level rule, which leaves the respawn as the only reason to
        // refuse below.
        State.SetState(GlobalConst.LAST_COMPLETE_LEVEL, 75);
        // The stamp is 10:00 and the respawn 30 minutes: 10:29 is refused and 10:30 is ready, so
        // the limit itself counts as ready.
        m_now = m_now.AddMinutes(29);
        Assert.False(item.IsAvailable());
        m_now = m_now.AddMinutes(1);
        Assert.True(item.IsAvailable());

        // A stamp that does not read back is ready, logged, never a throw.
        State.SetState(key, "not a date");
        // This turns the clock back from 10:30 to 10:00, where a readable stamp would still
        // refuse; the item is ready only because the stamp cannot be read.
        m_now = m_now.AddMinutes(-30);
        Assert.True(item.IsAvailable());
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("cannot be read"));
    }

    [Fact]
    public void The_energy_popup_waits_for_the_first_levels_is_refused_at_five_prices_and_alternates_after_a_show()
    {
        var energy = m_run.App.EnergyController!;
        var item = new EnergyPopupItem(m_services);
        item.Initialize(PopupType.Energy);
        m_ads.Charged.Add(MotivationTriggerType.RewardEnergy);

        // A new player short of energy after the second level is not offered an advert yet.
        energy.SetEnergyCount((int)(energy.LevelPrice * 5) - 1);
        m_run.CompleteLevels(2);
        Assert.False(item.IsAvailable());
        m_run.CompleteLevels(3);

        // The limit is exclusive: exactly five level prices is enough energy to refuse the offer,
        // and one unit less brings it back.
        energy.SetEnergyCount((int)(energy.LevelPrice * 5));
        Assert.False(item.IsAvailable());
        energy.SetEnergyCount((int)(energy.LevelPrice * 5) - 1);
        Assert.True(item.IsAvailable());

        item.ShowPopup(null);
        Assert.Equal(["reward Energy"], m_opened);
        // Asking changes the answer: after a show the first question is refused and the next is
        // granted. An extra IsAvailable call here would shift the turns and break the checks that
        // follow.
        Assert.False(item.IsAvailable());
        Assert.True(item.IsAvailable());

        State.SetState(GlobalConst.ENERGY_POPUP_TRIGGERED, 1);
        Assert.False(item.IsAvailable());
        State.RemoveState(GlobalConst.ENERGY_POPUP_TRIGGERED);
        m_ads.Charged.Clear();
        Assert.False(item.IsAvailable());
    }

    [Fact]
    public void The_first_purchase_popup_shows_the_ticket_that_runs_and_opens_nothing_when_none_does()
    {
        var offer = m_run.Container.Resolve<FirstPurchaseOfferController>();
        var item = new FirstPurchaseOfferPopupItem(m_services, offer);
        item.Initialize(PopupType.FirstPurchaseOffer);
        var asked = new List<FirstPurchaseOfferShowType>();
        m_run.Bus.OnShowFirstPurchaseOfferWindowEvent += (type, _, _) => asked.Add(type);
        var closes = 0;

        // With no offer running, the item must call the close callback itself, or whoever waits
        // for the popup to end would wait forever. It also must not mark the offer as shown.
        offer.m_isOfferEnabled = false;
        item.ShowPopup(() => closes++);
        Assert.Empty(asked);
        Assert.Equal(1, closes);
        Assert.False(State.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_SHOWN));

        // Only the boosters ticket runs: the window is asked for it, not for the crystals ticket it would show empty.
        offer.m_isOfferEnabled = true;
        offer.StartOfferIfNeeded(FirstPurchaseOfferType.Boosters);
        item.ShowPopup(() => closes++);
        Assert.Equal([FirstPurchaseOfferShowType.SingleBoosterTicket], asked);
        // Still 1 from the first show: asking for a window is not a close, so the callback is not
        // run at once this time.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void The_wheel_popup_opens_nothing_once_its_free_and_advertised_spins_are_used()
    {
        var wheelServices = m_run.Container.Resolve<WheelOfFortuneServices>();
        var item = new WOFPopupItem(m_services, wheelServices);
        item.Initialize(PopupType.WOF);
        var opened = 0;
        m_run.Bus.OnShowWOFWindowEvent += (_, _) => opened++;
        // This controller works on the same services as the item, so the tries it debits are gone
        // for the item too.
        var wheel = new WheelOfFortuneController(wheelServices);
        wheel.DebitFreeTry();
        wheel.DebitADTry();
        var closes = 0;

        item.ShowPopup(() => closes++);

        Assert.Equal(0, opened);
        Assert.Equal(1, closes);
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("WOF: no free, bonus or advertised spin is left"));
    }

    [Fact]
    public void Rate_us_comes_at_a_listed_level_once_and_never_after_the_player_rated()
    {
        var item = new RateUsPopupItem(m_services);
        item.Initialize(PopupType.RateUs);
        // Level 49 is refused and 50 accepted, so the rule goes by listed levels.
        State.SetState(GlobalConst.LAST_COMPLETE_LEVEL, 49);
        Assert.False(item.IsAvailable());
        State.SetState(GlobalConst.LAST_COMPLETE_LEVEL, 50);
        Assert.True(item.IsAvailable());

        item.ShowPopup(null);
        Assert.Equal(["rate"], m_opened);
        // The show at level 50 uses that level up. Level 75 is open straight after it because a
        // first show leaves no time stamp.
        Assert.False(item.IsAvailable());

        State.SetState(GlobalConst.LAST_COMPLETE_LEVEL, 75);
        Assert.True(item.IsAvailable());
        State.SetState(GlobalConst.RATEUS_SETTED, 1);
        Assert.False(item.IsAvailable());
    }

    /// <summary>
    /// Both conditions are needed: two levels with the lessons done fail by one level, and three
    /// levels without the lessons fail too. The row with 5 shows that three is a lower bound, not
    /// an exact level.
    /// </summary>
    public static TheoryData<int, int, bool> NewYearCases() => new()
    {
        { 0, 0, false },
        { 1, 0, false },
        { 0, 1, false },
        { 2, 1, false },
        { 3, 0, false },
        { 3, 1, true },
        { 5, 1, true },
    };

    [Theory]
    [MemberData(nameof(NewYearCases))]
    public void The_new_year_popup_waits_for_the_start_up_lessons_and_the_shipped_first_levels(int levels, int lessonsDone, bool available)
    {
        var seasons = new Lanternmoor.Engine.GameObject("Seasons").AddComponent<SpecialEventsHolder>();
        // The season is switched on and its own clock set to 20 December, apart from m_now, so
        // that a refusal can come only from the levels or the lessons.
        seasons.m_newYear = true;
        seasons.Clock = () => new DateTime(2026, 12, 20, 12, 0, 0);
        seasons.Construct(m_run.Bus, m_run.Container.Resolve<NTPDate>(), m_run.Container.Resolve<ApplicationTimersHolder>());
        m_run.CompleteLevels(levels);

        if (lessonsDone == 1)
        {
            State.SetState(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 1);
        }

        var item = new NewYearPopupItem(m_services, seasons);
        item.Initialize(PopupType.NewYearOffer);
        Assert.Equal(available, item.IsAvailable());
    }

    [Fact]
    public void The_crystal_popup_comes_once_a_run_after_its_first_show_while_charges_last()
    {
        var item = new CrystalPopupItem(m_services);
        item.Initialize(PopupType.Crystal);
        m_ads.Charged.Add(MotivationTriggerType.RewardCrystals);
        // A charge alone is not enough; the item also wants the conditions set in the next two
        // lines.
        Assert.False(item.IsAvailable());

        State.SetState(GlobalConst.CRYSTAL_OFFER_WAS_SHOWN_FIRST, 1);
        m_services.FeatureConfigManager.Config.CrystalPopupLevelNumber = 0;
        Assert.True(item.IsAvailable());
        Assert.True(item.IsIconVisible());

        item.ShowPopup(null);
        Assert.Equal(["reward Crystal"], m_opened);
        // The charge is still there, so it is the show that makes the item refuse.
        Assert.False(item.IsAvailable());
    }

    [Fact]
    public void The_show_controller_registers_the_seventeen_items_and_the_condition_chain_refuses_other_questions()
    {
        var show = (PopupShowController)m_run.Container.Resolve<IPopupShowController>();
        Assert.Equal(17, show.Items.Count);
        Assert.False(show.HasItem(PopupType.BattlePass));
        Assert.True(new ConditionRequestHandler().Handle(ConditionRequest.IsEnergyPopupAvailable));
        // A request the handler does not know must throw rather than answer false, which a caller
        // would take for a real answer.
        var error = Assert.Throws<ArgumentException>(() => new EnergyWindowShownConditionHandler(State).Handle((ConditionRequest)3));
        Assert.Equal("[EnergyWindowShownConditionHandler] Unsupported condition for this handler: 3", error.Message);
    }
}
