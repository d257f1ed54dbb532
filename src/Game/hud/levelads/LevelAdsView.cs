namespace Lanternmoor.Game;

/// <summary>
/// The level panel's booster offer for a rewarded advertisement: a round plate with the booster's picture, a
/// draining ring and a play button, which scales in when the level's ad service offers a booster and shrinks away
/// when the offer goes. A press is forwarded once per offer; the service does the rest.
/// <para>
/// Lifecycle: <see cref="Construct"/> (called by the in-game panel when it is set up) subscribes to the bus and
/// binds both play buttons, then hides the offer; the component stays subscribed until it is destroyed.
/// </para>
/// </summary>
public class LevelAdsView : Component
{
    public LevelAdsViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private LevelAdsViewServices? m_services;
    private Sequence? m_sequence;
    private Transform? m_home;
    private Vector2 m_homePosition;

    public LevelAdsViewModel ViewModel => m_viewModel;

    public bool IsConstructed => m_services is not null;

    public void Construct(LevelAdsViewServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (m_services is not null)
        {
            return;
        }

        m_services = services;
        m_viewModel.m_thisComponent = this;
        if (m_viewModel.m_objectToAnimateRect is { } body)
        {
            m_home = body.Parent;
            m_homePosition = body.AnchoredPosition;
        }

        var e = services.Events;
        m_subscriptions.Add(
            e.SubscribeOnStartAdsLevelComponentEvent(OnLevelStartAction),
            e.SubscribeOnShowAdsLevelComponentEvent(ShowHide),
            e.SubscribeOnTickAdsLevelComponentEvent(Fill),
            e.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects),
            e.SubscribeOnSetImageAdsLevelEvent(SetUpCurrentOfferImage));
        m_subscriptions.OnClick(m_viewModel.m_playOfferButton, OnPLayOfferButtonClick);
        m_subscriptions.OnClick(m_viewModel.m_secondPlayOfferButton, OnPLayOfferButtonClick);
        ResetOfferView();
    }

    public void ResetOfferView()
    {
        var vm = m_viewModel;
        KillSequence();
        ComeHome();
        if (vm.m_objectToAnimateRect.IsAlive())
        {
            vm.m_objectToAnimateRect.LocalScale = vm.m_hiddenOfferScaleValue;
        }

        SetFill(vm.m_progressStartValue);
        HudControls.Show(vm.m_objectToAnimateRect, false);
    }

    /// <summary>Anything below 1 takes the offer away.</summary>
    public void ShowHide(int value)
    {
        if (value < 1)
        {
            PlayHideAnimation();
            return;
        }

        SetAdIcon();
        PlayShowAnimation();
        HudControls.Interactable(m_viewModel.m_playOfferButton, true);
        HudControls.Interactable(m_viewModel.m_secondPlayOfferButton, true);
    }

    public void Fill(float value) => SetFill(value);

    public void SetAdIcon()
    {
        var vm = m_viewModel;
        var isMember = m_services?.IsRoyalClubMember() ?? false;
        HudControls.Show(vm.m_adIcon, !isMember);
        var crown = vm.m_animatedRoyalElement;
        if (crown.IsAlive())
        {
            crown.Construct(m_services?.IsRoyalClubMember ?? (static () => false));
            crown.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
        }
    }

    public void PlayShowAnimation()
    {
        var vm = m_viewModel;
        ResetOfferView();
        HudControls.Show(vm.m_objectToAnimateRect, true);
        SwitchTimerView(true);
        var body = vm.m_objectToAnimateRect;
        if (!body.IsAlive())
        {
            return;
        }

        m_sequence = Tweens.Sequence()
            .Append(body.TweenScale(vm.m_activeOfferScaleValue, vm.m_animationScaleDuration).SetEase(Ease.OutQuad))
            .Append(body.TweenPunchScale(vm.m_animationPunchForceValue, vm.m_animationPunchDuration, 0, 0f).SetEase(Ease.OutQuad))
            .SetRecyclable();
    }

    public void PlayHideAnimation()
    {
        var vm = m_viewModel;
        var body = vm.m_objectToAnimateRect;
        KillSequence();
        if (!body.IsAlive() || !body.GameObject.ActiveSelf)
        {
            ResetOfferView();
            return;
        }

        m_sequence = Tweens.Sequence()
            .Append(body.TweenPunchScale(vm.m_animationPunchForceValue, vm.m_animationPunchDuration, 0, 0f).SetEase(Ease.InQuad))
            .Append(body.TweenScale(vm.m_hiddenOfferScaleValue, vm.m_animationScaleDuration).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                m_sequence = null;
                ResetOfferView();
            })
            .SetRecyclable();
    }

    /// <summary>The advertisement button stays hidden during the offer's own tutorial, whose press costs nothing.</summary>
    public void SwitchTimerView(bool isEnabled) =>
        HudControls.Show(m_viewModel.m_adsButtonObject, isEnabled && !IsAdTutorialRunning());

    public void SetUpCurrentOfferImage(ConsumableLevelBoostType typeImage)
    {
        var name = typeImage switch
        {
            ConsumableLevelBoostType.FreezeTime => GlobalConst.ICON_TIMEFREEZE_NAME,
            ConsumableLevelBoostType.LineHint => GlobalConst.ICON_LINEHINT_NAME,
            ConsumableLevelBoostType.Hint => GlobalConst.ICON_HINT_NAME,
            _ => null,
        } ?? string.Empty;
        var image = m_viewModel.m_rewardImage;
        if (image.IsAlive())
        {
            image.Sprite = m_services?.BoosterIcon(name);
        }
    }

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        var body = m_viewModel.m_objectToAnimateRect;
        if (m_services is null || !m_services.IsTutorialActive() || name != GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER || !body.IsAlive())
        {
            return;
        }

        m_services.Events.TutorialHighliteObjectsUI(new List<Transform> { body });
    }

    public void OnPLayOfferButtonClick() => _ = OnAdButtonClickAsync();

    /// <summary>
    /// The offer's lesson lifts the plate above its shade; a plate that had gone before the lesson put it back would
    /// stay on that layer, bright over every window the level opens later. Once no lesson runs it comes back to its
    /// place in the level panel.
    /// </summary>
    private void ComeHome()
    {
        var body = m_viewModel.m_objectToAnimateRect;
        if (m_home is null || m_home.GameObject.IsDestroyed || !body.IsAlive() || body.Parent == m_home || (m_services?.IsTutorialActive() ?? false))
        {
            return;
        }

        body.SetParent(m_home, worldPositionStays: false);
        body.SetSiblingIndex(0);
        body.AnchoredPosition = m_homePosition;
    }

    /// <summary>Made once per offer: the buttons stay off until the next show, so a second press reaches nobody.</summary>
    public async Task OnAdButtonClickAsync()
    {
        var vm = m_viewModel;
        HudControls.Interactable(vm.m_playOfferButton, false);
        HudControls.Interactable(vm.m_secondPlayOfferButton, false);
        try
        {
            if (vm.m_animatedRoyalElement.IsAlive())
            {
                await vm.m_animatedRoyalElement.OnButtonClicked();
            }

            m_services?.Events.OnLevelAdsButtonClick();
        }
        catch (Exception ex)
        {
            Log.Error($"[LevelAdsView] The offer's press failed: {ex.Message}");
        }
    }

    protected override void OnDestroy()
    {
        KillSequence();
        m_subscriptions.Dispose();
        m_services = null;
    }

    private void OnLevelStartAction() => ResetOfferView();

    private bool IsAdTutorialRunning() =>
        m_services is { } s && s.IsTutorialActive() && s.CurrentTutorialName() == GlobalConst.TUTORIAL_IN_LEVEL_AD_BOOSTER;

    private void SetFill(float value)
    {
        if (m_viewModel.m_progres.IsAlive())
        {
            m_viewModel.m_progres.FillAmount = value;
        }
    }

    // A hide still finishing must not reset an offer shown after it.
    private void KillSequence()
    {
        var running = m_sequence;
        m_sequence = null;
        running?.Kill();
    }
}
