namespace Lanternmoor.Game;

/// <summary>One variant of the safe fill window.</summary>
public interface ISafeFillController
{
    void Initialize();

    void Show();

    void Close();
}

/// <summary>
/// What both variants share: the crystals this level put in, the tap text, the alternative bar, the interstitial
/// permission by the level threshold and the way on (the level's exit, then the window closes), taken once.
/// Every sequence runs on real time and is killed when the window closes.
/// </summary>
public abstract class SafeFillControllerBase : ISafeFillController
{
    public const float REGULAR_PROGRESS_BAR_WIDTH = 340f;
    public const float ZERO_PERCENT_VALUE = 0f;

    private readonly List<Tween> m_tweens = new();
    private readonly Subscriptions m_bindings = new();
    private bool m_isShown;
    private bool m_isLeft;

    protected SafeFillControllerBase(ISafeFillViewModel viewModel, SafeFillRuntimeData runtimeData, SafeFillServices services)
    {
        ViewModel = viewModel;
        RuntimeData = runtimeData;
        Services = services;
    }

    protected ISafeFillViewModel ViewModel { get; }

    protected SafeFillViewModel View => ViewModel.Controls;

    protected SafeFillRuntimeData RuntimeData { get; }

    protected SafeFillServices Services { get; }


    protected IGameState GameState => Services.GameState;

    protected int SafeCount => Services.Profiles.CurrentProfile.StrongBoxCrystalCount;

    protected UISpineAnimationService? SpineAnimationService { get; set; }

    /// <summary>Whether the window's way on was taken (continue, or the purchase's close).</summary>
    public bool IsLeft => m_isLeft;

    /// <summary>Whether the tap-to-continue control responds.</summary>
    public bool IsTapInteractable => View.m_tapToContinueButton?.Interactable == true && View.m_tapToContinueButtonObject?.ActiveSelf == true;

    protected bool IsWindowAlive => View.ThisWindow is { } w && !w.GameObject.IsDestroyed && !w.GameObject.IsPendingDestroy;

    public abstract void Initialize();

    /// <summary>Runs the variant's show once; a show when a window above closes changes nothing.</summary>
    public void Show()
    {
        if (m_isShown)
        {
            return;
        }

        m_isShown = true;
        OnShow();
    }

    public virtual void Close()
    {
        m_bindings.Dispose();
        foreach (var tween in m_tweens)
        {
            tween.Kill();
        }

        m_tweens.Clear();
    }

    protected abstract void OnShow();

    /// <summary>Calls <paramref name="onClick"/> on each click of <paramref name="button"/> until the controller closes.</summary>
    protected void OnClick(Button? button, Action onClick) => m_bindings.OnClick(button, onClick);

    protected Sequence Sequence()
    {
        var sequence = Tweens.Sequence().SetUnscaled();
        m_tweens.Add(sequence);
        return sequence;
    }

    protected void BeginData()
    {
        if (View.m_crystalCounterText is { } counter)
        {
            Fmt.SetCount(counter, ViewModel.WinCrystalCount);
        }

        if (View.m_tapToText is { } tap)
        {
            tap.Text = ViewModel.TapToSkipLocalized;
        }
    }

    protected void EndData()
    {
        if (View.m_tapToText is { } tap)
        {
            tap.Text = ViewModel.TapToContinueLocalized;
        }
    }

    /// <summary>The alternative bar, shown only when the feature asks for it: it starts at the safe's count before this level and grows to the count now.</summary>
    protected void AlternativeProgressView()
    {
        var enabled = Services.Features.m_configData.AlternativeSafeViewEnabled;
        View.m_alternativeHolder?.SetActive(enabled);
        if (!enabled)
        {
            return;
        }

        SafeMainWindowMediator.SetNumber(View.m_minCrystalProgressText, GlobalConst.STRONGBOX_MIN_CRYSTALS_COUNT_IN_SAFE);
        SafeMainWindowMediator.SetNumber(View.m_neededCrystalProgressText, GlobalConst.STRONGBOX_MIN_CRYSTALS_FOR_SALE);
        SafeMainWindowMediator.SetNumber(View.m_maxCrystalProgressText, GlobalConst.STRONGBOX_MAX_CRYSTALS);
        var cap = (float)GlobalConst.STRONGBOX_MAX_CRYSTALS;
        var bar = new SafeProgressBarData { m_progressBarSliderRect = View.m_progressBarSliderRect, m_leftBarEdgeImage = View.m_leftBarEdgeImage, m_rightBarEdgeImage = View.m_rightBarEdgeImage };
        SafeMainWindowMediator.SetBar(bar, (SafeCount - ViewModel.WinCrystalCount) / cap, REGULAR_PROGRESS_BAR_WIDTH);
        if (View.m_progressBarSliderRect is not { } slider)
        {
            return;
        }

        var target = new Vector2(REGULAR_PROGRESS_BAR_WIDTH * SafeCount / cap, slider.SizeDelta.Y);
        var grow = slider.TweenSizeDelta(target, View.m_fillProgressDuration).SetDelay(View.m_fillProgressDelay).SetUnscaled().OnStart(() =>
        {
            slider.GameObject.SetActive(true);
            View.m_leftBarEdgeImage?.SetActive(true);
            View.m_rightBarEdgeImage?.SetActive(true);
        });
        m_tweens.Add(grow);
    }

