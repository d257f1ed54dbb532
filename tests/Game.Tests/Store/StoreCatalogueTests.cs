/*
 * Compares the shipped catalogue, loaded once from the data folder beside the test binaries and
 * shared by the tests, with values written out here. Only the broken-row test parses its own
 * inline JSON. Products and listings are two sequences of that one catalogue, and the price test
 * pairs them by position. Adding or renumbering a product can therefore touch several
 * expectations: the comparison with the enum, the count of store ids, the type switch and the
 * seasonal range.
 */
namespace Lanternmoor.Game.Tests.Store;

/// <summary>The shipped product catalogue: every product once, the fixed store ids, the product types, the local prices and what is not on sale.</summary>
public sealed class StoreCatalogueTests
{
    private static readonly StoreCatalogue s_catalogue = StoreCatalogue.Load(Path.Combine(AppContext.BaseDirectory, "data"));

    [Fact]
    public void Every_product_has_one_row_and_no_store_id_repeats()
    {
        // Both sides are sorted, so the order of rows in the data does not matter, while a missing
        // or doubled product still makes the sequences differ.
        Assert.Equal(Enum.GetValues<ProductID>().Order(), s_catalogue.Products.Select(p => p.productID).Order());
        // The count is a literal and has to be raised by hand with each new product. Two of the
        // 121 products sharing a store id would give 120.
        Assert.Equal(121, s_catalogue.Products.Select(p => p.googleplayID).Distinct().Count());
    }

    [Theory]
    [InlineData(ProductID.CrystalPack_1, "com.quillforge.lanternmoor.crystal_1")]
    [InlineData(ProductID.CrystalPack_6, "com.quillforge.lanternmoor.crystal_6")]
    [InlineData(ProductID.BeginersOffer, "com.quillforge.lanternmoor.beginnersoffer.new")]
    [InlineData(ProductID.ApprenticePack, "com.quillforge.lanternmoor.apprenticepack.new2")]
    [InlineData(ProductID.AdeptPack, "com.quillforge.lanternmoor.adeptpack.new")]
    [InlineData(ProductID.ExpertPack, "com.quillforge.lanternmoor.expertpack.new")]
    [InlineData(ProductID.MasterPack, "com.quillforge.lanternmoor.masterpack.new2")]
    [InlineData(ProductID.ArchmagePack, "com.quillforge.lanternmoor.archmagepack.new")]
    [InlineData(ProductID.SpecialOffer5_40, "com.quillforge.lanternmoor.specialoffer.5_40")]
    [InlineData(ProductID.StrongBox, "com.quillforge.lanternmoor.strongbox")]
    [InlineData(ProductID.RoyalCrowns7, "com.quillforge.lanternmoor.royalcrowns7")]
    public void A_product_has_its_store_id(ProductID product, string storeId) =>
        Assert.Equal(storeId, s_catalogue.Products.Single(p => p.productID == product).googleplayID);

    [Fact]
    public void The_subscriptions_renew_the_club_is_owned_and_everything_else_is_used_up()
    {
        foreach (var meta in s_catalogue.Products)
        {
            var expected = meta.productID switch
            {
                ProductID.RoyalSubscription1 or ProductID.RoyalSubscription2 => StoreProductType.Subscription,
                ProductID.RoyalClub => StoreProductType.NonConsumable,
                _ => StoreProductType.Consumable,
            };
            Assert.Equal(expected, meta.productType);
        }
    }

    [Fact]
    public void The_local_prices_are_the_fallback_prices_in_dollars_and_the_seasonal_offers_are_not_on_sale()
    {
        // Zip pairs by position, so Listings has to keep the order of Products; a listing shifted
        // by one would be held against its neighbour's price.
        foreach (var (meta, listing) in s_catalogue.Products.Zip(s_catalogue.Listings))
        {
            // The seasonal offers are recognised by their enum numbers, 10 to 17 with both ends
            // included, so renumbering ProductID changes what this test expects.
            var seasonal = (int)meta.productID is >= 10 and <= 17;
            Assert.Equal(!seasonal, listing.Available);
            Assert.Equal("USD", listing.Currency);
            if (!seasonal)
            {
                Assert.Equal((decimal)GlobalConst.PRODUCT_PRICES[meta.productID], listing.Price, 2);
            }
        }

        Assert.Equal(4.99m, s_catalogue.Listings.Single(l => l.StoreId.EndsWith("specialoffer.5_40", StringComparison.Ordinal)).Price);
    }

    [Fact]
    public void A_broken_row_a_price_missing_negative_or_not_a_number_is_left_out_and_a_repeated_product_keeps_its_first_row()
    {
        // Only the first row may survive. The seven after it bring an unknown product name, the
        // undefined type 7, a repeat of CrystalPack_1, a negative price, a price written as a
        // string, no price at all, and 1e9, which is a valid JSON number and is still refused.
        var catalogue = StoreCatalogue.Parse("""
            { "products": [
              { "productID": "CrystalPack_1", "googleplayID": "a.b.c.one", "productType": 0, "price": 0.99 },
              { "productID": "NoSuchProduct", "googleplayID": "a.b.c.two", "productType": 0 },
              { "productID": "CrystalPack_2", "googleplayID": "a.b.c.three", "productType": 7 },
              { "productID": "CrystalPack_1", "googleplayID": "a.b.c.four", "productType": 0 },
              { "productID": "CrystalPack_3", "googleplayID": "a.b.c.five", "productType": 0, "price": -4.99 },
              { "productID": "CrystalPack_4", "googleplayID": "a.b.c.six", "productType": 0, "price": "4.99" },
              { "productID": "CrystalPack_5", "googleplayID": "a.b.c.seven", "productType": 0 },
              { "productID": "CrystalPack_6", "googleplayID": "a.b.c.eight", "productType": 0, "price": 1e9 }
            ] }
            """);

        // Single fails on an empty list as well as on a second product, and the id ending in "one"
        // rather than "four" shows that the earlier of the two CrystalPack_1 rows was kept.
        Assert.Equal("a.b.c.one", Assert.Single(catalogue.Products).googleplayID);
    }
}
