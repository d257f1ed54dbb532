namespace Lanternmoor.Game;

/// <summary>
/// The doubled gift cloud's logic: the advertisement button shows a rewarded advertisement; an earned reward
/// doubles the gift once (both advertisement buttons go inert and the thank-you line shows); skip or close tells
/// the gift to go on, drops the request and shrinks the cloud away.
/// </summary>
public class DoubleSbRewardCloudMediator : WindowMediator<DoubleSbRewardCloudViewModel>, IShowingMediator
{
    private readonly IDoubleSbRewardResolveService m_resolve;
    private readonly Action<Action, Action, Action>? m_showRewardedAd;
    private readonly LocalizationService m_localization;
    private bool m_isWindowShowed;
    private bool m_isAdWatched;

    [Inject]
    public DoubleSbRewardCloudMediator(EventHolder eventHolder, IDoubleSbRewardResolveService resolve, MotivationADSHolder ads, LocalizationService localization)
        : this(eventHolder, resolve, localization, (reward, close, fail) => ads.ShowRewardedAD(AdPlacementType.DoubledSbReward, reward, close, null, fail, string.Empty))
    {
    }

    /// <summary><paramref name="showRewardedAd"/> shows the advertisement with its reward, close and failure callbacks; without it the offer cannot be taken.</summary>
    public DoubleSbRewardCloudMediator(EventHolder eventHolder, IDoubleSbRewardResolveService resolve, LocalizationService localization, Action<Action, Action, Action>? showRewardedAd)
        : base(eventHolder)
    {
        m_localization = localization;
        m_resolve = resolve;
        m_showRewardedAd = showRewardedAd;
    }

    public bool IsAdWatched => m_isAdWatched;

    public bool IsWindowShowed => m_isWindowShowed;

    public void SetUpWindowView()
    {
        m_isAdWatched = false;
        RefreshBottom();
        SetButtonsInteractable(true);
        if (m_viewModel?.m_cloudObject is { } cloud)
        {
            cloud.Transform.LocalScale = Vector3.One;
        }

        SetTapLabel(DoubleSbRewardCloudTemplate.SkipTerm);
    }

    /// <summary>Skip and close count after the skip delay.</summary>
    public void ExecutShow()
    {
        m_isWindowShowed = true;
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.IsSkipOfferClickValid = false;
        Tweens.Sequence().AppendInterval(vm.m_regularSkipButtonTapDelay).AppendCallback(() => vm.IsSkipOfferClickValid = m_isWindowShowed);
    }

    public void OnAdButtonClick()
    {
        if (m_isAdWatched)
        {
            return;
        }

        SetButtonsInteractable(false);
        if (m_showRewardedAd is { } show)
        {
            show(ConfirmWatchedAd, ApplyRewardAfterAd, ApplyRewardAfterAd);
        }
        else
        {
            ApplyRewardAfterAd();
        }
    }

    public void ConfirmWatchedAd()
    {
        m_isAdWatched = true;
        RefreshBottom();
        SetTapLabel(DoubleSbRewardCloudTemplate.ContinueTerm);
    }

    /// <summary>The advertisement ended: a watched one doubles the gift (the service does that once), else the gift is not doubled.</summary>
    public void ApplyRewardAfterAd()
    {
        if (m_isAdWatched)
        {
            m_resolve.RequestApplyDoubleReward();
        }
        else
        {
            m_resolve.RequestDiscardDoubleReward();
        }

        SetButtonsInteractable(true);
        RefreshBottom();
    }

    public void OnSkipOfferButtonClick()
    {
        if (m_viewModel is not { IsSkipOfferClickValid: true } vm)
        {
            return;
        }

        m_resolve.RequestDiscardDoubleReward();
        m_resolve.ClearRequests();
        SetButtonsInteractable(false);
        vm.IsSkipOfferClickValid = false;
        var window = vm.ThisWindow;
        if (vm.m_cloudObject is { } cloud)
        {
            cloud.Transform.TweenScale(Vector3.Zero, vm.m_cloudScaleDuration).SetEase(Ease.InBack).OnComplete(() => m_eventHolder.OnWindowCloseNew(window, true, true));
        }
        else
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_isWindowShowed = false;
    }

    /// <summary>Before the advertisement both advertisement buttons show; after it they are hidden and inert, and the thank-you line shows.</summary>
    private void RefreshBottom()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.m_buttonObject?.SetActive(!m_isAdWatched);
        vm.m_rewardClaimedTextObject?.SetActive(m_isAdWatched);
        foreach (var ad in new[] { vm.m_adButton, vm.m_secondAdButton })
        {
            if (ad is not null && m_isAdWatched)
            {
                ad.Interactable = false;
            }
        }
    }

    private void SetButtonsInteractable(bool value)
    {
        foreach (var button in m_viewModel?.Buttons ?? [])
        {
            if (button is not null)
            {
                button.Interactable = value && !(m_isAdWatched && (button == m_viewModel!.m_adButton || button == m_viewModel.m_secondAdButton));
            }
        }
    }

    private void SetTapLabel(string term)
    {
        if (m_viewModel?.m_tapLabel is { } label)
        {
            label.Text = m_localization.GetTranslation(term);
        }
    }
}
