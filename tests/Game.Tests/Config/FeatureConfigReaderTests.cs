/*
 * Checks how the setting elements of the feature configuration fill a FeatureConfigModel. Most
 * tests go through Read, which wraps the given elements in a root, writes them as the shipped file
 * and reads that file for the group None. The test of refused downloads writes both copies itself,
 * because it needs to see which one answered. Together they fix which bad values are tolerated, as
 * with flags and list entries, and which reject a whole file, as with single numbers.
 */
using System.Reflection;

namespace Lanternmoor.Game.Tests.Config;

public sealed class FeatureConfigReaderTests : ConfigFolderTests
{
    [Fact]
    public void An_empty_file_gives_every_default()
    {
        var model = Read(string.Empty);

        Assert.Equal(("0.0.1", 432, 1440, 1440, 1440), (model.BuildVersion, model.CupsStartAfterLevel, model.WFOTimeMins, model.SOTimeMins, model.SORespawnMins));
        Assert.Equal((5, -1, 3, (string?)null), (model.InterstitialThresholdPrice, model.ADSBoostStartLevel, model.EnergyAdCharges, model.ConfigName));
        var defaults = new FeatureConfigModel();
        // Walking the public fields by reflection covers a field added later without a change
        // here. Its default has to come from the model itself, since a new model supplies the
        // expected values.
        foreach (var field in typeof(FeatureConfigModel).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var expected = field.GetValue(defaults);
            var actual = field.GetValue(model);
            if (expected is System.Collections.IList list)
            {
                // Two models hold separate list objects, which Equals would report as different,
                // so only the lengths are compared.
                Assert.Equal(list.Count, ((System.Collections.IList)actual!).Count);
            }
            else
            {
                Assert.True(Equals(expected, actual), $"{field.Name} is {actual}, not its default {expected}");
            }
        }
    }

    [Fact]
    public void A_flag_that_does_not_read_is_false()
    {
        // An unreadable flag is quietly false, whereas an unreadable number refuses the file.
        var model = Read("""<setting RoyalClubOfferAvailable="yes" />""");
        Assert.False(model.RoyalClubOfferAvailable);
    }