    protected void PlayDragon(string clip, bool loop) => SpineAnimationService?.SetAnimation(clip, loop);

    protected float DurationOf(string clip) => View.m_dragonAnimator?.DurationOf(clip) ?? 0f;

    /// <summary>The dragon's label fades in after the start delay.</summary>
    protected void LabelSequence()
    {
        if (View.m_labelCanvasGroup is not { } label)
        {
            return;
        }

        label.Alpha = 0f;
        Sequence().AppendInterval(View.m_startAnimationDelay).Append(label.TweenFade(1f, View.m_lableFadeAnimationTime).SetUnscaled());
    }

    /// <summary>The way on: the level's exit, then the window closes; the interstitial may come after it when enough levels are done.</summary>
    public void OnTapToContinueClick()
    {
        if (m_isLeft)
        {
            return;
        }

        m_isLeft = true;
        EndData();
        PlayDragon(View.m_dragonIdleAnimation, true);
        AllowInterstitial();
        View.ThisWindow.GameObject.SetActive(false);
        RuntimeData.OnWindowCloseAction?.Invoke();
        Services.EventHolder.OnWindowCloseNew(View.ThisWindow, true, true);
    }

    /// <summary>Closes without running the exit: the purchase hands it to the complete window.</summary>
    protected void LeaveForPurchase()
    {
        if (m_isLeft)
        {
            return;
        }

        m_isLeft = true;
        Services.EventHolder.OnWindowCloseNew(View.ThisWindow, true, true);
        Services.EventHolder.OnShowSafeCompleteWindow(RuntimeData.OnWindowCloseAction ?? (static () => { }));
    }

    private void AllowInterstitial()
    {
        if (Services.Levels.GetLevelCountComplete() >= Services.Features.m_configData.InterstitialAfterLevel)
        {
            GameState.SetState(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW, 1);
        }
    }
}

/// <summary>
/// The regular variant: the dragon drops the level's crystals into the safe. The first time, the tap control
/// comes only after the fill clip; later, 0.5 s after the show, and it responds 0.5 s after its fade.
/// </summary>
public sealed class SafeFillRegularController : SafeFillControllerBase
{
    private Sequence? m_tapShowSequence;
    private Sequence? m_animRegularLifeCycleSequence;
    private Sequence? m_tapButtonSequence;
    private Sequence? m_animationSequence;

    public SafeFillRegularController(ISafeFillViewModel viewModel, SafeFillRuntimeData runtimeData, SafeFillServices services)
        : base(viewModel, runtimeData, services)
    {
    }

    public override void Initialize()
    {
        View.m_safeFullCanvasGroup?.GameObject.SetActive(false);
        BeginData();
        OnClick(View.m_tapToContinueButton, OnTapToContinueClick);
        OnClick(View.m_tapToContinueLabelButton, OnTapToContinueClick);
        AlternativeProgressView();
    }

    protected override void OnShow()
    {
        SpineAnimationService = new UISpineAnimationService(View.m_dragonAnimator);
        PlayDragon(View.m_dragonIdleAnimation, true);
        var firstTime = IsWindowAlive && View.ThisWindow.GameObject.ActiveInHierarchy && ViewModel.IsOpenedFirstTime;
        if (firstTime)
        {
            HideTap();
            m_animationSequence = Sequence().AppendInterval(DurationOf(View.m_dragonFillAnimation)).AppendCallback(() =>
            {
                TapReveal();
                EndData();
                PlayDragon(View.m_dragonIdleAnimation, true);
                MarkFirstOpened();
            });
        }

        LabelSequence();
        PlayDragon(View.m_dragonFillAnimation, false);
        m_animRegularLifeCycleSequence = Sequence().AppendInterval(DurationOf(View.m_dragonFillAnimation)).AppendCallback(() => PlayDragon(View.m_dragonIdleAnimation, true));
        if (!firstTime)
        {
            HideTap();
            m_tapShowSequence = Sequence().AppendInterval(View.m_tapActivateLabelDuration).AppendCallback(TapReveal);
        }
    }

    public override void Close()
    {
        MarkFirstOpened();
        if (View.m_tapToContinueAnimator is { } animator && IsWindowAlive)
        {
            animator.EndCurrentRoutine();
        }

        base.Close();
    }

    private void SetTapInteractable(bool interactable)
    {
        foreach (var button in new[] { View.m_tapToContinueButton, View.m_tapToContinueLabelButton })
        {
            if (button is not null)
            {
                button.Interactable = interactable;
            }
        }
    }

    private void HideTap()
    {
        View.m_tapToContinueButtonObject?.SetActive(false);
        View.m_tapToContinueTextObject?.SetActive(false);
    }

