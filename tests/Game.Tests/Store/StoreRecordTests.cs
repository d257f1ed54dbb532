/*
 * Checks the stored offer records on their own: values are built in memory, compared, or turned
 * into JSON and read back, with no game run started. The round trips pin the exact text as well as
 * the values, since a renamed key or renumbered enumeration would leave older saves unreadable
 * even if writing and reading still agreed. The other tests fix small rules of steps, rounding and
 * key spelling by worked rows.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Store;

/// <summary>The offer records: price and purchase equality, the stored JSON forms with their keys, event steps, and the preset product names.</summary>
public sealed class StoreRecordTests
{
    [Fact]
    public void Price_data_is_equal_within_a_cent_with_the_same_discount()
    {
        // The prices differ by 0.005, less than a cent, so they count as equal; the next line
        // shows that a different discount alone breaks equality.
        Assert.True(new PriceData(2.99f, 40) == new PriceData(2.995f, 40));
        Assert.True(new PriceData(2.99f, 40) != new PriceData(2.99f, 30));
        // The cast makes the compiler pick the record's own operator, which must accept null on
        // both sides.
        Assert.True((PriceData?)null == null);
        Assert.False(new PriceData(2.99f, 40) == null);
        Assert.False(new PriceData(2.99f, 40).Equals("2.99"));
    }

    [Fact]
    public void A_purchase_keeps_its_local_time_and_purchases_of_one_price_are_equal_whenever_made()
    {
        var when = new DateTime(2026, 3, 4, 15, 16, 17, DateTimeKind.Local);
        var element = new PurchaseHistoryElement { DateTime = when, Price = 4.99f };

        Assert.Equal(when, element.DateTime);
        // Nine days and 0.001 apart yet equal, so the date takes no part in equality. Code that
        // looks for one purchase among several of the same price can't rely on it.
        Assert.Equal(element, new PurchaseHistoryElement(when.AddDays(-9), 4.991f));
        Assert.True(new PurchaseHistoryElement(when, 9.99f) > element);
    }

    [Fact]
    public void The_purchase_history_is_stored_under_its_own_keys_and_read_back()
    {
        var history = new PurchaseHistoryData();
        history.Purchases.Add(new PurchaseHistoryElement(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local), 0.99f));

        var json = history.ToJson();
        var back = PurchaseHistoryData.FromJson(json)!;

        Assert.StartsWith("{\"Purchases\":[{\"m_jsonDateTime\":", json, StringComparison.Ordinal);
        Assert.Contains("\"Price\":0.99", json, StringComparison.Ordinal);
        Assert.Equal(history.Purchases[0].DateTime, back.Purchases.Single().DateTime);
        // Unreadable text gives null instead of an exception, so callers must check the result.
        Assert.Null(PurchaseHistoryData.FromJson("not json"));
    }

    [Fact]
    public void The_current_offers_are_stored_with_their_keys_in_field_order_and_enumerations_as_numbers()
    {
        var data = new OfferModelData();
        data.Offers.Add(new OfferModel
        {
            PriceData = new PriceData(4.99f, 60),
            RewardsList = { new RewardData(PersonalOfferElementType.Crystal, 500), new RewardData(PersonalOfferElementType.Energy36, 1) },
            ProductID = ProductID.SpecialOffer5_60,
        });

        var json = data.ToJson();
        var back = OfferModelData.FromJson(json)!.Offers.Single();

        // Crystal is written as 0, Energy36 as 8 and the product as 37, so inserting or reordering
        // members of these enumerations would change the meaning of stored offers.
        Assert.Equal(
            "{\"Offers\":[{\"PriceData\":{\"Price\":4.99,\"Discount\":60},\"RewardsList\":[{\"Type\":0,\"Count\":500},{\"Type\":8,\"Count\":1}],\"ProductID\":37,\"IsBought\":false}]}",
            json);
        Assert.Equal((ProductID.SpecialOffer5_60, new PriceData(4.99f, 60), PersonalOfferElementType.Energy36), (back.ProductID, back.PriceData, back.RewardsList[1].Type));
    }

    /// <summary>
    /// A null list becomes an empty one and null entries are dropped: three purchase entries with
    /// two nulls leave one.
    /// </summary>
    [Theory]
    [InlineData("{\"Purchases\":null}", "{\"Offers\":null}", 0)]
    [InlineData("{\"Purchases\":[null,{\"Price\":0.99},null]}", "{\"Offers\":[null,{\"IsBought\":true}]}", 1)]
    public void A_stored_record_with_a_missing_list_or_empty_entries_reads_back_with_a_whole_list(string history, string offers, int entries)
    {
        Assert.Equal(entries, PurchaseHistoryData.FromJson(history)!.Purchases.Count);
        Assert.Equal(entries, OfferModelData.FromJson(offers)!.Offers.Count);
    }

    [Theory]
    [InlineData(1, OfferType.Simple, false)]
    [InlineData(2, OfferType.Simple, true)]
    [InlineData(3, OfferType.Event, false)]
    [InlineData(4, OfferType.Simple, true)]
    [InlineData(6, OfferType.Event, true)]
    [InlineData(9, OfferType.Event, false)]
    public void Every_third_step_is_an_event_step_with_an_event_time_of_three(int step, OfferType type, bool isEven)
    {
        var buyer = new BuyerData(3) { OfferStep = step };

        // Event steps and evenness are independent: 6 is both, 9 is an event step but odd.
        Assert.Equal((type, isEven), (buyer.CurrentOfferType, buyer.IsEven));
        Assert.Equal((-1, -1), (buyer.AlgoStep.I, buyer.AlgoStep.J));
        // An event time of zero means no event steps at all, even at step 3.
        Assert.Equal(OfferType.Simple, new BuyerData(0) { OfferStep = step }.CurrentOfferType);
    }

    /// <summary>
    /// The 2.5 row tells the rounding modes apart: half to even gives 2, half away from zero would
    /// give 3. The 3.5 row gives 4 either way.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 90, "SpecialOffer1_90")]
    [InlineData(2.5f, 40, "SpecialOffer2_40")]
    [InlineData(3.5f, 40, "SpecialOffer4_40")]
    [InlineData(2.99f, 40, "SpecialOffer3_40")]
    public void A_preset_names_its_product_by_its_price_rounded_half_to_even(float price, int discount, string name) =>
        Assert.Equal(name, new FileManager(null, null, TestConfigSession.OfOutput()).OfferProductName(price, discount));

    [Fact]
    public void The_pre_cool_down_start_key_keeps_its_three_trailing_blanks()
    {
        var key = GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME;

        // The blanks belong to the key; trimming them would look up a different entry and miss the
        // stored time.
        Assert.Equal("personal_offer_sum_pre_cooldown_start_date_time   ", key);
        Assert.NotEqual(key.TrimEnd(), key);
    }
}
