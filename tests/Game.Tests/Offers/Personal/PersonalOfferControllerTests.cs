/*
 * Drives a PersonalOfferController through the game state and the event bus and checks what it
 * leaves there. A test seeds state keys, takes a controller from the fixture, calls it or raises a
 * bus event, and reads the keys or the opened windows back. xUnit makes a new instance for each
 * test, so nothing carries over. No test waits for the clock: it stores a start date in the past
 * or an elapsed sum in seconds, while the periods themselves are kept in minutes.
 */
namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>The controller's waits around an offer: the pre-cool-down, the sale, the idle time and its degradation, purchases and the windows it opens.</summary>
public sealed class PersonalOfferControllerTests() : FixtureTests<PersonalOfferFixture>(new())
{
    private IGameState State => m_fixture.State;


    private int Step => State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, 0);

    /// <summary>
    /// The rows imply a beginner offer of 480 minutes: begun 500 minutes ago, it ended 20 ago,
    /// which leaves 40 of the 60. At 600, the 120 minutes past its end exceed the 60 and the wait
    /// is over; at 100 it still runs and the full 60 remain.
    /// </summary>
    [Theory]
    [InlineData(500, false, 40)]
    [InlineData(600, true, 0)]
    [InlineData(100, false, 60)]
    public void The_pre_cool_down_counts_the_time_since_the_beginner_offer_began_beyond_its_own_length(int minutesAgo, bool over, int left)
    {
        State.SetState(GlobalConst.BEGINNER_OFFER_START_DATETIME, DateTime.Now.AddMinutes(-minutesAgo).ToString(CultureInfo.InvariantCulture));
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
        var timers = 0;
        m_fixture.Bus.OnStartPreCooldownTimerEvent += () => timers++;

        m_fixture.NewController().InitPreCooldown();

        Assert.Equal(over, State.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER));
        Assert.Equal(left, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, 0));
        Assert.Equal(60, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_SETTED_PRE_COOLDOWN, 0));
        Assert.Equal(over ? 0 : 2, timers);
    }

    [Fact]
    public void The_pre_cool_down_waits_for_the_beginner_offer_and_is_over_at_once_when_that_offer_ended_without_a_start()
    {
        var controller = m_fixture.NewController();
        controller.InitPreCooldown();
        Assert.False(State.HasKey(GlobalConst.PERSONAL_OFFER_SETTED_PRE_COOLDOWN));

        // The same controller is asked again, so the early call must not have latched anything. No
        // start date is stored, so there is no time to count from.
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
        State.SetState(GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, 1);
        controller.InitPreCooldown();
        Assert.True(State.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER));
    }

    [Fact]
    public void A_purchase_during_the_pre_cool_down_sets_it_back_to_its_full_length()
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
        var controller = m_fixture.NewController();
        controller.Initialize();
        // Written after Initialize, so that the start-up cannot be what puts the values back. Buy
        // only extends the history; the bus call makes the controller act on it.
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, 5);
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, 1000f);
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, "01/01/2020 00:00:00");

        m_fixture.Buy(ProductID.SpecialOffer1_40);
        m_fixture.Bus.ResetCooldownIfNeeded();

        Assert.Equal(60, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_PRE_COOLDOWN, 0));
        Assert.Equal(0f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, -1f));
        Assert.NotEqual("01/01/2020 00:00:00", State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME));
    }

    /// <summary>
    /// The threshold is inclusive: with 5 levels required, 4 give no offer and 5 give one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_first_offer_comes_once_the_pre_cool_down_is_over_and_enough_levels_are_done(int levels, bool made)
    {
        m_fixture.Config.PersonalOfferStartAfterLevel = 5;
        m_fixture.LevelsComplete = levels;
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
        var controller = m_fixture.NewController();

        controller.InitOfferAndTimers();

        Assert.Equal(made, controller.IsPersonalOfferAvailable(true));
        Assert.Equal(made ? 1 : 0, controller.GetCurrentEventType());
    }

    [Fact]
    public void Ten_idle_periods_give_seven_generations_once_a_run_and_a_later_check_one()
    {
        OnSale();
        Idle(periods: 10.5f);

        // The player comes back: a new run checks first.
        var controller = m_fixture.NewController();
        // A controller's first check catches up on several missed periods, here 7 steps for 10
        // whole ones. The second check on the same controller finds just as much idle time but
        // moves one step, from 8 to 9.
        controller.CheckIdleCooldown();
        Assert.Equal(1 + 7, Step);

        Idle(periods: 10.5f);
        controller.CheckIdleCooldown();
        Assert.Equal(1 + 7 + 1, Step);
    }

    /// <summary>
    /// 2.5 periods hold two whole ones, too few for the catch-up, so one step is made; at 0.5
    /// nothing is due yet. With degradation off, even 5 periods give one step.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, 1)]
    [InlineData(0.5f, true, 0)]
    [InlineData(5f, false, 1)]
    public void Fewer_than_three_idle_periods_or_degradation_off_give_one_generation(float periods, bool degradation, int generations)
    {
        m_fixture.Config.PersonalOfferEnableDegradation = degradation;
        OnSale();
        Idle(periods);
        var controller = m_fixture.NewController();

        controller.CheckIdleCooldown();

        Assert.Equal(1 + generations, Step);
    }

    /// <summary>
    /// Five seconds over a period of zero has no finite count of periods, so this case pins exactly
    /// one step, from 1 to 2.
    /// </summary>
    [Fact]
    public void An_idle_time_of_no_minutes_makes_the_next_offer_due_as_soon_as_idle_time_is_counted()
    {
        var controller = OnSale();
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 0);
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 5f);

        controller.CheckIdleCooldown();

        Assert.Equal(2, Step);
    }

    [Fact]
    public void A_new_offer_resets_its_sums_and_reminders_and_has_the_popup_and_map_button_start_afresh()
    {
        var controller = OnSale();
        var resets = 0;
        // Subscribed after OnSale, so a reset for the first offer would not be counted here, while
        // PopupsForgotten counts from the start: hence 1 beside 2.
        m_fixture.Bus.OnResetSpecialOfferMapButtonEvent += () => resets++;
        foreach (var key in new[] { GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED, GlobalConst.PERSONAL_OFFER_SHOW_2_DONE, GlobalConst.PERSONAL_OFFER_SHOW_3_NEEDED, GlobalConst.PERSONAL_OFFER_SHOW_3_DONE, GlobalConst.PERSONAL_OFFER_WAS_SHOWN })
        {
            State.SetState(key, 1);
        }

        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 99f);
        m_fixture.Bus.GenerateNextPersonalOffer();

        Assert.Equal(2, Step);
        Assert.Equal(0f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, -1f));
        // The fallback of -1 proves that this key is written back as 0, whereas the reminder keys
        // checked next are removed.
        Assert.Equal(0, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, -1));
        Assert.False(State.HasKey(GlobalConst.PERSONAL_OFFER_SHOW_2_NEEDED) || State.HasKey(GlobalConst.PERSONAL_OFFER_SHOW_3_DONE));
        Assert.Equal((2, 1), (m_fixture.PopupsForgotten, resets));
        Assert.Equal(BuyerClass.Minnow, controller.BuyerClass);
    }

    /// <summary>
    /// The argument of IsPersonalOfferAvailable separates two questions: true also asks for an
    /// offer not yet bought, false asks whether sale time is left.
    /// </summary>
    [Fact]
    public void Buying_the_only_offer_ends_it_for_the_window_but_not_the_sale_time()
    {
        var controller = OnSale();
        var offer = controller.CurrentOffers!.Offers.Single();

        m_fixture.Bus.OnPersonalOfferPurchase(offer);

        Assert.False(controller.IsPersonalOfferAvailable(true));
        Assert.True(controller.IsPersonalOfferAvailable(false));
        Assert.True(OfferModelData.FromJson(State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON))!.Offers.Single().IsBought);

        // 1440 minutes is the minnow's sale time in the fixture, and reaching it exactly already
        // ends the sale.
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 1440 * 60f);
        Assert.False(controller.IsPersonalOfferAvailable(false));
    }

    [Fact]
    public void A_product_the_store_delivered_alone_is_marked_after_the_offers_are_loaded_and_another_product_marks_nothing()
    {
        OnSale();
        // This controller is never initialised, so the offer it marks has to come from what the
        // first one stored. The product not on sale goes first, while there is still an unbought
        // offer it could wrongly mark.
        var fresh = m_fixture.NewController();

        fresh.OfferModelPurchased(ProductID.SpecialOffer100_70);
        Assert.True(fresh.IsPersonalOfferAvailable(true));

        fresh.OfferModelPurchased(ProductID.SpecialOffer3_60);
        Assert.False(fresh.IsPersonalOfferAvailable(true));
    }

    [Fact]
    public void One_offer_opens_the_one_offer_window_two_open_the_two_offer_window_and_none_runs_the_callback()
    {
        var controller = m_fixture.NewController();
        var closed = 0;
        controller.ShowSpecialOfferWindow(() => closed++);
        Assert.Equal((1, 0), (closed, m_fixture.Windows.Count));

        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
        controller.InitOfferAndTimers();
        controller.ShowSpecialOfferWindow(() => closed++);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_FIRST_OFFER_SHOWN, 0));
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 0));

        // Two more generations take the step from 1 to 3, where the fixture's EventTime of 3 puts
        // two offers on sale. Step 2 leaves no window in the list, since generating alone shows
        // nothing.
        m_fixture.Bus.GenerateNextPersonalOffer();
        m_fixture.Bus.GenerateNextPersonalOffer();
        controller.SetCurrentOffers();
        Assert.True(m_fixture.Bus.ShowPersonalOfferIfNeeded(null!));
        Assert.Equal(2, controller.GetCurrentEventType());

        Assert.Equal(["one SpecialOffer3_60", "two SpecialOffer1_60 SpecialOffer3_70"], m_fixture.Windows);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void After_the_sale_a_purchase_worth_the_last_offer_restarts_the_idle_wait()
    {
        OnSale();
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 1441 * 60f);
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 500f);

        // The last offer cost 2.99: a purchase of 0.99 falls short and the 500 seconds stay, while
        // one of 2.99 equals it and clears them.
        m_fixture.Buy(ProductID.SpecialOffer1_40);
        m_fixture.Bus.ResetCooldownIfNeeded();
        Assert.Equal(500f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 0f));

        m_fixture.Buy(ProductID.SpecialOffer3_40);
        m_fixture.Bus.ResetCooldownIfNeeded();
        Assert.Equal(0f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, -1f));
    }

    /// <summary>A controller with its first offer (the minnow's 2.99 at 60 %) on sale.</summary>
    private PersonalOfferController OnSale()
    {
        // With the fixture's 5 levels against a required 1, this key is enough for
        // InitOfferAndTimers to generate. The assertion on step 1 is the base for the 1 + n the
        // tests expect.
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, 1);
        var controller = m_fixture.NewController();
        controller.InitOfferAndTimers();
        Assert.Equal(1, Step);
        return controller;
    }

    /// <summary>
    /// A period is the minnow's idle time of 2880 minutes in seconds, so 2.5 periods are 432,000.
    /// The halves keep the sum clear of the edge of a whole period.
    /// </summary>
    private void Idle(float periods) => State.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, periods * 2880 * 60f);
}
