/*
 * Builds a path of reward plates, one per reward from the service's current index on, and lets
 * only the first be taken. A plate's click arrives as a place number, either straight into
 * ApplyCurrentReward or by way of a rewarded advertisement that OnAdClosed judges.
 * ApplyCurrentReward collects through the service, plays the taken plate out, renumbers the rest
 * by their position in m_cachedPlates, slides them and then unlocks the next. Closing applies what
 * was collected and passes the exit callback on. The claiming, advertisement and closed flags keep
 * claims from overlapping.
 */
namespace Lanternmoor.Game;

/// <summary>The snake popup's logic.</summary>
public interface ISnakeOfferPopupMediator : IShowingMediator, IDisposable
{
    void Initialize();

    void OnCloseButtonClick();

    void OnHideAllTipsClick();

    void OnOfferTimerTick(TimeSpan timeLeft);
}

/// <summary>
/// Lays the run's remaining rewards out on the path, takes the reward at the reachable end (free, or after its own
/// advertisement paid out), moves the others one place on and unlocks the next; on close the service grants
/// everything taken and the reward window shows it. A claim is locked from its tap until its plate has gone, so a
/// second tap never takes the next reward too.
/// </summary>
public class SnakeOfferPopupMediator : RewardedOfferPopupMediator<ISnakeOfferPopupRuntimeData, SnakeOfferPopupViewModel>, ISnakeOfferPopupMediator
{
    /// <summary>
    /// Realtime wait between the start of the slide and the opening of the next plate's chain.
    /// </summary>
    public const float NEXT_PLATE_DELAY = 0.7f;

    private readonly ISnakeOfferService m_snakeOfferService;
    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly List<SnakeOfferPopupModel> m_cachedPlates = new();
    private SnakePopupHeaderElement? m_headerElement;
    /// <summary>
    /// True from just before the service collects until ApplyCurrentReward ends, so it spans the
    /// animations too.
    /// </summary>
    private bool m_isClaiming;

    public SnakeOfferPopupMediator(EventHolder eventHolder, ISnakeOfferService snakeOfferService, ISnakeOfferPopupRuntimeData runtimeData, MotivationADSHolder motivationAdsHolder,
        RewardClaimHandler rewardClaimHandler, IRoyalClubController royalClubController)
        : base(runtimeData, eventHolder, motivationAdsHolder, royalClubController)
    {
        m_snakeOfferService = snakeOfferService;
        m_rewardClaimHandler = rewardClaimHandler;
    }

    /// <summary>The plates still waiting, in path order: entry i sits at place i.</summary>
    public IReadOnlyList<SnakeOfferPopupModel> Plates => m_cachedPlates;

    /// <summary>
    /// Null until Initialize finds both the header builder and its parent.
    /// </summary>
    public SnakePopupHeaderElement? Header => m_headerElement;

    public void Initialize()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var look = m_snakeOfferService.GetCurrentOfferType();
        if (vm.m_makeHeader is { } header && vm.m_headerSpawnPosition is { } headerParent)
        {
            m_headerElement = header(look, headerParent);
            m_headerElement.Construct(m_eventHolder);
            m_headerElement.Initialize();
            // Fills the countdown at once; without this the header would show its placeholder
            // until the next tick.
            m_headerElement.OnOfferTimerTick(m_snakeOfferService.CalculateTimeLeftForRespawn());
        }

        m_cachedPlates.Clear();
        var bundle = m_snakeOfferService.CurrentBundle.Rewards;
        // A negative index starts at reward 0, and an index at or past the end gives no plates.
        // With index 3, the first entry holds reward 3 and sits at place 0.
        for (var i = Math.Max(0, m_snakeOfferService.CurrentRewardIndex); i < bundle.Count; i++)
        {
            m_cachedPlates.Add(new SnakeOfferPopupModel { RewardIndex = i, RewardModel = bundle[i] });
        }