    /// <summary>The tap control fades and grows in, its label starts pulsing, and a moment later it responds.</summary>
    private void TapReveal()
    {
        if (View.m_tapToContinueFadeGroup is { } group)
        {
            group.Alpha = 0f;
        }

        View.m_tapToContinueButtonObject?.SetActive(true);
        SetTapInteractable(false);

        var sequence = Sequence();
        if (View.m_tapToContinueFadeGroup is { } fade)
        {
            sequence.Append(fade.TweenFade(1f, View.m_tapTextFadeDuration).SetUnscaled())
                .Join(fade.Transform.TweenScale(1f, View.m_tapTextFadeDuration).SetUnscaled());
        }
        else
        {
            sequence.AppendInterval(View.m_tapTextFadeDuration);
        }

        sequence.AppendCallback(() =>
        {
            View.m_tapToContinueTextObject?.SetActive(true);
            View.m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
        })
            .AppendInterval(View.m_tapButtonInterractableDelayDuration)
            .AppendCallback(() =>
            {
                SetTapInteractable(true);
            });
        m_tapButtonSequence = sequence;
    }

    private void MarkFirstOpened()
    {
        if (!GameState.HasKey(GlobalConst.STRONGBOX_FIRST_OPEN))
        {
            GameState.SetState(GlobalConst.STRONGBOX_FIRST_OPEN, 1);
        }
    }
}

/// <summary>
/// The full variant: the safe has reached its cap, the dragon rears up over it and the purchase panel offers
/// the safe with its price (the royal club's bonus included in the total); the continue button goes on without
/// buying. A purchase closes the window and opens the complete window, which runs the level's exit when left.
/// </summary>
public sealed class SafeFillFullController : SafeFillControllerBase
{
    private readonly ProductID m_currentProductId = ProductID.StrongBox;
    private Sequence? m_safeFullSequence;
    private Sequence? m_animFullLifeCycleSequence;

    public SafeFillFullController(ISafeFillViewModel viewModel, SafeFillRuntimeData runtimeData, SafeFillServices services)
        : base(viewModel, runtimeData, services)
    {
    }

    public override void Initialize()
    {
        View.m_tapToContinueAnimator?.GameObject.SetActive(false);
        OnClick(View.m_safePurchaseButton, OnBuyButtonClick);
        OnClick(View.m_safeFullCloseWindow, OnTapToContinueClick);
        View.m_safeFullCanvasGroup?.GameObject.SetActive(true);
        BeginData();
        AlternativeProgressView();
        Services.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(m_currentProductId, View.m_noAdsBadge), this);
    }

    protected override void OnShow()
    {
        View.m_tapToContinueButtonObject?.SetActive(false);
        SpineAnimationService = new UISpineAnimationService(View.m_dragonAnimator);
        Services.Purchases.ShowPrice(m_currentProductId, View.m_safePurchasePriceText, View.m_safePurchaseCurrencyText);

        if (IsWindowAlive)
        {
            LabelSequence();
            FullLifeCycle();
        }

        var count = SafeCount;
        var member = Services.RoyalClub.IsOfferPurchasedOrSubscribed();
        View.m_royalMultiplierBadge?.SetActive(member);
        if (member && View.m_royalMultiplierText is { } badge)
        {
            badge.Text = string.Format(CultureInfo.InvariantCulture, "+{0}%", GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT);
        }

        var total = member ? count + (count * GlobalConst.ROYAL_CLUB_STRONGBOX_RATE_PERCENT / 100) : count;
        SafeMainWindowMediator.SetNumber(View.m_totalCrystalCountText, total);
        Services.NoAds.HandleUpdate();
    }

    /// <summary>The pending window, the network and the store account; the window stays open while the store works and after a failure.</summary>
    public void OnBuyButtonClick()
    {
        if (IsLeft)
        {
            return;
        }

        Services.PurchaseRoad.Buy(m_currentProductId, LeaveForPurchase);
    }

    public override void Close()
    {
        Services.NoAds.Dispose(this);
        base.Close();
    }

    private void FullLifeCycle()
    {
        var full = DurationOf(View.m_dragonFullAnimation);
        PlayDragon(View.m_dragonFullAnimation, false);
        var panel = View.m_safeFullCanvasGroup;
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        var sequence = Sequence().AppendInterval(full / 2f);
        if (panel is not null)
        {
            sequence.Append(panel.TweenFade(1f, View.m_tapTextFadeDuration).SetUnscaled());
        }

        sequence.AppendInterval(full / 2f).AppendCallback(() =>
        {
            if (View.m_labelCanvasGroup is { } label)
            {
                Sequence().Append(label.TweenFade(0f, View.m_lableFadeAnimationTime).SetUnscaled());
            }

            PlayDragon(View.m_dragonFullIdleAnimation, true);
        });
        m_animFullLifeCycleSequence = sequence;
        m_safeFullSequence = sequence;
    }
}
