namespace Lanternmoor.Game;

/// <summary>
/// The royal club purchased window's logic: it shows one of three forms (the unlimited reward of a subscription,
/// the crowns received, or the welcome of a purchase without crowns) and, on the tap, closes, runs its callback,
/// refreshes the map's royal-club button and, after a subscription, waits for any popup series to end, triggers
/// the HUD's royal energy effect and 0.2 s later grants the subscription's bonus energy.
/// </summary>
public class RoyalClubPurchasedMediator : WindowMediator<IRoyalClubPurchasedRuntimeData, IRoyalClubPurchasedViewModel>, IRoyalClubPurchasedMediator
{
    public const float SubscribeEnergyDelay = 0.2f;

    private readonly IRoyalClubController m_royalClubController;
    private readonly AudioController m_audio;
    private readonly PopupQueueController m_popupQueue;
    private bool m_isClosed;

    public RoyalClubPurchasedMediator(EventHolder eventHolder, RoyalClubPurchasedRuntimeData runtimeData, IRoyalClubController royalClubController, AudioController audio,
        PopupQueueController popupQueue)
        : base(runtimeData, eventHolder)
    {
        m_royalClubController = royalClubController;
        m_audio = audio;
        m_popupQueue = popupQueue;
    }

    /// <summary>The subscription's follow-up, while it runs (tests wait on it).</summary>
    public Task? SubscribeAnimation { get; private set; }

    public void InitializeWindow()
    {
        m_viewModel?.TapToController?.PlayScalePulseAnimation(null);
        m_audio.OnPurchaseSound();
        SetUpRewardCount();
    }

    public void SetUpRewardCount()
    {
        if (m_viewModel is not { } v)
        {
            return;
        }

        var unlimited = m_dataModel.IsUnlimReward;
        var crowns = !unlimited && m_dataModel.RewardCrownCount > 0;
        var welcome = !unlimited && !crowns;
        v.RewardedCrownCount?.GameObject.SetActive(crowns);
        if (crowns && v.RewardedCrownCount is { } count)
        {
            count.Text = m_dataModel.RewardCrownCount.ToString(CultureInfo.InvariantCulture);
        }

        v.RewardedUnlimImage?.SetActive(unlimited);
        v.KingImageObject?.SetActive(unlimited || welcome);
        v.WelcomeTextObject?.SetActive(unlimited || welcome);
        v.EnjoyRewardTextObject?.SetActive(crowns);
    }

    /// <summary>Closes first, then the callback, then the royal-club button and the map; a second tap does nothing.</summary>
    public void OnTapToContinueClick()
    {
        if (m_isClosed)
        {
            return;
        }

        m_isClosed = true;
        CloseThisWindow();

        m_dataModel.OnWindowClosedAction?.Invoke();
        m_eventHolder.SwitchRoyalClubButton();
        m_eventHolder.OnMapActive();
        if (m_dataModel.IsUnlimReward)
        {
            SubscribeAnimation = PlaySubscribeAnimAsync();
        }
    }

    public void Dispose() => m_viewModel?.TapToController?.EndCurrentRoutine();

    /// <summary>Outlives the window: the bonus energy comes after the popup series and the HUD's effect.</summary>
    public async Task PlaySubscribeAnimAsync()
    {
        try
        {
            if (m_popupQueue.IsPopupSequenceActive)
            {
                await MainLoop.WaitUntil(() => !m_popupQueue.IsPopupSequenceActive);
            }

            m_eventHolder.OnTriggerRoyalEnergyOnMap();
            await MainLoop.Delay(SubscribeEnergyDelay);
            m_royalClubController.OnSubscribed();
        }
        catch (OperationCanceledException)
        {
            Log.Warning("[RoyalClubPurchased] The run ended before the subscription's bonus energy was granted.");
        }
    }
}
