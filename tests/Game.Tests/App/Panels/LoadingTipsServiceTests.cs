/*
 * Checks which tip numbers LoadingTipsService may draw and what text they become. The constructor
 * joins a standalone feature configuration with a localization service that reads the data folder,
 * then calls Initialize. Changed flags reach the list through UpdateListAccordingToConfig, so a
 * test sets them first and calls it afterwards. xUnit builds the class anew for each case, so
 * flags do not carry over.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.App.Panels;

public sealed class LoadingTipsServiceTests : IDisposable
{
    private readonly HeadlessHost m_host = new(new HostOptions { Headless = true });
    /// <summary>
    /// A new name for each instance keeps parallel tests off each other's settings; Dispose deletes
    /// the file, and File.Delete accepts that it may never have been written.
    /// </summary>
    private readonly string m_settings = Path.Combine(Path.GetTempPath(), "lm-tips-" + Guid.NewGuid().ToString("N") + ".txt");
    private readonly FeatureConfigManager m_features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
    private readonly LoadingTipsService m_tips;

    public LoadingTipsServiceTests()
    {
        var localization = new LocalizationService(m_host.World, Path.Combine(AppContext.BaseDirectory, "data", "Localization"), m_settings, new CultureInfo("en-GB"));
        m_tips = new LoadingTipsService(m_features, m_host.World) { Localization = () => localization };
        m_tips.Initialize();
    }

    public void Dispose()
    {
        m_host.Dispose();
        File.Delete(m_settings);
    }

    /// <summary>
    /// Row by row: the booster experiment takes out tip 8, interstitials add tip 10, and when any
    /// purchase disables them tip 0 comes in place of tip 10.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(true, false, false, new[] { 1, 2, 3, 4, 5, 6, 7, 9 })]
    [InlineData(false, true, false, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(false, true, true, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void The_feature_configuration_decides_which_tips_are_drawn(bool boosterExperiment, bool interstitials, bool purchaseDisablesThem, int[] tips)
    {
        m_features.m_configData.IsBoosterSettingsExperimentActive = boosterExperiment;
        m_features.m_configData.IsInterstitialEnabled = interstitials;
        m_features.m_configData.HasTipAnyPurchaseDisableInter = purchaseDisablesThem;

        m_tips.UpdateListAccordingToConfig();

        Assert.Equal(tips, m_tips.Tips);
        m_tips.SetRandom(new RandomSource(3));
        // The fixed seed makes the draws repeatable. They show that nothing outside the list comes
        // up, not that each tip does.
        for (var i = 0; i < 100; i++)
        {
            Assert.Contains(m_tips.PickRandomTipIndex(), tips);
        }
    }

    [Fact]
    public void Before_the_configuration_every_tip_can_be_drawn_and_reads_as_text()
    {
        // Tips 0 to 10, including both 0 and 10, which none of the configured lists above holds
        // together.
        Assert.Equal(Enumerable.Range(0, 11), m_tips.Tips);
        var text = m_tips.PickAndReturnRandomTip();

        Assert.False(string.IsNullOrWhiteSpace(text));
        // A missing translation could show its key, which is not blank either, so the key's prefix
        // is ruled out separately.
        Assert.DoesNotContain("loadingscreen_tip", text);
    }

    [Fact]
    public void The_tip_about_removing_adverts_reads_the_threshold_price_and_the_currency()
    {
        m_tips.ThresholdPrice = () => 2.99m;
        m_tips.Currency = () => "EUR";

        var text = m_tips.ReturnLocalizedTip(10);

        // 2.99 with the code EUR must read with the sign in front and a decimal point, under the
        // en-GB culture given in the constructor.
        Assert.Contains("€2.99", text);
        Assert.True(LoadingTipsService.IsRemoveInterstitialIndex(10));
    }
}