        // The plates are made in a second loop because Payload compares the place with the list's
        // count: the list must be full before the last plate can be known.
        for (var i = 0; i < m_cachedPlates.Count; i++)
        {
            var model = m_cachedPlates[i];
            if (vm.m_makePlate is not { } make || vm.m_plateSpawnParent is not { } parent)
            {
                break;
            }

            var plate = make(look, parent);
            plate.Construct(m_eventHolder, m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
            plate.Initialize();
            plate.SetUpContent(m_snakeOfferService.ParseRewardVisualData(model.RewardModel));
            plate.InitializeView(Payload(model, i));
            // Must follow InitializeView, which stores the place and the last-plate flag that pick
            // the arrow.
            plate.UpdateElementArrow();
            model.PlateElement = plate;
            plate.RequestedClaimButtonClick += OnClaimButtonClick;
            plate.RequestedAdButtonClick += OnAdButtonClick;
        }

        if (vm.m_regularPositionsData.Count > 0)
        {
            foreach (var model in m_cachedPlates)
            {
                if (model.PlateElement?.PlateRect is { } rect)
                {
                    // A place without a position falls back to the off-screen point. With the
                    // template's seven places, that is place 7 and beyond.
                    rect.AnchoredPosition = PlaceOf(vm, model.PlateElement.PlateIndex) ?? vm.m_outOfScreenLeftPosition;
                }
            }
        }
    }

    public void ExecutShow() => m_adWatchConfirmed = false;

    public void Dispose()
    {
        CancelWaits();
        foreach (var model in m_cachedPlates)
        {
            if (model.PlateElement is { } plate)
            {
                plate.RequestedClaimButtonClick -= OnClaimButtonClick;
                plate.RequestedAdButtonClick -= OnAdButtonClick;
                plate.Dispose();
            }
        }

        // Leaves a second call no plates to unhook or destroy.
        m_cachedPlates.Clear();
        m_headerElement?.Dispose();
    }

    public void OnCloseButtonClick()
    {
        // A refusal skips the closing, the payout and the map event together.
        if (!TryCloseAndCancelWaits())
        {
            return;
        }

        CloseThisWindow();
        ExitFromWindowAction();
        m_eventHolder.OnMapActive();
    }

    /// <summary>
    /// Also reached through the event a plate raises on its own clicks, so opening one tip closes
    /// the others.
    /// </summary>
    public void OnHideAllTipsClick()
    {
        foreach (var model in m_cachedPlates)
        {
            model.PlateElement?.HideTip();
        }
    }

    public void OnOfferTimerTick(TimeSpan timeLeft)
    {
        // The last second already counts as run out: 0.9 seconds left closes, 1 second does not.
        if (timeLeft.TotalSeconds < 1)
        {
            CloseAtTimeUp(OnCloseButtonClick);
        }
    }

    private static SnakeOfferClaimType ClaimOf(SnakeOfferPopupModel model) => model.RewardModel.ClaimType;

