/*
 * Drives the energy and crystal popup by calling its mediator directly and reading the view
 * model's buttons, texts and bar. The constructor takes the game's own services, replaces
 * advertisements, charges and timers with delegates, and joins mediator, view model and window by
 * hand. Each test sets PopupType before ConfigureWindow, which needs it to choose what to show,
 * and then calls mediator methods or steps frames. m_continued counts how often the popup lets the
 * queue go on: it must do so once, and after a watched advertisement only when the reward window
 * closes.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Economy.Rewards;

/// <summary>The energy and crystal popup's logic over its real template and the real get-reward window, with the advertisements faked.</summary>
public sealed class RewardPopupTests : WindowRunTests
{
    private readonly RewardPopupRuntimeData m_data = new();
    private readonly List<string> m_ads = new();
    private readonly RewardPopupWindow m_view;
    private readonly RewardPopupMediator m_mediator;
    private readonly DataBaseHolder m_holder;
    private int m_continued;
    private bool m_charged = true;
    private bool m_watched = true;

    public RewardPopupTests()
    {
        var c = m_run.App.Container;
        m_holder = c.Resolve<DataBaseHolder>();
        // The delegates read m_charged and m_watched when they are called, not when they are
        // built, so a test may change either field after the constructor has run.
        var services = new RewardPopupServices(
            () => c.Resolve<FeatureConfigManager>().Config,
            _ => m_charged,
            _ => TimeSpan.FromMinutes(3),
            (type, onReward, onClose, onStart) =>
            {
                m_ads.Add(type.ToString());
                // The fake plays the whole advertisement inside the call: start, then the reward
                // if m_watched is set, then the close. The reward comes before the close, so the
                // mediator has already had it when it handles the closing.
                onStart();
                if (m_watched)
                {
                    onReward();
                }

                onClose();
            },
            (place, what, state) => m_ads.Add($"{place}/{what}/{state}"));
        m_mediator = new RewardPopupMediator(m_data, m_run.Bus, m_holder.m_gameState, m_holder.m_profilesContainer, m_holder.m_sessionData, c.Resolve<IRoyalClubController>(), c.Resolve<IPopupShowController>(),
            c.Resolve<EnergyController>(), c.Resolve<RewardClaimHandler>(), services, c.Resolve<LocalizationService>());
        var go = RewardPopupWindowTemplate.Build();
        m_view = go.GetComponent<RewardPopupWindow>()!;
        // The view model learns its window before the mediator receives it. OnCloseAction is set
        // on the same data object the mediator was built with, which is how its closing reaches
        // the counter.
        m_view.m_viewModel.ThisWindow = m_view;
        m_mediator.SetModel(m_view.m_viewModel);
        m_data.OnCloseAction = () => m_continued++;
    }

    /// <summary>
    /// Null while no reward window is in the pool. Two of them would make SingleOrDefault throw, so
    /// a doubled window fails the test.
    /// </summary>
    private GetRewardWindow? RewardWindow => m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().SingleOrDefault();

    private int Crystals => m_holder.m_profilesContainer.m_currentProfile.CristalCount;

    [Fact]
    public void The_free_crystals_come_once_and_the_popup_then_offers_them_for_an_advertisement()
    {
        m_run.App.Container.Resolve<FeatureConfigManager>().Config.EnableFreeCrystals = true;
        m_data.PopupType = RewardPopupType.Crystal;
        m_mediator.ConfigureWindow();
        var vm = m_view.m_viewModel;
        Assert.True(vm.m_getFreeCrystalsButton!.GameObject.ActiveSelf);
        Assert.Equal(m_run.World.Term(RewardPopupMediator.CRYSTAL_FREE_TEXT), vm.m_rewardText!.Text);

        var before = Crystals;
        m_mediator.OnFreeCrystalsClick();
        Assert.Equal(before + 100, Crystals);
        Assert.Equal("100", RewardWindow!.Mediator!.Tiles.Single().Text);

        // The tap button accepts presses only after the window's fade-in, so 25 frames pass before
        // the tap.
        m_run.Step(25);
        RewardWindow.Mediator.TTCButtonClick();

        // The gift's button only keeps its place in the row, unseen and taking no presses, beside the video's button.
        var gift = vm.m_getFreeCrystalsButton.GameObject;
        Assert.False(gift.ActiveInHierarchy && CanvasGroup.AllowsRaycasts(gift), "the gift's button still takes presses");
        Assert.Equal(0f, gift.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(vm.m_showAdButton!.GameObject.ActiveSelf);
        // Taking the gift leaves the popup open with its video button, so closing the reward
        // window must not let the queue go on yet.
        Assert.Equal(0, m_continued);

        // A close without a reward goes on once.
        m_mediator.ExecutClose();
        m_mediator.ExecutClose();
        Assert.Equal(1, m_continued);
    }

    /// <summary>
    /// The fake's three minutes show as 180 seconds at first, and a tick with 65 seconds then
    /// replaces the text. The grey look is a material on the button's image, checked apart from
    /// Interactable, which governs the presses.
    /// </summary>
    [Fact]
    public void Without_a_charge_the_advertisement_button_is_grey_with_its_recharge_timer()
    {
        m_run.App.Container.Resolve<FeatureConfigManager>().Config.EnableFreeCrystals = false;
        m_charged = false;
        m_data.PopupType = RewardPopupType.Crystal;
        m_mediator.ConfigureWindow();
        var vm = m_view.m_viewModel;
        Assert.False(vm.m_showAdButton!.Interactable);
        Assert.Same(vm.m_bwMaterial, vm.m_showAdButton.GameObject.GetComponent<Image>()!.Material);
        Assert.True(vm.m_crystalsAdLabel!.ActiveSelf);
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_run.World), 180), vm.m_crystalsAdTimerText!.Text);
        m_mediator.FreeCrystalTimeTick(TimeSpan.FromSeconds(65));
        Assert.Equal(Fmt.Countdown(LocalizationService.For(m_run.World), 65), vm.m_crystalsAdTimerText.Text);

        // The charge is back when the timer runs out.
        m_charged = true;
        m_mediator.FreeCrystalTimeTick(TimeSpan.Zero);
        Assert.Equal(RewardPopupMediator.TIMER_PLACEHOLDER, vm.m_crystalsAdTimerText.Text);
        Assert.True(vm.m_showAdButton.Interactable);
        Assert.False(vm.m_crystalsAdLabel.ActiveSelf);
    }

    [Fact]
    public void Watching_the_energy_advertisement_shows_24_and_the_queue_goes_on_when_that_window_closes()
    {
        var energy = m_run.App.Container.Resolve<EnergyController>();
        energy.SetEnergyCount(10);
        m_data.PopupType = RewardPopupType.Energy;
        m_mediator.ConfigureWindow();
        Assert.Equal(ShopWindowElementType.FreeEnergy, m_mediator.ElementType);

        m_mediator.OnAdButtonClick();
        m_run.Step(2);
        Assert.Equal(["Energy", "offer energy adv/reward x2 energy/started", "offer energy adv/reward x2 energy/finished"], m_ads);
        // The 10 points set at the start and the 24 of the doubled reward make 34; the cast drops
        // any fraction.
        Assert.Equal(34, (int)energy.EnergyCount);
        // Closing the popup after a watched advertisement continues nothing. The continuation has
        // passed to the reward window, whose tap below brings m_continued to 1.
        m_mediator.ExecutClose();
        Assert.Equal(0, m_continued);
        Assert.Equal("24", RewardWindow!.Mediator!.Tiles.Single().Text);

        m_run.Step(25);
        RewardWindow.Mediator.TTCButtonClick();
        Assert.Equal(1, m_continued);
    }

    [Fact]
    public void The_energy_count_alternates_with_the_time_to_the_next_point()
    {
        // The game clock moves from the device's time to the network's when the time request ends; the refill's
        // start is stamped after that, or the countdown would read the seven hours between them.
        Assert.True(Waits.Until(() => m_run.App.App.m_ntpData!.IsTimeInitialized, () => m_run.Step()), "network time never came");

        var energy = m_run.App.Container.Resolve<EnergyController>();
        energy.SetEnergyCount(40);
        m_data.PopupType = RewardPopupType.Energy;
        m_mediator.ConfigureWindow();
        var vm = m_view.m_viewModel;
        Assert.Equal("40/" + (int)energy.MaxEnergy, vm.m_energyCount!.Text);
        // A full bar is 116 wide, so the fill is 116 * 40 / MaxEnergy, compared to two decimals.
        // The text casts the maximum to a whole number, while the width uses it as it is.
        Assert.Equal(116f * 40 / energy.MaxEnergy, vm.m_energyBarRect!.SizeDelta.X, 2);

        // 180 frames bring up the countdown and 180 more bring the count back. Each stretch must
        // end inside the right phase, so a change to the length of the alternation needs new step
        // counts.
        m_run.Step(30 * 6);
        Assert.Matches(@"^\d+m:\d\ds$", vm.m_energyCount.Text);
        m_run.Step(30 * 6);
        Assert.StartsWith("40/", vm.m_energyCount.Text);
    }
}
