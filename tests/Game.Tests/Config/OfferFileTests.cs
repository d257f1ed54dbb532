/*
 * Covers the offer presets, which are read as a resource, and the offer settings, which are read
 * from a config path. For presets, price and discount together select a product and other
 * attributes become rewards; a pair that matches no product drops the preset. For settings, a
 * broken download is deleted and the shipped copy is read in its place. ReadPresets wraps the
 * write and read steps for tests that need only one document.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class OfferFileTests : ConfigFolderTests
{
    /// <summary>
    /// The decimal comma of de-DE would spoil a price such as "4.99" if parsing followed the
    /// current culture; the empty name is the invariant culture.
    /// </summary>
    public static TheoryData<string> Cultures => new() { string.Empty, "de-DE", "en-US" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_presets_price_and_discount_choose_its_product_and_the_store_price_is_kept(string culture)
    {
        using var scope = new CultureScope(culture);
        var offers = ReadPresets("""
            <offer_presets>
              <a price="4.99" discount="60" hint="2" crystals="300" />
              <b price="2.5" discount="60" />
              <c price="1.5" discount="60" />
              <d price="4.99" />
              <e discount="60" magnet="1" />
              <f />
              <g price="9.99" discount="30" crystals="x" energyUnlim="0" trippleHint="1" />
            </offer_presets>
            """);

        // The price is rounded to a whole step and joined with the discount: 4.99 and 60 give
        // SpecialOffer5_60. Halves go to the even number, so 2.5 and 1.5 both give step 2. Presets
        // with only a price, only a discount or neither have no PriceData and are mapped to null
        // here.
        Assert.Equal(
            new ProductID?[] { ProductID.SpecialOffer5_60, ProductID.SpecialOffer2_60, ProductID.SpecialOffer2_60, null, null, null, ProductID.SpecialOffer10_30 },
            offers.Select(o => o.PriceData is null ? (ProductID?)null : o.ProductID));
        // The step is used only to find the product; the model keeps the price as written, 4.99
        // and not 5.
        Assert.Equal(4.99f, offers[0].PriceData!.Price, 3);
        Assert.Equal(60, offers[0].PriceData!.Discount);
        // Rewards come in a fixed order and not in attribute order: hint is written first, yet
        // Crystal leads the list.
        Assert.Equal(new[] { (PersonalOfferElementType.Crystal, 300), (PersonalOfferElementType.Hint, 2) }, offers[0].RewardsList.Select(r => (r.Type, r.Count)));
        Assert.Equal(default, offers[3].ProductID);
        Assert.Equal(PersonalOfferElementType.Magnet, Assert.Single(offers[4].RewardsList).Type);
        Assert.Empty(offers[5].RewardsList);
        // An attribute that is present gives a reward even when its count is 0 or unreadable, so
        // crystals="x" and energyUnlim="0" both appear with 0.
        Assert.Equal(new[] { (PersonalOfferElementType.Crystal, 0), (PersonalOfferElementType.TrippleHint, 1), (PersonalOfferElementType.EnergyUnlim, 0) }, offers[6].RewardsList.Select(r => (r.Type, r.Count)));
    }

    /// <summary>
    /// A price of 6 with a discount of 60 forms the name SpecialOffer6_60, which ProductID does not
    /// have. Only that preset is dropped, and the next one is still read.
    /// </summary>
    [Fact]
    public void A_preset_naming_no_product_is_logged_and_left_out()
    {
        var offers = ReadPresets("""<offer_presets><a price="6" discount="60" /><b price="1" discount="40" /></offer_presets>""");

        Assert.Equal(ProductID.SpecialOffer1_40, Assert.Single(offers).ProductID);
        Assert.Contains(m_folders.Lines, l => l.Contains("SpecialOffer6_60", StringComparison.Ordinal) && l.Contains("left out", StringComparison.Ordinal));
    }

    [Fact]
    public void Presets_without_the_resource_or_with_a_broken_one_are_empty_and_a_debug_copy_replaces_the_resource()
    {
        var files = m_folders.NewFileManager();
        Assert.Empty(files.ReadXMLOfferModels("Scenario/offer_presets"));

        m_folders.WriteResource("Scenario/offer_presets", "<offer_presets><a crystals='1'>");
        Assert.Empty(files.ReadXMLOfferModels("Scenario/offer_presets"));

        m_folders.WriteResource("Scenario/offer_presets", "<offer_presets><a crystals='1' /></offer_presets>");
        // The loose copy sits directly in the root folder without the Scenario part of the
        // resource name. It holds two presets and the resource one, so the Single check below
        // shows that it is ignored outside debug mode.
        File.WriteAllText(Path.Combine(m_folders.Root, "offer_presets.xml"), "<offer_presets><a crystals='7' /><b /></offer_presets>");
        Assert.Single(files.ReadXMLOfferModels("Scenario/offer_presets"));
        m_folders.Session.IsDebugMode = true;
        Assert.Equal(7, m_folders.NewFileManager().ReadXMLOfferModels("Scenario/offer_presets")[0].RewardsList[0].Count);
    }

    /// <summary>
    /// The prices 4.99 and 4.995 differ by half a cent and compare as equal, but a different
    /// discount makes the data unequal, and comparing with null gives false. Step 100 costs 99.99,
    /// and a product that is not a special offer costs 0.
    /// </summary>
    [Fact]
    public void Price_data_equal_within_a_cent_and_a_special_offer_costs_its_step_less_a_cent()
    {
        Assert.True(new PriceData(4.99f, 60) == new PriceData(4.995f, 60));
        Assert.False(new PriceData(4.99f, 60) == new PriceData(4.99f, 40));
        Assert.False(new PriceData(4.99f, 60) == null);
        Assert.Equal(99.99f, FileManager.SpecialOfferPrice(ProductID.SpecialOffer100_70), 3);
        Assert.Equal(0f, FileManager.SpecialOfferPrice(ProductID.StrongBox));
    }

    [Fact]
    public void Settings_take_the_last_setting_and_the_first_full_cool_down_of_each_class()
    {
        var path = m_folders.WriteConfig("offer_settings", """
            <offer_settings>
              <setting eventOnTime="3" firstDiscount="40" />
              <setting firstDiscount="x" />
              <minnow><a actionCooldown="5" /><b actionCooldown="10" idleCooldown="20" /><c actionCooldown="1" idleCooldown="1" preCooldown="9" /></minnow>
              <whale><a actionCooldown="7" idleCooldown="8" preCooldown="2" /></whale>
              <dolphin><a idleCooldown="8" /></dolphin>
              <other eventOnTime="9" />
            </offer_settings>
            """);

        var settings = m_folders.NewFileManager().ReadXMLOfferSettings(path);

        // The second setting has no eventOnTime, so the 3 from the first one stays, but its
        // unreadable firstDiscount replaces 40 with 0.
        Assert.Equal((3, 0), (settings.EventTime, settings.FirstDiscount));
        // A cooldown needs both actionCooldown and idleCooldown. Entry a lacks the idle time and
        // is passed over, b is the first full one and wins with a preCooldown of 0, and c comes
        // too late. The dolphin class has no full entry and stays null.
        Assert.Equal((10, 20, 0), (settings.MinnowCooldown!.ActionTime, settings.MinnowCooldown.IdleTime, settings.MinnowCooldown.PreTime));
        Assert.Equal((7, 8, 2), (settings.WhaleCooldown!.ActionTime, settings.WhaleCooldown.IdleTime, settings.WhaleCooldown.PreTime));
        Assert.Null(settings.DolphinCooldown);
        Assert.Null(settings.UnclassifiedCooldown);
        Assert.Equal(30, settings.WhaleCooldown.CopyWith(actionTime: 30).ActionTime);
    }

    /// <summary>
    /// The shipped copy must exist before the read, because it supplies the value 4 once the
    /// download fails to parse. In the second half the shipped file itself has the wrong root; with
    /// nothing left to fall back on, the result is an object with zeros and a log line.
    /// </summary>
    [Fact]
    public void A_broken_settings_download_is_deleted_and_the_shipped_copy_read_and_a_broken_shipped_copy_gives_no_settings()
    {
        m_folders.WriteConfig("offer_settings", "<offer_settings><setting eventOnTime='4' /></offer_settings>");
        var download = m_folders.WriteConfig("offer_settings", "<offer_settings><setting", downloaded: true);

        Assert.Equal(4, m_folders.NewFileManager().ReadXMLOfferSettings(download).EventTime);
        Assert.False(File.Exists(download));

        var shipped = m_folders.WriteConfig("offer_settings", "<settings />");
        var empty = m_folders.NewFileManager().ReadXMLOfferSettings(shipped);
        Assert.Equal(0, empty.EventTime);
        Assert.Contains(m_folders.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
    }

    private List<OfferModel> ReadPresets(string xml)
    {
        m_folders.WriteResource("Scenario/offer_presets", xml);
        return m_folders.NewFileManager().ReadXMLOfferModels("Scenario/offer_presets");
    }
}
