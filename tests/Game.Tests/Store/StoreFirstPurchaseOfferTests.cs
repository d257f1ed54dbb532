/*
 * Runs the first-purchase offer controller over a real preferences file in a temporary folder, a
 * hand-filled config and an event bus. xUnit builds a new instance of the class for each test
 * case, so saved state does not leak between cases. No test waits for time to pass: it raises the
 * timer tick with a chosen remaining time, or writes the accumulated time into the game state and
 * calls PrepareOffers again. New gives an initialised controller, and Started also prepares the
 * offers and checks that the crystal offer runs.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Game.Tests.Store;

/// <summary>The first-purchase offer: its run and end by the accumulated time, the tick that ends it, its durations by start count and its multiplier.</summary>
public sealed class StoreFirstPurchaseOfferTests : IDisposable
{
    private readonly string m_folder = TempFolders.Create("lanternmoor-fpo-");
    private readonly Preferences m_prefs;
    private readonly GameState m_state;
    private readonly EventHolder m_bus = new();
    /// <summary>
    /// With these values a first run lasts 60 minutes, later ones 30, and crystals are tripled
    /// while the offer is active.
    /// </summary>
    private readonly FeatureConfigModel m_config = new() { FPOIsOfferEnabled = true, FPOCrystalsMultiplier = 3, FPOOfferTimes = new List<int> { 60, 30 } };

    public StoreFirstPurchaseOfferTests()
    {
        m_prefs = new Preferences(Path.Combine(m_folder, "prefs.db"));
        m_state = new GameState(new ProfileStorage(m_prefs) { CurrentProfileID = "fpo" });
    }

    public void Dispose()
    {
        // The preferences are closed before their folder is deleted, because an open file can
        // block the deletion on some platforms.
        m_prefs.Dispose();
        TempFolders.Delete(m_folder);
    }

    /// <summary>
    /// The boundary is strict: a tick with exactly 1.0 second left keeps the offer and its
    /// coefficient of 3, while 0.99 ends it and the coefficient falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.99, false)]
    public void A_tick_under_one_second_ends_the_offer(double seconds, bool stillActive)
    {
        var offer = Started();

        m_bus.OnFirstMultiplierTimerTick(TimeSpan.FromSeconds(seconds));

        Assert.Equal(stillActive, offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
        Assert.Equal(stillActive ? 3 : 1, offer.GetMultiplyCoefficient(FirstPurchaseOfferType.Crystals));
    }

    /// <summary>
    /// The start count is the index into the list, held at the last entry: count 1 reads 30, count
    /// 5 also reads 30, and an empty list gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 60, 30 }, 0, 60)]
    [InlineData(new[] { 60, 30 }, 1, 30)]
    [InlineData(new[] { 60, 30 }, 5, 30)]
    public void The_offer_runs_the_minutes_of_its_start_count_and_the_last_entry_repeats(int[] times, int startCount, int minutes)
    {
        m_config.FPOOfferTimes = times.ToList();
        var offer = New();
        offer.SetOfferStartCount(FirstPurchaseOfferType.Crystals, startCount);

        Assert.Equal(minutes, offer.GetOfferTime(FirstPurchaseOfferType.Crystals));
    }

    [Fact]
    public void A_disabled_offer_multiplies_nothing_and_records_no_purchase_but_still_notes_its_generation()
    {
        m_config.FPOIsOfferEnabled = false;
        var offer = New();

        offer.PrepareOffers();
        offer.SetOfferPurchased(FirstPurchaseOfferType.Crystals);

        Assert.False(offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
        Assert.Equal(700, offer.MultiplyCountIfNeeded(700, FirstPurchaseOfferType.Crystals));
        // The saved key is the shared prefix followed by the offer type's name, so renaming the
        // enum member would change the key.
        Assert.False(m_state.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_PURCHASED_KEY + "Crystals"));
        Assert.True(m_state.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_GENERATED));
        Assert.True(m_state.HasKey(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY));
    }

    [Fact]
    public void A_purchase_ends_the_offer_for_good_and_a_second_one_changes_nothing()
    {
        var offer = Started();
        var ribbons = 0;
        m_bus.OnUpdateCurrentActiveCouponRibbonsEvent += () => ribbons++;

        offer.SetOfferPurchased(FirstPurchaseOfferType.Crystals);
        offer.SetOfferPurchased(FirstPurchaseOfferType.Crystals);
        // The ribbon event stands for the work of a purchase: two calls raise it once, so the
        // second returned without effect.
        Assert.Equal(1, ribbons);
        // The time is pushed far beyond the 3600 that is enough for a respawn in the cool-down
        // test, so what keeps the offer away here is the purchase and not the clock.
        m_state.SetState(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, 999999f);
        offer.PrepareOffers();

        Assert.False(offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
        Assert.False(offer.IsOfferAvailableForRespawn(FirstPurchaseOfferType.Crystals));
    }

    [Fact]
    public void An_offer_that_ran_out_unbought_comes_back_after_its_cool_down_with_the_next_duration()
    {
        m_config.FPOCooldownTime = 10;
        var offer = Started();
        // 60 times 60 seconds uses up the whole first duration. The single PrepareOffers that
        // follows has to restart the offer: start count from 0 to 1, duration from 60 to 30
        // minutes, accumulated time back to 0.
        m_state.SetState(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, 60f * 60f);
        offer.PrepareOffers();
        Assert.True(offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
        Assert.Equal(1, offer.GetOfferStartCount(FirstPurchaseOfferType.Crystals));
        Assert.Equal(30, offer.GetOfferTime(FirstPurchaseOfferType.Crystals));
        // The default of -1 tells a stored zero from a missing key, which would also read as zero
        // with a default of 0.
        Assert.Equal(0f, m_state.GetStateFloatValue(GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY, -1f));
        Assert.False(offer.IsOfferAvailableForRespawn(FirstPurchaseOfferType.Boosters));
    }

    private FirstPurchaseOfferController New()
    {
        var offer = new FirstPurchaseOfferController(() => m_state, () => m_config, m_bus);
        offer.Initialize();
        return offer;
    }

    private FirstPurchaseOfferController Started()
    {
        var offer = New();
        offer.PrepareOffers();
        // Checked here because a test that expects the offer to end would also pass on an offer
        // that had never started.
        Assert.True(offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
        return offer;
    }
}
