/*
 * Checks which offer each buyer class proposes next, given its place on the price ladder, the last
 * offer and what was paid. Data builds the buyer's stored state, Buyer wraps it in a context and
 * picks the class's implementation, and Text turns the resulting offers into short strings to
 * compare. GetNextOffer changes the BuyerData it is given, so tests that walk several steps reuse
 * one instance and feed each offer back as the last one.
 */
namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>The four buyers' ladders walked up after purchases and down after refusals, their event offers and the first discount.</summary>
public sealed class BuyerPricingTests
{
    private static readonly PersonalOfferPricePoints s_prices = new(FileManager.SpecialOfferPrice);

    /// <summary>
    /// Prices come from the same lookup that the price points use, so last and paid amounts match
    /// the ladder's values exactly.
    /// </summary>
    private static float P(ProductID product) => FileManager.SpecialOfferPrice(product);

    /// <summary>
    /// An expected value is price/discount, with a space between two offers. The dolphin's rungs 0
    /// to 4 cost 4.99, 6.99, 9.99, 14.99 and 19.99, so buying at 6.99 on rung 1 leads to 9.99.
    /// </summary>
    public static TheoryData<string, BuyerClass, int, int, int, bool, float, int, float, string> Steps => new()
    {
        // name, class, I before, offer step (every third is an event step), last offer's repeats, repeated proposal, last price, last discount, paid, expected
        { "dolphin buys its offer and steps up a rung", BuyerClass.Dolphin, 1, 1, 1, true, P(ProductID.SpecialOffer7_30), 40, P(ProductID.SpecialOffer7_30), "9.99/30" },
        { "dolphin refuses a first proposal: the same again", BuyerClass.Dolphin, 2, 1, 1, false, P(ProductID.SpecialOffer10_30), 40, 0f, "9.99/40" },
        { "dolphin refuses the repeat: a rung down", BuyerClass.Dolphin, 2, 1, 2, true, P(ProductID.SpecialOffer10_30), 40, 0f, "6.99/40" },
        { "dolphin buys more than offered", BuyerClass.Dolphin, 0, 1, 1, false, P(ProductID.SpecialOffer5_30), 40, P(ProductID.SpecialOffer15_30), "14.99/30" },
        { "whale at the top buys again on an event step: the bigger event discount", BuyerClass.Whale, 4, 3, 1, false, P(ProductID.SpecialOffer100_30), 20, P(ProductID.SpecialOffer100_30), "99.99/50 69.99/40" },
        { "dolphin at the top in the same place: the smaller one", BuyerClass.Dolphin, 4, 3, 1, false, P(ProductID.SpecialOffer20_30), 20, P(ProductID.SpecialOffer20_30), "19.99/40 29.99/50" },
        { "dolphin refusing on an event step: a cheaper second offer", BuyerClass.Dolphin, 2, 3, 1, false, P(ProductID.SpecialOffer10_30), 40, 0f, "9.99/50 6.99/40" },
        { "a dearer last offer is cut to the top of the ladder", BuyerClass.Dolphin, 4, 1, 1, false, P(ProductID.SpecialOffer50_30), 90, 0f, "19.99/80" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_step_of_the_shared_ladder(string name, BuyerClass buyerClass, int i, int offerStep, int lastRepeats, bool repeated, float lastPrice, int lastDiscount, float paid, string expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        var data = Data(buyerClass, i, offerStep);
        data.RepeatedProposal = repeated;
        var last = new OfferData { PriceData = new PriceData(lastPrice, lastDiscount), RepeatedTimes = lastRepeats };

        var offers = Buyer(data, last, paid).GetNextOffer();

        Assert.Equal(expected, Text(offers));
    }

    [Fact]
    public void After_the_second_refusal_the_discount_alternates_and_the_price_keeps_stepping_down()
    {
        // The same data serves all four steps, carrying the rung and the repeat flag forward.
        var data = Data(BuyerClass.Dolphin, 2, 1);
        var last = new OfferData { PriceData = new PriceData(P(ProductID.SpecialOffer10_30), 40), RepeatedTimes = 1 };
        var seen = new List<string>();
        for (var step = 0; step < 4; step++)
        {
            var offer = Buyer(data, last, 0f).GetNextOffer()[0];
            seen.Add(Text([offer]) + (data.ForceRepeatJ ? "+" : string.Empty));
            // A repeat count of 2 makes each later step a refusal of a repeated offer. The first
            // step starts with 1, which is why it only proposes the same offer again.
            last = new OfferData { PriceData = offer.PriceData, RepeatedTimes = 2 };
        }

        // The same offer, then a rung down with its discount kept (and the repeat flag set), then a rung down with
        // the next discount (the flag cleared), and at the bottom the flag again.
        Assert.Equal(["9.99/40", "6.99/40+", "4.99/50", "4.99/50+"], seen);
    }

    [Fact]
    public void A_minnow_without_purchases_walks_all_seven_rungs_and_starts_again_at_the_dearest()
    {
        // The walk starts at -1, before the first rung, so step one lands on rung 0. Event time is
        // 0 in both the data and the settings, and each of the eight steps gives a single offer.
        var data = Data(BuyerClass.Minnow, -1, 1, eventTime: 0);
        OfferData? last = null;
        var seen = new List<string>();
        for (var step = 0; step < 8; step++)
        {
            var offers = Buyer(data, last, 0f, eventTime: 0).GetNextOffer();
            seen.Add(Text(offers));
            last = offers[0];
        }

        Assert.Equal(["2.99/70", "1.99/50", "1.99/70", "0.99/50", "0.99/70", "0.99/80", "0.99/90", "2.99/70"], seen);
    }

    /// <summary>
    /// The expectations fit a rung that moves down by one before the pair is chosen: 4 and 5 become
    /// 5 and 6, the two cheapest, while 6 wraps round to 0 and gets the ordinary pair again.
    /// </summary>
    [Theory]
    [InlineData(0, "0.99/60 2.99/70")]
    [InlineData(3, "0.99/60 2.99/70")]
    [InlineData(4, "0.99/80 2.99/85")]
    [InlineData(5, "0.99/80 2.99/85")]
    [InlineData(6, "0.99/60 2.99/70")]
    public void A_minnows_event_step_drops_its_rung_for_the_two_event_offers_cheap_ones_on_the_two_cheapest_rungs(int rungBefore, string expected)
    {
        var data = Data(BuyerClass.Minnow, rungBefore, 3);

        var offers = Buyer(data, new OfferData { PriceData = new PriceData(1f, 50), RepeatedTimes = 1 }, 0f).GetNextOffer();

        Assert.Equal(expected, Text(offers));
        Assert.All(offers, o => Assert.Equal(2, o.RepeatedTimes));
    }

    /// <summary>
    /// The 60 is FirstDiscount from the settings. It replaces the ladder's own discount, which for
    /// the minnow's first rung is 70.
    /// </summary>
    [Theory]
    [InlineData(BuyerClass.Minnow, "2.99/60")]
    [InlineData(BuyerClass.Dolphin, "4.99/60")]
    public void Before_any_offer_window_was_shown_the_base_offer_carries_the_first_discount(BuyerClass buyerClass, string expected)
    {
        var data = Data(buyerClass, -1, 1);

        var offers = Buyer(data, null, 0f, firstOfferShown: false).GetNextOffer();

        Assert.Equal(expected, Text(offers));
    }

    [Fact]
    public void On_even_steps_a_repeated_thirty_percent_offer_may_become_forty()
    {
        var seen = new HashSet<int>();
        // The outcome is random, so twenty seeds are tried, each with fresh data. Both discounts
        // must turn up and no third one may.
        for (var seed = 1; seed <= 20; seed++)
        {
            var data = Data(BuyerClass.Dolphin, 0, 2);
            var last = new OfferData { PriceData = new PriceData(P(ProductID.SpecialOffer5_30), 30), RepeatedTimes = 1 };
            seen.Add(Buyer(data, last, 0f, random: new RandomSource(seed)).GetNextOffer()[0].PriceData!.Discount);
        }

        Assert.Equal([30, 40], seen.Order());
    }

    /// <summary>
    /// The off column shifts the paid amount. A thousandth below the border the minnow stays, and
    /// exactly on it the minnow goes up, so the border is inclusive. The dolphin goes up after
    /// paying its own top price of 19.99, while the whale stays after paying 99.99.
    /// </summary>
    [Theory]
    [InlineData(BuyerClass.Minnow, ProductID.SpecialOffer3_40, -0.001f, false)]
    [InlineData(BuyerClass.Minnow, ProductID.SpecialOffer3_40, 0f, true)]
    [InlineData(BuyerClass.Dolphin, ProductID.SpecialOffer30_40, 0f, true)]
    [InlineData(BuyerClass.Dolphin, ProductID.SpecialOffer20_30, 0f, true)]
    [InlineData(BuyerClass.Dolphin, ProductID.SpecialOffer15_30, 0f, false)]
    [InlineData(BuyerClass.Whale, ProductID.SpecialOffer100_30, 0f, false)]
    public void A_buyer_goes_up_at_the_next_border_and_the_dolphin_also_after_buying_its_top_rung(BuyerClass buyerClass, ProductID paidFor, float off, bool up)
    {
        var last = new OfferData { PriceData = new PriceData(P(ProductID.SpecialOffer20_30), 30), RepeatedTimes = 1 };

        Assert.Equal(up, Buyer(Data(buyerClass, 0, 1), last, P(paidFor) + off).IsNeedGoUp());
    }

    /// <summary>
    /// Event time is passed to the data here and to the settings in Buyer, so a test that changes
    /// it must give both the same value.
    /// </summary>
    private static BuyerData Data(BuyerClass buyerClass, int i, int offerStep, int eventTime = 3) =>
        new(eventTime) { BuyerClass = buyerClass, AlgoStep = new AlgoStepData(i, 1), OfferStep = offerStep };

    /// <summary>
    /// Without an explicit generator each call starts a new one with seed 3, so steps do not depend
    /// on earlier draws.
    /// </summary>
    private static IBuyer Buyer(BuyerData data, OfferData? last, float paid, bool firstOfferShown = true, RandomSource? random = null, int eventTime = 3)
    {
        var settings = new OfferSettingsModel { EventTime = eventTime, FirstDiscount = 60 };
        var context = new BuyerContext(data, settings, last, paid, s_prices, firstOfferShown, random ?? new RandomSource(3));
        return data.BuyerClass switch
        {
            BuyerClass.Dolphin => new DolphinBuyer(context),
            BuyerClass.Whale => new WhaleBuyer(context),
            BuyerClass.Minnow => new MinnowBuyer(context),
            _ => new UnclassifiedBuyer(context),
        };
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    private static string Text(IEnumerable<OfferData> offers) =>
        string.Join(" ", offers.Select(o => o.PriceData!.Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "/" + o.PriceData.Discount));
}
