namespace Lanternmoor.Game.Tests.Map.Tasks;

public sealed class DoubleSbRewardTests : HostTests
{
    private readonly EventHolder m_bus = new();
    /// <summary>
    /// The service reads this through a lambda, so a test can switch the offer off after the
    /// service has been built.
    /// </summary>
    private readonly FeatureConfigModel m_config = new() { IsSbDoubleRewardCloudActive = true, SbDoubleRewardMultiplier = 2 };
    private readonly List<string> m_said = new();
    private readonly DoubleSbRewardService m_service;

    public DoubleSbRewardTests()
    {
        m_service = new DoubleSbRewardService(m_bus, () => m_config);
        m_bus.SubscribeOnShowDoubleSbRewardCloudWindowEvent(() => m_said.Add("window"));
    }

    /// <summary>
    /// The request must come first, because registering a new one drops the subscribers of the one
    /// before. Showing comes last, when both answers are already attached.
    /// </summary>
    private void Register(bool fix)
    {
        m_service.RegisterNewSbDoubledRequest(new DoubleSbRewardPayload(fix, () => m_said.Add("claim again")));
        m_service.TrySubscribeToApplyDoubleRewardAction(() => m_said.Add("multiply"));
        m_service.TrySubscribeToDiscardDoubleRewardAction(() => m_said.Add("go on"));
        m_service.TryShowDoubleSbRewardWindow();
    }

    /// <summary>
    /// The window needs both the fix gift and the active offer. Where one is missing, applying
    /// still runs the payload's "claim again", but "multiply" was not taken on, so the reward stays
    /// single. Where both hold, the multiplying comes before the claim.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Only_a_fix_gift_with_the_offer_on_asks_for_the_cloud(bool fix, bool on, bool window)
    {
        m_config.IsSbDoubleRewardCloudActive = on;
        Register(fix);

        Assert.Equal(window, m_said.Contains("window"));
        m_service.RequestApplyDoubleReward();
        Assert.Equal(window ? ["window", "multiply", "claim again"] : ["claim again"], m_said);
    }

    /// <summary>
    /// If the first request's subscribers had survived, "go on" would appear twice. Clearing the
    /// requests does not make the offer unavailable: that answer still comes from the payload of
    /// the last request.
    /// </summary>
    [Fact]
    public void A_new_request_drops_the_old_subscribers_and_a_cleared_one_still_answers_from_its_payload()
    {
        Register(true);
        Register(true);
        m_said.Clear();
        m_service.RequestDiscardDoubleReward();
        Assert.Equal(["go on"], m_said);

        m_service.ClearRequests();
        Assert.True(m_service.IsDoubleRewardAvailable());
    }

    [Fact]
    public void A_watched_advertisement_doubles_once_whatever_callbacks_follow_and_the_close_goes_on_once()
    {
        Register(true);
        m_said.Clear();
        var ads = new FakeAds();
        var (mediator, vm) = Cloud(ads.Show);

        mediator.OnAdButtonClick();
        // Reward, close and fail are all called, although one advertisement would not normally end
        // in all three. The first doubles the reward, and the other two must add nothing.
        ads.Reward!();
        ads.Close!();
        ads.Fail!();
        Assert.Equal(["multiply", "claim again"], m_said);
        Assert.False(vm.m_adButton!.Interactable);
        Assert.False(vm.m_secondAdButton!.Interactable);
        Assert.True(vm.m_rewardClaimedTextObject!.ActiveSelf);

        // The button is locked after the reward, so a further click must not start an
        // advertisement; Shown stays at 1.
        mediator.OnAdButtonClick();
        Assert.Equal(1, ads.Shown);
        // The skip button takes no notice of clicks at first, as the next test shows, so the clock
        // is moved past that wait. Of the two clicks that follow, one counts.
        m_host.StepSeconds(1.1f);
        mediator.OnSkipOfferButtonClick();
        mediator.OnSkipOfferButtonClick();
        Assert.Equal(["multiply", "claim again", "go on"], m_said);
    }

    /// <summary>
    /// A skip right after opening does nothing, and the same click 1.1 seconds later is accepted.
    /// "claim again" must not appear, since declining the double reward leaves the payload alone.
    /// </summary>
    [Fact]
    public void A_skip_without_the_advertisement_goes_on_once_and_claims_nothing_more()
    {
        Register(true);
        m_said.Clear();
        var (mediator, _) = Cloud();
        mediator.OnSkipOfferButtonClick();
        Assert.Empty(m_said);

        m_host.StepSeconds(1.1f);
        mediator.OnSkipOfferButtonClick();
        Assert.Equal(["go on"], m_said);
    }

    /// <summary>
    /// ThisWindow and the model are set while the mediator is being put together, then the root is
    /// activated, set up and shown in that order. Without an ads argument the mediator gets null,
    /// which suits tests that never press the advertisement button.
    /// </summary>
    private (DoubleSbRewardCloudMediator Mediator, DoubleSbRewardCloudViewModel ViewModel) Cloud(Action<Action, Action, Action>? ads = null)
    {
        var root = DoubleSbRewardCloudTemplate.Build();
        var view = root.GetComponent<DoubleSbRewardCloudWindow>()!;
        view.m_viewModel.ThisWindow = view;
        var mediator = new DoubleSbRewardCloudMediator(m_bus, m_service, LocalizationService.For(m_host.World), ads);
        mediator.SetModel(view.m_viewModel);
        root.SetActive(true);
        mediator.SetUpWindowView();
        mediator.ExecutShow();
        return (mediator, view.m_viewModel);
    }

    /// <summary>
    /// Keeps the three callbacks instead of calling them, so a test decides which fire and in what
    /// order. They are null until Show has run, so the advertisement button must be clicked first.
    /// </summary>
    public sealed class FakeAds
    {
        public int Shown { get; private set; }

        public Action? Reward { get; private set; }

        public Action? Close { get; private set; }

        public Action? Fail { get; private set; }

        public void Show(Action onReward, Action onClose, Action onFail)
        {
            Shown++;
            Reward = onReward;
            Close = onClose;
            Fail = onFail;
        }
    }
}
