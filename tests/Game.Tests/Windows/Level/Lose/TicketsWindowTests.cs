/*
 * Opens the tickets window as it stands after a rewarded advertisement in the lose window and
 * follows its tickets, its further advertisements and its continue. Open builds the window over
 * the shared m_data, the fixture's bus and the booster hub, so flags have to be set before it is
 * called. Watching ticks the next ticket, continue raises the restored time and adds the boosters
 * earned, and closing clears the flags. The booster uses are read back from m_boosts, the events
 * from the fixture's Raised list.
 */
using Lanternmoor.Game.Tests.Economy;

namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>The tickets window after a rewarded advertisement in the lose window.</summary>
public sealed class TicketsWindowTests : IDisposable
{
    private readonly LoseAdsFixture m_fixture = new();
    /// <summary>
    /// HasAppliedTime stands for the reward already earned in the lose window, so the first ticket
    /// is ticked as soon as the window opens.
    /// </summary>
    private readonly LoseLevelAdPlacementRuntimeData m_data = new() { HasAppliedTime = true, Running = new LevelDataModel() };
    private readonly UnlimBoostHub m_boosts;
    private LoseLevelAdPlacementWindow m_view = null!;
    private LoseLevelAdPlacementMediator m_mediator = null!;

    /// <summary>
    /// The fixture's field is initialised before this body runs, so World.Current is already its
    /// running world. The hub works on that world's state and is initialised before any window uses
    /// it.
    /// </summary>
    public TicketsWindowTests()
    {
        var state = Persistence.BareWorldStorage.GameStateOf(World.Current);
        var models = UnlimModels.Over(state);
        m_boosts = new UnlimBoostHub(models, state, () => DateTime.UtcNow);
        m_boosts.Initialize();
    }

    public void Dispose() => m_fixture.Dispose();

    /// <summary>
    /// Ten completed levels are enough to unlock the line hint; a test of the lock passes fewer.
    /// The view gets its mediator before SetUpWindowView fills it.
    /// </summary>
    private LoseLevelAdPlacementViewModel Open(int levelsCompleted = 10)
    {
        m_fixture.Listen();
        var root = LoseLevelAdPlacementTemplate.Build();
        m_view = root.GetComponent<LoseLevelAdPlacementWindow>()!;
        m_mediator = new LoseLevelAdPlacementMediator(m_data, m_fixture.Localization, m_fixture.Bus, m_fixture.Features, m_boosts) { LevelCountComplete = () => levelsCompleted };
        m_mediator.Construct(null!, m_fixture.Ads, m_fixture.Royal, null!, new Lazy<AnaliticsEventHolder>(() => new AnaliticsEventHolder()));
        m_view.Construct(m_mediator);
        m_mediator.SetUpWindowView();
        return m_view.m_viewModel;
    }

    /// <summary>
    /// In ticket order: extra time, hint, line hint.
    /// </summary>
    private static bool[] Ticked(LoseLevelAdPlacementViewModel vm) => vm.TicketModels.Select(t => t.TicketTickObject!.ActiveSelf).ToArray();

    [Fact]
    public void A_timeout_opens_with_the_extra_time_ticket_earned_and_continue_gives_only_the_time()
    {
        var vm = Open();

        Assert.Equal([true, false, false], Ticked(vm));
        Assert.True(vm.ExtraTimeHolder!.ActiveSelf);
        Assert.False(vm.ExtraMatchHolder!.ActiveSelf);
        Assert.Equal("+30s", vm.WatchAddTimeText!.Text);
        Assert.Same(vm.BwImageMaterial, vm.TicketModels[1].TicketBackgroundImage!.Material);

        m_mediator.OnContinueButtonClick();

        // Here the game resumes before the window closes, the other way round from the regular
        // button of the lose window.
        Assert.Equal(["restored 30 wild=False hint=False freeze=False pairs=False", "resumed", "closed"], m_fixture.Raised);
        Assert.Equal(0, m_boosts.GetCountUnlimBoostLevel<IUnlimHint>());
    }

