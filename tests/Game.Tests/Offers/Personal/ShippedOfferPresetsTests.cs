/*
 * Checks the shipped data itself, so a wrong edit to a preset file fails here without any
 * controller or service running. The last test uses configuration folders of its own instead and
 * covers how the settings reader falls back.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Offers.Personal;

/// <summary>The shipped offer presets and settings as the personal offer reads them.</summary>
public sealed class ShippedOfferPresetsTests
{
    [Fact]
    public void Every_special_offer_has_one_preset_of_crystals_and_three_to_eight_other_rewards_with_every_layout_used()
    {
        var presets = PersonalOfferFixture.Presets.Offers;
        var products = Enum.GetValues<ProductID>().Where(p => p.ToString().StartsWith("SpecialOffer", StringComparison.Ordinal)).Order();

        Assert.Equal(86, products.Count());
        // Both sides are sorted but not made distinct, so a missing, extra or doubled preset
        // fails.
        Assert.Equal(products, presets.Select(p => p.ProductID).Order());
        Assert.All(presets, p =>
        {
            Assert.Equal(PersonalOfferElementType.Crystal, p.RewardsList[0].Type);
            Assert.InRange(p.RewardsList.Count - 1, 3, 8);
            Assert.DoesNotContain(p.RewardsList, r => r.Type == PersonalOfferElementType.MaxCombo || r.Count <= 0);
        });
        Assert.Equal(Enumerable.Range(3, 6), presets.Select(p => p.RewardsList.Count - 1).Distinct().Order());
    }

    [Fact]
    public void A_presets_crystals_are_six_tenths_of_a_thousand_per_unit_of_its_full_price()
    {
        foreach (var preset in PersonalOfferFixture.Presets.Offers)
        {
            var price = preset.PriceData!;
            // Undoes the discount to get the full price: 2.99 at 60 % is 1000 × 2.99 × 100 / 40 =
            // 7475, so 4485 crystals are expected, give or take 10.
            var worth = 1000f * price.Price * 100f / (100 - price.Discount);
            Assert.InRange(preset.RewardsList[0].Count, (0.6f * worth) - 10, (0.6f * worth) + 10);
        }
    }

    [Fact]
    public void The_settings_reader_refuses_an_idle_time_of_no_minutes_and_a_broken_download_gives_way_to_the_shipped_copy()
    {
        using var folders = new ConfigFolders();
        folders.WriteConfig("offer_settings", """<offer_settings><minnow><a actionCooldown="5" idleCooldown="20" /></minnow></offer_settings>""");
        // The idle times of 20 and 0 tell the two copies apart. Reading the download must return
        // 20 and also delete the refused file, so it cannot be read again.
        var download = folders.WriteConfig("offer_settings", """<offer_settings><minnow><a actionCooldown="5" idleCooldown="0" /></minnow></offer_settings>""", downloaded: true);

        var settings = folders.NewFileManager().ReadXMLOfferSettings(download);

        Assert.Equal(20, settings.MinnowCooldown!.IdleTime);
        Assert.False(File.Exists(download));
    }
}
