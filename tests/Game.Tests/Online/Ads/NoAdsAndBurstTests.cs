/*
 * Checks two small services without any advertisement being played. NoAdsService switches
 * registered badge objects on or off at each HandleUpdate, from the interstitial setting and the
 * purchase history, and groups them by the owner given at registration. AdsBurstService keeps an
 * on/off state per model type, cleared as a whole.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Online.Ads;

/// <summary>The no-ads badges and the pre-level ads burst.</summary>
public sealed class NoAdsAndBurstTests
{
    [Fact]
    public void Badges_show_while_interstitials_are_on_and_the_threshold_is_not_reached_and_a_window_forgets_only_its_own()
    {
        using var host = new HeadlessHost();
        var features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
        features.m_configData.IsInterstitialEnabled = true;
        var purchases = new GameObject("purchases").AddComponent<PurchaseController>();
        var service = new NoAdsService(features, purchases);
        service.Initialize();
        var shop = new object();
        var offer = new object();
        var a = new GameObject("badge a");
        var b = new GameObject("badge b");
        // Both badges carry the same product, so only the owner object, shop or offer, tells them
        // apart when one window is disposed.
        service.RegisterNewNoAdsElement(new NoAdsDataPayload(ProductID.RoyalClub, a), shop).RegisterNewNoAdsElement(new NoAdsDataPayload(ProductID.RoyalClub, b), offer).HandleUpdate();
        Assert.True(a.ActiveSelf && b.ActiveSelf);

        service.Dispose(shop);
        purchases.PurchaseHistoryData.Purchases.Add(new PurchaseHistoryElement(DateTime.UtcNow, 1000f));
        service.HandleUpdate();
        // Badge a stays on because its owner was disposed before the purchase: a forgotten badge
        // keeps its last state, while b, still registered, is switched off.
        Assert.True(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Equal(1, service.Count);
    }

    [Fact]
    public void A_booster_earned_by_an_advertisement_stays_on_until_the_preview_closes_all()
    {
        var burst = new AdsBurstService();
        burst.SetActiveAdsBurst<IDoubleBurstAdsModel>(true);
        Assert.True(burst.IsActiveAdsBurst<IDoubleBurstAdsModel>());
        // The type argument is the key, so switching one booster on must leave the others off.
        Assert.False(burst.IsActiveAdsBurst<IMagneteBurstAdsModel>());
        burst.DisableAllBoost();
        Assert.False(burst.IsActiveAdsBurst<IDoubleBurstAdsModel>());
    }
}