    [Fact]
    public void Two_more_advertisements_tick_every_ticket_and_continue_adds_the_hint_and_line_hint_uses()
    {
        var vm = Open();

        m_mediator.OnWatchAdButtonClick();
        // The first advertisement earned the hint, so the line hint is next in turn.
        Assert.Equal(ConsumableLevelBoostType.LineHint, m_mediator.NextBoosterReward);
        m_mediator.OnWatchAdButtonClick();

        Assert.Equal([true, true, true], Ticked(vm));
        // No material means the picture is drawn in its own colours; a ticket not yet earned
        // carries the black and white one.
        Assert.Null(vm.TicketModels[2].TicketRewardImage!.Material);
        Assert.False(vm.WatchAdButtonObject!.ActiveSelf);
        Assert.Equal(m_fixture.Run.World.Term(LoseLevelAdPlacementMediator.FULL_BODY_TEXT_KEY), vm.BodyText!.Text);
        Assert.Equal([AdPlacementType.LevelLoseExtraBooster, AdPlacementType.LevelLoseExtraBooster], m_fixture.Ads.Shown);

        m_mediator.OnContinueButtonClick();

        Assert.Equal(1, m_boosts.GetCountUnlimBoostLevel<IUnlimHint>());
        Assert.Equal(1, m_boosts.GetCountUnlimBoostLevel<IUnlimLineHint>());
    }

    [Fact]
    public void Below_four_levels_the_line_hint_is_locked_and_its_tip_names_level_five_once()
    {
        // The first click still earns the hint. The next reward would be the line hint, which
        // three completed levels do not unlock, so the two later clicks bring up the tip and Shown
        // stays at one advertisement.
        var vm = Open(levelsCompleted: 3);
        m_mediator.OnWatchAdButtonClick();

        Assert.Same(vm.AlternativeBwMaterial, vm.ImagesForAlternativeBwColor[0].Material);
        m_mediator.OnWatchAdButtonClick();
        m_mediator.OnWatchAdButtonClick();

        Assert.Single(m_fixture.Ads.Shown);
        Assert.True(m_mediator.IsTipShowing);
        Assert.True(vm.LockedTipHolder!.ActiveSelf);
        Assert.Contains("5", vm.TipBodyText!.Text, StringComparison.Ordinal);
        Assert.Equal(m_fixture.Run.World.Term(LoseLevelAdPlacementMediator.LOCKED_BOOSTER_HEADER_KEY), vm.TipHeaderText!.Text);

        // The tip goes away by itself within this time, and the mediator's flag goes with it.
        m_fixture.Run.App.Host.StepSeconds(1.2f);
        Assert.False(vm.LockedTipHolder.ActiveSelf);
        Assert.False(m_mediator.IsTipShowing);
    }

    [Fact]
    public void A_failed_advertisement_after_a_rewarded_one_earns_nothing_and_lowers_the_blocker()
    {
        var vm = Open();
        m_fixture.Ads.Outcomes.Enqueue("reward");
        m_fixture.Ads.Outcomes.Enqueue("fail");

        m_mediator.OnWatchAdButtonClick();
        m_mediator.OnWatchAdButtonClick();

        // The count starts at 1 for the advertisement already watched in the lose window. The
        // reward makes it 2, and the failure leaves it there.
        Assert.Equal(2, m_mediator.CurrentAdsWatched);
        Assert.False(vm.RaycastBlocker!.ActiveSelf);
    }

    [Fact]
    public void The_blocker_comes_down_when_an_advertisement_closes_over_an_inactive_window()
    {
        var vm = Open();
        m_fixture.Ads.Outcomes.Enqueue("pending");
        var ads = new HeldAds();
        // Replaces the scripted advertisements after the window is open, so that the next one
        // stays on screen until the test closes it.
        m_mediator.Construct(null!, ads, m_fixture.Royal, null!, new Lazy<AnaliticsEventHolder>(() => new AnaliticsEventHolder()));

        m_mediator.OnWatchAdButtonClick();
        Assert.True(vm.RaycastBlocker!.ActiveSelf);
        // The close arrives while the window's object is inactive, so lowering the blocker must
        // not depend on the object being active. Otherwise the blocker would still cover the
        // window when it is shown again.
        m_view.GameObject.SetActive(false);
        ads.Close!();

        Assert.False(vm.RaycastBlocker.ActiveSelf);
        Assert.Equal(1, m_mediator.CurrentAdsWatched);
    }

    [Fact]
    public void Closing_clears_the_runtime_flags()
    {
        // Adds a second flag to the time already set, so closing has more than one to clear. The
        // data outlives the window, and a flag left set would carry a reward over to the next one.
        m_data.HasAppliedExtraMatches = true;
        Open();

        m_mediator.ExecutClose();

        Assert.False(m_data.HasAppliedTime || m_data.HasAppliedExtraMatches || m_data.HasAppliedWildCard || m_data.HasAppliedLineHint || m_data.HasAppliedTimeFreeze);
    }

    /// <summary>
    /// Keeps the close callback and calls nothing itself. Close is null until an advertisement has
    /// been asked for.
    /// </summary>
    private sealed class HeldAds() : MotivationADSHolder()
    {
        public Action? Close { get; private set; }

        public override void ShowRewardedAD(AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail, string bulbNumber) => Close = onClose;
    }
}
