/*
 * Builds a lose-window mediator over the hub fixture's profiles and a features config of its own,
 * calls DisplayWindowContent, and reads the offer back from the mediator's properties. The second
 * test goes on to press the window's button and watches two things: the event on the bus and the
 * profile's crystals. DisplayWindowContent has to come first, since the tests read the price and
 * the bonuses only after it.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Events;

namespace Lanternmoor.Game.Tests.Level.Restore;

/// <summary>What the lose window offers for a continue, by the continues already bought and how the level was lost.</summary>
public sealed class LoseWindowOfferTests : IDisposable
{
    private readonly HubFixture m_game = new();

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// The price goes 900, 1500, 2000 for 0, 1 and 2 tries, and the rows with 3 and 4 tries still
    /// ask 2000. The seconds follow the clock: 30 when it stands at 0, and 0 when the bot won with
    /// 14 seconds left, because time was not what ran out there.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0, false, 900, 0, 30f, false, false, false)]
    [InlineData(false, 0f, 1, false, 1500, 9, 30f, true, false, false)]
    [InlineData(false, 0f, 1, true, 1500, 1, 30f, false, true, false)]
    [InlineData(false, 0f, 4, false, 2000, 2, 30f, true, true, false)]
    [InlineData(true, 0f, 0, false, 900, 6, 30f, false, false, false)]
    [InlineData(true, 0f, 2, false, 2000, 8, 30f, true, false, true)]
    [InlineData(true, 14f, 0, false, 900, 3, 0f, false, false, false)]
    [InlineData(true, 14f, 1, false, 1500, 4, 0f, false, false, true)]
    [InlineData(true, 14f, 3, false, 2000, 5, 0f, true, false, true)]
    public void The_offer_follows_the_tries_and_the_way_the_level_was_lost(
        bool isBot, float timeLeft, int tries, bool secondChanceOverridden, int price, int variant, float seconds, bool wild, bool hint, bool freeze)
    {
        var features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
        features.m_configData.IsLoseLevelSecondChanceOptionOverriden = secondChanceOverridden;
        var data = new LoseLevelRuntimeData
        {
            Running = new LevelDataModel { IsBot = isBot, CurrentTime = timeLeft },
            IsBot = isBot,
            TryCount = tries,
        };
        var mediator = new RegularLoseLevelMediator(new EventHolder(), data, LocalizationService.For(m_game.Host.World), m_game.Data.m_profilesContainer, features);

        mediator.DisplayWindowContent();

        Assert.Equal((price, variant, seconds), (mediator.RestorePrice, mediator.Variant, mediator.TimeRestore));
        Assert.Equal((wild, hint, freeze), (mediator.BonusWild, mediator.BonusHint, mediator.BonusFreeze));
    }

    /// <summary>
    /// One crystal short must leave the profile as it was, and the exact price must be enough and
    /// leave 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public void A_continue_is_paid_from_the_profiles_crystals_and_raises_nothing_when_they_fall_short(int crystalsOverPrice, int restores)
    {
        var bus = new EventHolder();
        var raised = 0;
        // Only the number of reports matters here, so the five arguments are dropped.
        bus.OnLevelTimeRestoredEvent += (_, _, _, _, _) => raised++;
        var data = new LoseLevelRuntimeData { Running = new LevelDataModel() };
        var mediator = new RegularLoseLevelMediator(bus, data, LocalizationService.For(m_game.Host.World), m_game.Data.m_profilesContainer, FeatureConfigManager.Standalone(TestConfigSession.OfOutput()));
        mediator.DisplayWindowContent();
        var profile = m_game.Data.m_profilesContainer.m_currentProfile;
        m_game.Data.m_profilInventory.Initializ(profile, m_game.Data.m_gameState);
        // The balance is set from the price just displayed, so the test holds whatever the first
        // continue costs.
        profile.CristalCount = mediator.RestorePrice + crystalsOverPrice;

        mediator.OnShopButtonClick();

        Assert.Equal(restores, raised);
        Assert.Equal(restores == 0 ? mediator.RestorePrice - 1 : 0, profile.CristalCount);
    }
}
