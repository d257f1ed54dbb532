namespace Lanternmoor.Game;

/// <summary>The logic of the safe complete window as its view asks for it.</summary>
public interface ISafeCompleteWindowMediator : IShowingClosingMediator
{
    void OnTapButtonClick();
}

/// <summary>
/// The safe complete window's logic: the crystals the withdrawal gave (royal bonus included) with the dragon's
/// celebration, then, on the tap, either the opener's callback (the fill window's way back to the map) or the
/// crystals flying to the panel's counter.
/// </summary>
public class SafeCompleteWindowMediator : WindowMediator<SafeCompleteWindowDataModel, ISafeCompleteWindowViewModel>, ISafeCompleteWindowMediator
{
    private readonly ProfilesContainer m_profilesContainer;
    private readonly IRoyalClubController m_royalClubController;
    private readonly AudioController m_audio;
    private int m_currentRewardCount;
    private UISpineAnimationService? m_spineAnimationService;
    private Sequence? m_sequance;
    private bool m_isTapped;

    public SafeCompleteWindowMediator(SafeCompleteWindowDataModel dataModel, EventHolder eventHolder, ProfilesContainer profilesContainer, IRoyalClubController royalClubController,
        AudioController audio)
        : base(dataModel, eventHolder)
    {
        m_profilesContainer = profilesContainer;
        m_royalClubController = royalClubController;
        m_audio = audio;
    }

    public int CurrentRewardCount => m_currentRewardCount;

    public void ExecutShow()
    {
        if (m_viewModel?.Controls is not { } v)
        {
            return;
        }

        m_spineAnimationService = new UISpineAnimationService(v.m_dragonAnimator);
        m_spineAnimationService.SetAnimation(v.m_dragonCompleteAnimation, false);
        var complete = v.m_dragonAnimator?.DurationOf(v.m_dragonCompleteAnimation) ?? 0f;
        m_sequance?.Kill();
        m_sequance = Tweens.Sequence().AppendInterval(complete).AppendCallback(() =>
        {
            m_sequance?.Kill();
            m_sequance = null;
            m_spineAnimationService?.SetAnimation(v.m_dragonIdleAnimation, true);
        });

        m_currentRewardCount = m_profilesContainer.CurrentProfile.LastRewardedStrongBoxCrystalCount;
        m_audio.OnPurchaseSound();
        if (v.m_crystalCountText is { } count)
        {
            Fmt.SetCount(count, m_currentRewardCount);
        }

        var member = m_royalClubController.IsOfferPurchasedOrSubscribed();
        v.m_royalClubBonusBadge?.SetActive(member);
        if (v.m_royalClubBonusPercentText is { } percent)
        {
            percent.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);
        }

        v.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
    }

    /// <summary>The opener's callback when there is one, otherwise the crystals fly from the safe; then the window closes. Only the first tap counts.</summary>
    public void OnTapButtonClick()
    {
        if (m_isTapped || m_viewModel?.Controls is not { } v)
        {
            return;
        }

        m_isTapped = true;
        if (m_dataModel.OnCompleteAction is { } onComplete)
        {
            m_dataModel.OnCompleteAction = null;
            onComplete();
        }
        else
        {
            var from = v.m_crystalStartPosition?.Position ?? v.ThisWindow.Transform.Position;
            m_eventHolder.OnSpawnFlyingCrystal(from, m_currentRewardCount);
        }

        m_eventHolder.OnWindowCloseNew(v.ThisWindow, true, true);
    }

    public void ExecutClose()
    {
        m_viewModel?.Controls.m_tapToContinueAnimator?.EndCurrentRoutine();
        m_sequance?.Kill();
        m_sequance = null;
    }
}
