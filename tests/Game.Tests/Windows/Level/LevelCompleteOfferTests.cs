/*
 * Drives the extra star and extra crystal offers that come over a won result. The constructor
 * turns both on with the plain crystal cloud; a test changes the flags, the tiers or the result
 * before Open, then steps frames until the offer's window is live. From there it invokes the
 * buttons' OnClick directly and reads the outcome from AfterLevelRunTimeData, the result's
 * mediator and the window texts. Rewards travel over the bus, so the reward tests subscribe
 * handlers that write them into the LevelData on show.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The after-level cloud offers over the won level-complete window in the running game: their order, their skip
/// delays, the spinning bar's sectors and what a watched advertisement gives.
/// </summary>
public sealed class LevelCompleteOfferTests : FirstChapterTests
{
    private readonly List<int> m_starAds = new();
    /// <summary>
    /// Counts the bus event that marks the extra star watched. xUnit makes a new instance for each
    /// test, so it starts at 0.
    /// </summary>
    private int m_marked;

    public LevelCompleteOfferTests()
    {
        TurnOffersOn(Features);
        // Tests of the bar turn this on again before the crystal window opens, since the flag
        // decides which mediator it gets.
        Features.IsCrystalCloudOfferWithSpinActive = false;
        m_run.Bus.OnMarkLevelExtraStarWatchedEvent += () => m_marked++;
    }

    private FeatureConfigModel Features => m_run.App.m_featureConfigManager.m_configData!;

    /// <summary>The result's advert offers on from early levels: the extra star from level 5, twice the crystals from level 8.</summary>
    internal static void TurnOffersOn(FeatureConfigModel f)
    {
        // CloudOfferPressTests calls this too, so a change here also moves what its tests see.
        f.IsEnableStarAds = true;
        f.StarsADSStartLevel = 5;
        f.IsDoubleCrystalAdOfferActive = true;
        f.DoubleCrystalAdOfferStartLevel = 8;
        f.IsDoubleCrystalAdOfferAvailableOnAllLevels = true;
        f.IsDoubleCrystalAdOfferAvailableForPayingUsers = false;
        // The level 9 results here show "x2", the non-commercial value; the different 3 would
        // reveal a mix-up of the two.
        f.DoubleCrystalAdNonCommercialMultiplier = 2;
        f.DoubleCrystalAdCommercialMultiplier = 3;
    }

    /// <summary>
    /// Usable only while the won window is open; before Open or after its exit this throws.
    /// </summary>
    private LevelCompleteWindowMediator Mediator => m_run.App.UIController.LevelComplete!.Mediator!;

    private LevelCompleteWindowViewModel Vm => m_run.App.UIController.LevelComplete!.ViewModel;

    private ExtraStarWindow? StarWindow => Live<ExtraStarWindow>();

    private ExtraCrystalWindow? CrystalWindow => Live<ExtraCrystalWindow>();

    private AfterLevelRunTimeData After => m_run.Container.Resolve<AfterLevelRunTimeData>();

    private ExtraStarsState Counter => m_run.App.DataBaseHolder.m_gameState.ExtraStarsState();

    [Fact]
    public void The_star_offer_comes_before_the_crystal_offer_and_a_skip_marks_the_star_watched_once()
    {
        // Level 9 is past both start levels, 5 and 8, so both offers are due and their order can
        // be seen.
        Open(Result(level: 9, score: 700f));

        Assert.True(Host.StepUntil(() => StarWindow is not null, 900));
        Assert.Null(CrystalWindow);
        var star = StarWindow!.ViewModel;
        // Pressed before IsSkipOfferClickValid is set, so the skip must do nothing: no mark is
        // counted and the star window stays for the wait below.
        star.SkipOfferButton!.OnClick.Invoke();
        Assert.Null(CrystalWindow);
        Assert.Equal(0, m_marked);

        Assert.True(Host.StepUntil(() => star.IsSkipOfferClickValid, 120));
        star.SkipOfferButton!.OnClick.Invoke();
        // Skip and close are pressed with no frame between them; the count of 1 below shows that
        // the second press added no mark.
        star.CloseOfferButton!.OnClick.Invoke();
        Assert.True(Host.StepUntil(() => StarWindow is null, 60));
        Assert.Equal(1, m_marked);
        Assert.True(After.IsExtraStarPopupClosed);
        Assert.False(After.HasAcceptedExtraStar);

        Assert.True(Host.StepUntil(() => CrystalWindow is not null, 300));
        // The result must not reach its second tap while the crystal offer still stands over it.
        Assert.False(Mediator.SecondTap);
    }

    [Fact]
    public void The_crystal_skip_waits_two_seconds_for_the_first_showings_and_one_second_after_in_real_time()
    {
        // Ten is the last count with the long delay: that showing waits two seconds and raises the
        // count to 11. The next waits one second and leaves the count at 11. The last argument of
        // these delay asserts compares to one decimal.
        Counter.ExtraStarsWatchedCount.Set(10);
        Assert.Equal(2f, SkipDelayOfNextShowing(), 1);
        Assert.Equal(11, Counter.ExtraStarsWatchedCount.Get());

        Assert.Equal(1f, SkipDelayOfNextShowing(), 1);
        Assert.Equal(11, Counter.ExtraStarsWatchedCount.Get());
    }

    [Theory]
    [InlineData(40f, CloudOfferTierType.FirstTier, 3f)]
    [InlineData(-128f, CloudOfferTierType.ThirdTier, 1.5f)]
    [InlineData(-40f, CloudOfferTierType.SecondTier, 2f)]
    [InlineData(206f, CloudOfferTierType.ThirdTier, 1.5f)]
    public void The_arrow_over_a_sector_sets_its_tiers_multiplier_and_the_crystals_shown(float x, CloudOfferTierType tier, float multiplier)
    {
        // The static lookup is checked first, apart from the window: 40 lies in the first tier,
        // -40 in the second, -128 and 206 in the third.
        Assert.Equal(tier, SpinedExtraCrystalMediator.Sectors[SpinedExtraCrystalMediator.SectorAt(x)].Tier);
        Features.IsCrystalCloudOfferWithSpinActive = true;
        Open(Result(level: 9, score: 1000f, crystals: 15, extraCrystals: 50));
        Assert.True(Host.StepUntil(() => CrystalWindow is not null, 900));
        var window = CrystalWindow!;
        var mediator = Assert.IsType<SpinedExtraCrystalMediator>(window.Mediator);
        Assert.True(window.ViewModel.SpinnedViewObject!.ActiveSelf && !window.ViewModel.RegularViewObject!.ActiveSelf);
        // The five sectors mirror each other around the first tier in the middle, so the bar pays
        // the same on both sides.
        Assert.Equal([1.5f, 2f, 3f, 2f, 1.5f], mediator.SectorMultipliers);
        Assert.Equal(["x3"], window.ViewModel.FirstTierMultiplierText.Select(l => l.Text).Distinct());

        // The arrow is placed by hand and the multiplier updated with no frame between, or the
        // sweep would move the arrow first.
        window.ViewModel.ArrowToAnimate!.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
        mediator.UpdateMultiplier();

        Assert.Equal(multiplier, After.CurrentCrystalOfferMultiplier);
        // 15 and 50 crystals make 65. At 3 the text is 195, at 2 it is 130, and at 1.5 the product
        // 97.5 is rounded up to 98.
        Assert.Equal(((int)Math.Ceiling(65 * multiplier)).ToString(CultureInfo.InvariantCulture), window.ViewModel.CrystalMultipliedText!.Text);
    }

    [Fact]
    public void A_missing_tier_or_a_multiplier_below_one_counts_as_one_and_one_above_ten_as_ten()
    {
        // The list is edited in place, so it must be the service's own list and be changed before
        // the window reads it.
        var tiers = m_run.Container.Resolve<ICloudOfferService>().GetOfferTierData(CloudOfferLevelType.NonCommercialLevel);
        tiers.Clear();
        tiers.Add(new CloudOfferTierData(CloudOfferTierType.FirstTier, 40f));
        tiers.Add(new CloudOfferTierData(CloudOfferTierType.SecondTier, 0f));
        Features.IsCrystalCloudOfferWithSpinActive = true;
        Open(Result(level: 9, score: 1000f, crystals: 15));
        Assert.True(Host.StepUntil(() => CrystalWindow is not null, 900));

        var mediator = Assert.IsType<SpinedExtraCrystalMediator>(CrystalWindow!.Mediator);
        // In sector order: the third tier is missing and gives 1 at both ends, the second tier's 0
        // is raised to 1, and the first tier's 40 is cut to 10.
        Assert.Equal([1f, 1f, 10f, 1f, 1f], mediator.SectorMultipliers);
    }

    [Fact]
    public void The_spinning_arrow_sweeps_and_a_press_stops_it_where_it_is_until_the_advertisement()
    {
        // Every advertisement fails to show, so the offer ends declined.
        ((LocalAdMediation)m_run.Container.Resolve<IAdMediationService>()).Mode = AdsFillMode.ShowFail;
        Features.IsCrystalCloudOfferWithSpinActive = true;
        Open(Result(level: 9, score: 1000f, crystals: 15));
        Assert.True(Host.StepUntil(() => CrystalWindow is not null, 900));
        var window = CrystalWindow!;
        var arrow = window.ViewModel.ArrowToAnimate!;
        // The far left and then the far right must both be reached, which an arrow that stands
        // still or only trembles cannot do.
        Assert.True(Host.StepUntil(() => arrow.AnchoredPosition.X < -100f, 150));
        Assert.True(Host.StepUntil(() => arrow.AnchoredPosition.X > 100f, 150));

        window.ViewModel.ADButton!.OnClick.Invoke();
        // Read right after the press with no frame stepped, so even a small drift in the next 0.3
        // seconds fails the exact comparison.
        var stopped = arrow.AnchoredPosition.X;
        Host.StepSeconds(0.3f);
        Assert.Equal(stopped, arrow.AnchoredPosition.X);
        Assert.True(Host.StepUntil(() => CrystalWindow is null, 60));
        Assert.False(After.HasAcceptedDoubleCrystalOffer);
    }

    [Fact]
    public void A_watched_crystal_advertisement_doubles_fifteen_and_fifty_to_a_hundred_and_thirty()
    {
        var result = Result(level: 9, score: 1000f, crystals: 15, extraCrystals: 50);
        // Applies the reward to the result as the extra part: the ceiling of 65 * 2 is 130, less
        // the 15 found leaves 115 extra. It is subscribed before the offer can pay.
        m_run.Bus.OnApplyMultipliedCrystalCloudRewardEvent += m => result.ExtraCristalFoud = (int)Math.Ceiling((result.CristalFound + result.ExtraCristalFoud) * m) - result.CristalFound;
        Open(result);
        Assert.True(Host.StepUntil(() => CrystalWindow is not null, 900));
        var window = CrystalWindow!;
        Assert.Equal("x2", window.ViewModel.MultiplierText!.Text);
        var mediator = Assert.IsType<RegularExtraCrystalMediator>(window.Mediator);
        Assert.True(window.ViewModel.RegularViewObject!.ActiveSelf && !window.ViewModel.SpinnedViewObject!.ActiveSelf);
        // Gives the open window's mediator another advertisement service, so it has to come before
        // the press.
        mediator.Construct(new AnaliticsEventHolder(), new WatchedAds());
        Assert.True(Host.StepUntil(() => window.ViewModel.ADButton!.Interactable, 120));

        window.ViewModel.ADButton!.OnClick.Invoke();

        Assert.True(Host.StepUntil(() => CrystalWindow is null, 30));
        // The text is awaited because it reaches 130 only some frames after the offer closes.
        Assert.True(Host.StepUntil(() => Vm.CristalFound!.Text == "130", 300), Vm.CristalFound!.Text);
        Assert.Equal(130, result.CristalFound + result.ExtraCristalFoud);
        Assert.True(Host.StepUntil(() => Mediator.SecondTap, 1200));
    }

    [Fact]
    public void A_watched_star_advertisement_lights_the_next_star()
    {
        var result = Result(level: 9, score: 700f);
        // Adds the star to the result as the reward arrives, from 2 to 3.
        m_run.Bus.OnAddStarAdsEvent += _ => result.StarCount++;
        Features.IsDoubleCrystalAdOfferActive = false;
        Open(result);
        Assert.True(Host.StepUntil(() => StarWindow is not null, 900));
        Assert.Equal(2, Mediator.TotalStars);
        var window = StarWindow!;
        ((ExtraStarMediator)window.Mediator!).Construct(new AnaliticsEventHolder(), new WatchedAds());

        window.ViewModel.ADButton!.OnClick.Invoke();

        // Accepted as soon as the button is pressed, before a frame is stepped.
        Assert.True(After.HasAcceptedExtraStar);
        Assert.True(Host.StepUntil(() => StarWindow is null, 30));
        // Index 2 is the third star. It is still dark when the offer closes and lights some frames
        // later, so the player sees it come.
        Assert.False(Vm.Starts![2].ActiveSelf);
        Assert.True(Host.StepUntil(() => Vm.Starts![2].ActiveSelf, 300));
        Assert.Equal(3, result.StarCount);
        // The watched mark belongs to a skipped offer; an accepted one must not raise it.
        Assert.Equal(0, m_marked);
    }

    [Fact]
    public void A_failed_advertisement_closes_the_star_offer_declined_and_the_ranking_follows()
    {
        // Every advertisement fails to show, so the offer ends declined.
        ((LocalAdMediation)m_run.Container.Resolve<IAdMediationService>()).Mode = AdsFillMode.ShowFail;
        Features.IsDoubleCrystalAdOfferActive = false;
        Open(Result(level: 9, score: 700f));
        Assert.True(Host.StepUntil(() => StarWindow is not null, 900));

        StarWindow!.ViewModel.ADButton!.OnClick.Invoke();

        Assert.True(Host.StepUntil(() => StarWindow is null, 30));
        Assert.False(After.HasAcceptedExtraStar);
        // A declined offer must not block the result: it goes on to its second tap, with the two
        // stars it had.
        Assert.True(Host.StepUntil(() => Mediator.SecondTap, 1200));
        Assert.Equal(2, Mediator.TotalStars);
    }

    [Fact]
    public void A_level_that_paid_no_crystals_gets_no_crystal_offer_and_the_ranking_follows()
    {
        // A match-three board or a memory level pays no crystals of its own: there is nothing to multiply.
        Features.IsEnableStarAds = false;
        Open(Result(level: 9, score: 700f, crystals: 0));

        // Waits for either outcome, so an offer that wrongly comes ends the wait at once and fails
        // on the next assert.
        Assert.True(Host.StepUntil(() => CrystalWindow is not null || Mediator.SecondTap, 1200));
        Assert.Null(CrystalWindow);
        Assert.True(Mediator.SecondTap);
    }

    /// <summary>Opens a crystal offer and measures, in real seconds, when its skip starts to work.</summary>
    private float SkipDelayOfNextShowing()
    {
        // Clears the closed mark left by an earlier showing, so that this one starts as a fresh
        // offer.
        After.IsExtraCrystalPopupClosed = false;
        m_run.Bus.OnShowExtraCrystalWindow();
        Host.StepFrame();
        var window = CrystalWindow!;
        var frames = 0;
        // The limit of 300 frames ends the loop if the skip never works; the delay returned is
        // then too long and the caller's assert fails.
        while (!window.ViewModel.IsSkipOfferClickValid && frames < 300)
        {
            Host.StepFrame();
            frames++;
        }

        // Closes this offer before returning, so the next call measures a new window and not this
        // one.
        window.ViewModel.SkipOfferButton!.OnClick.Invoke();
        Host.StepUntil(() => CrystalWindow is null, 60);
        return frames * HeadlessHost.FrameSeconds;
    }

    /// <summary>
    /// Null when no window of that type is live, which the tests use to tell that an offer has
    /// closed.
    /// </summary>
    private T? Live<T>()
        where T : BaseWindow =>
        m_run.App.UIController.Live<T>().FirstOrDefault();

    private static LevelData Result(int level, float score, int crystals = 15, int extraCrystals = 0) => LevelResults.Scored(level, score, crystals, extraCrystals);

    private void Open(LevelData result)
    {
        LevelResults.Show(m_run, result);
        // Fails here if no result opened, rather than with a null reference in Mediator or Vm
        // later.
        Assert.NotNull(m_run.App.UIController.LevelComplete);
    }
}