    /// <summary>
    /// Values that parse can be refused too: 2147483647 is a valid int and NaN a valid float, but
    /// both lie outside what the setting accepts. The comma in 1,5 is not taken as a decimal point
    /// or skipped to give 15.
    /// </summary>
    [Theory]
    [InlineData("""<setting adTimeCharges="2147483647" />""")]
    [InlineData("""<setting adTimeCharges="-1" />""")]
    [InlineData("""<setting InterstitialThresholdPrice="abc" />""")]
    [InlineData("""<setting DoubleCrystalAdCommercialMultiplier="1,5" />""")]
    [InlineData("""<setting DoubleCrystalAdCommercialMultiplier="1000" />""")]
    [InlineData("""<setting culdaunWOF="NaN" />""")]
    public void A_downloaded_number_that_does_not_read_or_is_out_of_range_refuses_the_copy_which_is_deleted(string setting)
    {
        m_folders.WriteConfig("feature_config", """<feature_config><setting adTimeCharges="3" /><setting InterstitialThresholdPrice="5" /><setting DoubleCrystalAdCommercialMultiplier="2" /></feature_config>""");
        var downloaded = m_folders.WriteConfig("feature_config", $"<feature_config>{setting}</feature_config>", downloaded: true);
        var files = m_folders.NewFileManager();

        var model = files.ReadXMLFeatureConfig("None");

        // These are the shipped values. One bad setting discards the whole download, so the two
        // copies are not mixed.
        Assert.Equal((3, 5, 2), (model.AdTimeCharges, model.InterstitialThresholdPrice, model.DoubleCrystalAdCommercialMultiplier));
        Assert.False(File.Exists(downloaded));
        Assert.Contains(m_folders.Lines, line => line.Contains("could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Booster_flags_append_in_file_order_and_false_appends_nothing()
    {
        var model = Read("""
            <setting isHintAvailableForAdWatch="true" />
            <setting isTimeFreezeAvailableForAdWatch="false" />
            <setting isLineHintAvailableForAdWatch="TRUE" />
            <setting isHintAvailableForAdWatch="true" />
            """);
        // Each true flag appends its booster, even one already present, so the repeated hint
        // appears twice. The value is read without regard to case, as TRUE shows.
        Assert.Equal(new[] { ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.LineHint, ConsumableLevelBoostType.Hint }, model.BoostersAvailableForAdWatch);
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Decimals_and_lists_read_the_same_on_every_device(string culture)
    {
        // German uses the point to group digits, so a parse that followed the current culture
        // could turn 1.5 into 15. The variable has to stay, because its disposal at the end of the
        // method restores the culture.
        using var _ = new CultureScope(culture);
        var model = Read("""
            <setting DROChances="0.5,0.25" />
            <setting PreLevelBoosterAdCooldown="1.5" />
            <setting culdaunWOF="12.5" />
            <setting FPOOfferTimes="60,x,120" />
            """);
        Assert.Equal(new[] { 0.5f, 0.25f }, model.DROChances);
        Assert.Equal((1.5f, 12.5f), (model.PreLevelBoosterAdCooldown, model.CuldaunADSWoF));
        // The unreadable entry becomes 0 and keeps its place, so 120 stays third and the file is
        // not refused.
        Assert.Equal(new[] { 60, 0, 120 }, model.FPOOfferTimes);
    }

    [Fact]
    public void An_element_stops_at_its_first_name_unless_that_one_lets_the_test_go_on()
    {
        var model = Read("""
            <setting configName="base" eventBagsEnabled="true" />
            <setting eventFlowersEnabled="true" maxPopupCount="4" />
            <setting PocketWatchAddTimeValue="30" StartWildCardCount="2" />
            <setting enableADSWhellOfFortune="true" culdaunWOF="60" enableWOFPopup="true" Codeversion="9" />
            <setting WFOTimeMins="60" />
            <setting WFOTimeMins="90" />
            """);

        // configName ends its element, so the flag beside it is not read, and in the next element
        // eventFlowersEnabled does the same to maxPopupCount.
        Assert.Equal(("base", false), (model.ConfigName, model.EventBagsEnabled));
        Assert.Equal((true, 0), (model.EventFlowersEnabled, model.MaxPopupCount));
        // PocketWatchAddTimeValue lets the reading go on, so both values arrive. In the fourth
        // element the chain runs through enableWOFPopup, and CodeVersion stays at 0.
        Assert.Equal((30f, 2), (model.PocketWatchAddTimeValue, model.StartWildCardCount));
        Assert.Equal((true, 60f, true, 0), (model.IsEnableWhealOfFortune, model.CuldaunADSWoF, model.EnableWOFPopup, model.CodeVersion));
        Assert.Equal(90, model.WFOTimeMins);
    }

    [Fact]
    public void Elements_of_other_names_comments_and_unknown_settings_change_nothing()
    {
        // Maxpopupcount differs from the real key only in case and is ignored, so setting names
        // are case-sensitive.
        var model = Read("""<!-- tuned for the spring test --><option maxPopupCount="9" /><setting /><setting nothing="1" /><setting Maxpopupcount="7" />""");
        Assert.Equal(0, model.MaxPopupCount);
    }

    [Fact]
    public void Only_a_member_of_the_experiment_groups_names_a_folder()
    {
        var files = m_folders.NewFileManager();
        // The group name becomes part of a path, so it has to match a group exactly; both a
        // climbing path and the lower-case none throw before a file is read.
        Assert.Throws<ArgumentException>(() => files.ReadXMLFeatureConfig("../None"));
        Assert.Throws<ArgumentException>(() => files.ReadXMLFeatureConfig("none"));
    }

    private FeatureConfigModel Read(string settings)
    {
        m_folders.WriteConfig("feature_config", $"<feature_config>{settings}</feature_config>");
        return m_folders.NewFileManager().ReadXMLFeatureConfig("None");
    }
}
