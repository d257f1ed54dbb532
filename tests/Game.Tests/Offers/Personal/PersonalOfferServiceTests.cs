/*
 * Runs single generations of PersonalOfferService and compares the stored keys with the expected
 * class, price, discount and step. Stored writes the position left by an earlier offer, Generate
 * then makes a new service and moves on from it, and the assertions read the state again. Since
 * the service is new each time, whatever one generation hands to the next has to pass through the
 * state. Key texts and the date format are pinned too, because saved games depend on them.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>One generation as the game state keeps it: the first offer, class moves, event steps, the stored keys and the cool-down date.</summary>
public sealed class PersonalOfferServiceTests() : FixtureTests<PersonalOfferFixture>(new())
{
    private IGameState State => m_fixture.State;


    /// <summary>
    /// Nothing is seeded, so the fallbacks of -1 and 0 differ from the expected values and a key
    /// left unwritten fails the test.
    /// </summary>
    [Fact]
    public void The_first_generation_makes_a_minnow_at_step_one_with_the_first_discount()
    {
        Assert.True(m_fixture.Generate());

        Assert.Equal((int)BuyerClass.Minnow, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, -1));
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, 0));
        Assert.Equal([ProductID.SpecialOffer3_60], m_fixture.StoredOffers());
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_REPEATED_TIMES, 0));
        Assert.Equal("Simple", State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_EVENT_TYPE));
        Assert.Equal((1440, 2880), (State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 0), State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 0)));
    }

    /// <summary>
    /// The old purchase is 400 days back and a newer one of 0.99 follows, so neither age nor
    /// recency decides, only the price. 29.99 gives a whale and 2.99 a dolphin, while 2.99 - 0.02 =
    /// 2.97 is already below the dolphin's limit and stays a minnow.
    /// </summary>
    [Theory]
    [InlineData(ProductID.SpecialOffer30_40, 0f, BuyerClass.Whale, ProductID.SpecialOffer30_60)]
    [InlineData(ProductID.SpecialOffer3_40, 0f, BuyerClass.Dolphin, ProductID.SpecialOffer5_60)]
    [InlineData(ProductID.SpecialOffer3_40, -0.02f, BuyerClass.Minnow, ProductID.SpecialOffer3_60)]
    public void Before_any_offer_the_dearest_purchase_of_the_whole_history_picks_the_class(ProductID paidFor, float off, BuyerClass expected, ProductID offer)
    {
        m_fixture.History.Purchases.Add(new PurchaseHistoryElement(DateTime.Now.AddDays(-400), PersonalOfferFixture.Price(paidFor) + off));
        m_fixture.Buy(ProductID.SpecialOffer1_40, DateTime.Now.AddDays(-2));

        Assert.True(m_fixture.Generate());

        Assert.Equal((int)expected, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, -1));
        Assert.Equal([offer], m_fixture.StoredOffers());
    }

    /// <summary>
    /// The empty history means the whale did not buy at 29.99 and 30 %. If going down is allowed,
    /// the class changes to dolphin and the stored price index becomes 4, its rung for the 20 step;
    /// if not, the same price and discount are offered again.
    /// </summary>
    [Theory]
    [InlineData(true, BuyerClass.Dolphin, ProductID.SpecialOffer20_30)]
    [InlineData(false, BuyerClass.Whale, ProductID.SpecialOffer30_30)]
    public void A_whale_refusing_its_cheapest_rung_again_goes_down_to_the_dolphins_dearest_price(bool allowGoingDown, BuyerClass expected, ProductID offer)
    {
        Stored(BuyerClass.Whale, PersonalOfferFixture.Price(ProductID.SpecialOffer30_30), 30, repeated: 2, i: 0, j: 1, step: 4, repeatedProposal: true);

        Assert.True(m_fixture.Generate(allowGoingDown));

        Assert.Equal((int)expected, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, -1));
        Assert.Equal([offer], m_fixture.StoredOffers());
        if (allowGoingDown)
        {
            Assert.Equal(4, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_I, -1));
        }
    }

    /// <summary>
    /// Step 2 is stored, so this generation is step 3, which EventTime of 3 turns into an event.
    /// The pair is stored by price, 6.99 before 9.99, yet the last price and discount are those of
    /// the second, 9.99 at 50 %, because that is the buyer's first offer.
    /// </summary>
    [Fact]
    public void An_event_step_stores_the_buyers_first_offer_as_the_last_and_both_offers_cheapest_first()
    {
        Stored(BuyerClass.Dolphin, PersonalOfferFixture.Price(ProductID.SpecialOffer10_30), 40, repeated: 1, i: 2, j: 2, step: 2, repeatedProposal: false);

        Assert.True(m_fixture.Generate());

        Assert.Equal([ProductID.SpecialOffer7_40, ProductID.SpecialOffer10_50], m_fixture.StoredOffers());
        Assert.Equal(9.99f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_LAST_PRICE, 0f), 3);
        Assert.Equal(50, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_DISCOUNT, 0));
        Assert.Equal("Event", State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_EVENT_TYPE));
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_REPEATED_PROPOSAL, 0));
    }

    [Fact]
    public void A_purchase_before_the_last_cool_down_does_not_count_and_one_after_it_moves_the_player_up()
    {
        // The offer was issued two hours ago and the purchase is three hours old, so its 9.99 must
        // not lift the minnow.
        Stored(BuyerClass.Minnow, PersonalOfferFixture.Price(ProductID.SpecialOffer1_50), 50, repeated: 1, i: 3, j: -1, step: 1, repeatedProposal: false, issued: DateTime.Now.AddHours(-2));
        m_fixture.Buy(ProductID.SpecialOffer10_30, DateTime.Now.AddHours(-3));
        Assert.True(m_fixture.Generate());
        Assert.Equal((int)BuyerClass.Minnow, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, -1));

        m_fixture.Buy(ProductID.SpecialOffer10_30, DateTime.Now.AddSeconds(-1));
        // The generation above has just stamped the cool-down date with the present, which would
        // put a purchase of one second ago before it. Moving the date back five minutes lets that
        // purchase count and still leaves out the one from three hours ago.
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, DateTime.Now.AddMinutes(-5).ToString(CultureInfo.InvariantCulture));
        Assert.True(m_fixture.Generate());
        Assert.Equal((int)BuyerClass.Dolphin, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, -1));
    }

    [Fact]
    public void Nothing_is_stored_for_a_class_outside_the_four_or_an_offer_without_its_cool_down()
    {
        Stored((BuyerClass)7, 2.99f, 70, repeated: 1, i: 0, j: 0, step: 3, repeatedProposal: false);
        Assert.False(m_fixture.Generate());
        Assert.Equal(3, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, 0));

        // The class is made valid again, so the missing cool-down is the one reason left for the
        // refusal. The step staying at 3 shows that a failed generation writes no half-finished
        // offer.
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, (int)BuyerClass.Minnow);
        m_fixture.Settings.MinnowCooldown = null;
        Assert.False(m_fixture.Generate());
        Assert.Equal(3, State.GetStateIntValue(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, 0));
    }

    [Fact]
    public void The_cool_down_date_is_written_invariant_and_an_older_device_culture_date_still_reads()
    {
        using (new CultureScope("de-DE"))
        {
            Assert.True(m_fixture.Generate());
            var written = State.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE);
            Assert.True(DateTime.TryParse(written, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date));
            Assert.InRange(date, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));

            // Has to run inside the culture scope: 29 cannot be a month, so the invariant reading
            // fails and the text is readable only by the day-first rules of the current culture.
            Assert.Equal(new DateTime(2026, 12, 29, 10, 30, 0), PersonalOfferService.ReadCoolDownDate("29.12.2026 10:30:00"));
        }

        using (var log = new LogCapture())
        {
            // Unreadable text does not throw; it yields the earliest date and leaves the text in
            // the log.
            Assert.Equal(DateTime.MinValue, PersonalOfferService.ReadCoolDownDate("yesterday-ish"));
            Assert.Contains(log.Lines, l => l.Contains("yesterday-ish", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_last_purchase_is_checked_against_the_last_offers_price()
    {
        // With no last offer stored there is no price to fall short of, so even an empty history
        // passes. Afterwards the last price is 9.99: a purchase of 6.99 fails and one of 9.99
        // passes. The one service gives all three answers, so it reads state and history at each
        // call.
        var service = m_fixture.NewService();
        Assert.True(service.CheckLastPurchase(m_fixture.History, m_fixture.Settings));

        Stored(BuyerClass.Dolphin, PersonalOfferFixture.Price(ProductID.SpecialOffer10_30), 40, repeated: 1, i: 2, j: 2, step: 1, repeatedProposal: false);
        m_fixture.Buy(ProductID.SpecialOffer7_30);
        Assert.False(service.CheckLastPurchase(m_fixture.History, m_fixture.Settings));
        m_fixture.Buy(ProductID.SpecialOffer10_30);
        Assert.True(service.CheckLastPurchase(m_fixture.History, m_fixture.Settings));
    }

    /// <summary>
    /// The odd spellings, the inner blank and the trailing blanks belong to the keys, and a
    /// corrected text would no longer find the values already saved. The other tests use the
    /// constants for both writing and reading, so they would pass with a changed text; these
    /// literals are what catches it.
    /// </summary>
    public static TheoryData<string, string> Keys() => new()
    {
        { GlobalConst.PERSONAL_OFFER_FIRST_OFFER_SHOWN, "personal_offer_first_offer_sown" },
        { GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_FORCE_J, "personal_offer_last_buyer_data_algo_force _J" },
        { GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, "personal_offer_sum_pre_cooldown_start_date_time   " },
        { GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, "personal_offer_sum_pre_cooldown_started" },
        { GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_OVER, "personal_offer_sum_pre_cooldown_over" },
        { GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, "personal_offer_last_buyer_data_offer_step" },
        { GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, "personal_offer_last_cooldown_date" },
        { GlobalConst.PERSONAL_OFFER_SETTED_PRE_COOLDOWN, "personal_offer_setted_pre_cooldown" },
        { GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, "beginner_offer_sum_action_timew" },
        { GlobalConst.BEGINNER_OFFER_POPUP_OVER_KEY, "Beginner_Popup_over" },
    };

    public static TheoryData<string, string> KeyTexts => Keys();

    [Theory]
    [MemberData(nameof(KeyTexts))]
    public void The_stored_keys_keep_their_exact_texts(string key, string text) => Assert.Equal(text, key);

    /// <summary>
    /// Shows that the state does not trim its keys, so the blanks must be kept wherever this one is
    /// used.
    /// </summary>
    [Fact]
    public void The_pre_cool_down_start_key_with_its_trailing_blanks_is_not_the_key_without_them()
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, "x");

        Assert.False(State.HasKey(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME.TrimEnd()));
    }

    /// <summary>
    /// Puts the state where an earlier generation would have left it, with the first offer marked
    /// as shown so that the next one continues from here. Without an issue date the offer is a day
    /// old, which makes a purchase entered now count as later. The date is written invariant, as
    /// the service writes it.
    /// </summary>
    private void Stored(BuyerClass buyerClass, float price, int discount, int repeated, int i, int j, int step, bool repeatedProposal, DateTime? issued = null)
    {
        var s = State;
        s.SetState(GlobalConst.PERSONAL_OFFER_FIRST_OFFER_SHOWN, 1);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_PRICE, price);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_DISCOUNT, discount);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_REPEATED_TIMES, repeated);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_CLASS, (int)buyerClass);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_I, i);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_STEP_J, j);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_ALGO_REPEATED_PROPOSAL, repeatedProposal ? 1 : 0);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_BUYER_DATA_OFFER_STEP, step);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1440);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_IDLE, 2880);
        s.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, (issued ?? DateTime.Now.AddDays(-1)).ToString(CultureInfo.InvariantCulture));
    }
}