    /// <summary>
    /// Null means the path has no such place; Initialize then puts the plate off screen, and
    /// MovePlates leaves it where it is.
    /// </summary>
    private static System.Numerics.Vector2? PlaceOf(SnakeOfferPopupViewModel vm, int place)
    {
        foreach (var (index, position) in vm.m_regularPositionsData)
        {
            if (index == place)
            {
                return position;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the plate is active is read from the service's index at the time of the call, not
    /// from the place. With four plates left, place 3 is the last.
    /// </summary>
    private ArrowElementPayload Payload(SnakeOfferPopupModel model, int place) =>
        new(place, model.RewardIndex == m_snakeOfferService.CurrentRewardIndex, ClaimOf(model), place == m_cachedPlates.Count - 1);

    private void OnClaimButtonClick(int place)
    {
        if (m_isClaiming || m_isAdShowPending || IsClosed)
        {
            return;
        }

        _ = ApplyCurrentReward(place);
    }

    private void OnAdButtonClick(int place)
    {
        if (m_isClaiming || m_isAdShowPending || IsClosed)
        {
            return;
        }

        // Both flags are set before the call, so an earlier advertisement's result cannot count
        // and a callback that came at once would find the show pending.
        m_adWatchConfirmed = false;
        m_isAdShowPending = true;
        m_motivationAdsHolder.ShowRewardedAD(AdPlacementType.SnakeOffer, () => m_adWatchConfirmed = true, () => OnAdClosed(place), () => m_adWatchConfirmed = false, () => OnAdClosed(place), string.Empty);
    }

    /// <summary>
    /// Two of the callbacks end here; clearing the pending flag makes the first count and the
    /// second return. A confirmed watch claims the reward, otherwise a waiting close is carried
    /// out.
    /// </summary>
    private void OnAdClosed(int place)
    {
        if (!m_isAdShowPending)
        {
            return;
        }

        m_isAdShowPending = false;
        if (m_adWatchConfirmed)
        {
            m_adWatchConfirmed = false;
            _ = ApplyCurrentReward(place);
        }
        else if (m_needToCloseWindow)
        {
            OnCloseButtonClick();
        }
        else
        {
            // The plate switched its advertisement button off at the tap, so an unpaid show must
            // switch it on again for another try.
            CurrentPlate()?.UpdateInteractableState(true);
        }
    }

    private ISnakePopupPlateElement? CurrentPlate() => m_cachedPlates.Find(m => m.RewardIndex == m_snakeOfferService.CurrentRewardIndex)?.PlateElement;

    /// <summary>
    /// Collecting and removing the plate both happen before the first await, so a cancelled
    /// animation cannot undo or repeat them. With rewards 3, 4 and 5 listed, taking 3 leaves 4 at
    /// place 0 and 5 at place 1.
    /// </summary>
    private async Task ApplyCurrentReward(int place)
    {
        // Only the plate at the reachable end can be taken, and only once.
        if (m_isClaiming || IsClosed || place != 0 || m_cachedPlates.Count == 0 || m_cachedPlates[0].RewardIndex != m_snakeOfferService.CurrentRewardIndex)
        {
            return;
        }

        m_isClaiming = true;
        m_snakeOfferService.CollectCurrentReward();
        var taken = m_cachedPlates[0];
        m_cachedPlates.RemoveAt(0);
        try
        {
            if (taken.PlateElement is { } plate)
            {
                plate.UpdateInteractableState(false);
                await plate.TriggerRewardCollectAnimation();
                // The taken plate is no longer in the list, so Dispose would not unhook it; it has
                // to be done here.
                plate.RequestedClaimButtonClick -= OnClaimButtonClick;
                plate.RequestedAdButtonClick -= OnAdButtonClick;
                (plate as SnakePopupPlateElement)?.ReleaseListeners();
            }

            if (m_snakeOfferService.HasCollectedAllRewards || m_needToCloseWindow)
            {
                OnCloseButtonClick();
                return;
            }

            // Every plate gets its new place before MovePlates, which reads PlateIndex for its
            // target. UpdateView leaves the buttons off, so the next plate stays locked while it
            // slides.
            for (var i = 0; i < m_cachedPlates.Count; i++)
            {
                m_cachedPlates[i].PlateElement?.UpdateView(Payload(m_cachedPlates[i], i));
            }

            MovePlates();
            // If the window's token is cancelled here, the exception skips the unlocking and is
            // swallowed below.
            await MainLoop.Delay(NEXT_PLATE_DELAY, realtime: true, token: ClosedToken);
            CurrentPlate()?.TriggerOpenChainAnimation();
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            // Runs on the early return and on exceptions as well, so the lock cannot outlive the
            // claim.
            m_isClaiming = false;
        }
    }

    private void MovePlates()
    {
        if (m_viewModel is not { } vm || vm.m_regularPositionsData.Count == 0)
        {
            return;
        }

        // With eight plates waiting before a claim, the one at place 7 becomes place 6 and slides
        // in from off screen; higher places stay out.
        foreach (var model in m_cachedPlates)
        {
            if (model.PlateElement is not { PlateRect: { } rect } plate || PlaceOf(vm, plate.PlateIndex) is not { } target)
            {
                continue;
            }

            rect.TweenAnchorPos(target, vm.m_plateMoveSpeed).SetEase(vm.m_plateMoveEase).SetTarget(rect.GameObject);
            plate.TriggerPlateMove();
            plate.UpdateElementArrow();
        }
    }

    private void ExitFromWindowAction()
    {
        if (m_snakeOfferService.HasRewardsToApply)
        {
            // Rewards are applied before they are displayed. The exit callback goes to the
            // handler, and the return keeps it from also being invoked below.
            m_snakeOfferService.ApplyRewardsOnExit();
            m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, m_dataModel.OnClosePopupAction);
            return;
        }

        m_dataModel.OnClosePopupAction?.Invoke();
    }
}
