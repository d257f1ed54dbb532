namespace Lanternmoor.Game;

/// <summary>
/// What both lose-window mediators do alike: fill the window from the running level and work out the offer (its
/// price in crystals, the seconds or sets it gives back, its bonus boosters, the variant shown), pause the game
/// while it is shown, continue the level when the player pays, and on giving up resume the game, run the level's
/// discard action once and close. How an advertisement continues the level is each mediator's own.
/// </summary>
public abstract class LoseLevelMediatorBase : WindowMediator<LoseLevelRuntimeData, ILoseLevelViewModel>, ILoseLevelMediator
{
    public const float ShowDuration = 1f;
    public const string LevelLostActionGroup = "level lost";

    // The easing helpers keep no state, so every lose window may share one.
    private static readonly BaseTransformAnimation s_animation = new();

    protected ILoseLevelController? m_controller;
    protected readonly ProfilesContainer m_profilesContainer;
    protected readonly FeatureConfigManager m_featureConfigManager;
    protected int m_currentLevelNumber;
    protected float m_currentTimeLeft;
    protected float m_timeRestore;
    protected int m_restorePrice;
    private Material? m_payFaceMaterial;
    protected bool m_bonusWild;
    protected bool m_bonusHint;
    protected bool m_bonusFreeze;
    protected int m_variant;
    protected bool m_isRewardApplied;
    protected MotivationADSHolder? m_motivationADSHolder;
    protected IRoyalClubController? m_royalClubController;
    protected ApplicationTimersHolder? m_timersHolder;
    protected PurchaseController? m_purchaseController;
    protected GameEventsHub? m_gameEventsHub;
    private Lazy<AnaliticsEventHolder>? m_analytics;

    // One answer per showing: a second press of continue while the window closes must not pay twice.
    private bool m_isAnswered;

    protected readonly LocalizationService m_localization;

    protected LoseLevelMediatorBase(EventHolder eventHolder, LoseLevelRuntimeData dataModel, LocalizationService localization, ProfilesContainer profilesContainer, FeatureConfigManager featureConfigManager)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_profilesContainer = profilesContainer;
        m_featureConfigManager = featureConfigManager;
    }

    /// <summary>The advertisement side of the window: charged advertisements, the royal club, the timers, the purchase history, the event hub and analytics.</summary>
    [Inject]
    public void ConstructAds(MotivationADSHolder motivationADSHolder, IRoyalClubController royalClubController, ApplicationTimersHolder timersHolder, PurchaseController purchaseController, GameEventsHub gameEventsHub, Lazy<AnaliticsEventHolder> analytics)
    {
        m_motivationADSHolder = motivationADSHolder;
        m_royalClubController = royalClubController;
        m_timersHolder = timersHolder;
        m_purchaseController = purchaseController;
        m_gameEventsHub = gameEventsHub;
        m_analytics = analytics;
    }

    /// <summary>The event hub the window's content controller shows the event bubble from; given with the advertisement side.</summary>
    public GameEventsHub GameEventsHub => m_gameEventsHub ?? throw new InvalidOperationException("[LoseLevelMediatorBase] The event hub is asked for before ConstructAds gave it.");

    /// <summary>Whether the running advertisement has reported its reward.</summary>
    public bool IsRewardApplied => m_isRewardApplied;

    /// <summary>Seconds a continue gives back; 0 when it gives sets back instead (a level lost to the bot).</summary>
    public float TimeRestore => m_timeRestore;

    /// <summary>Crystals a continue costs.</summary>
    public int RestorePrice => m_restorePrice;

    public bool BonusWild => m_bonusWild;

    public bool BonusHint => m_bonusHint;

    public bool BonusFreeze => m_bonusFreeze;

    /// <summary>Which of the offer's wordings is shown (0 to 10, the last a board's moves).</summary>
    public int Variant => m_variant;

    public void SetUpController(ILoseLevelController controller) => m_controller = controller;

    public abstract void SetUpWindow();

    public virtual void DisplayWindowContent()
    {
        var level = m_dataModel.Running;
        m_viewModel?.ThisWindow?.GetComponent<LevelDifficultyDecorView>()?.Apply(level?.CurrentModel?.CurrentLevelDifficulty ?? 0);
        m_currentLevelNumber = level?.LevelNumber ?? 0;
        m_currentTimeLeft = level?.CurrentTime ?? 0f;
        m_isAnswered = false;
        if (level is not null)
        {
            m_controller?.InitializeProgress(level.Kind.ProgressTerm, level.TurnCount, LoseLevelController.AimOf(level, m_dataModel.IsBot));
        }
        InitializeCrystalPrice(m_dataModel.TryCount);
        m_controller?.InitializeCurrentModeView(m_dataModel.LevelModificationType ?? string.Empty);
        if (m_dataModel.IsBot)
        {
            InitializeBotView(m_dataModel.TryCount);
        }
        else
        {
            InitializeRegularView(m_dataModel.TryCount);
        }

        if (m_viewModel?.CrystalShortageText is { } shortage)
        {
            shortage.GameObject.SetActive(false);
        }

        ShowWhetherThePriceIsHeld();
        InitializeAdvertisement();
        m_eventHolder.OnSetGamePaused(true, false);
        m_controller?.UpdateSpritesDifficultyColor();
        m_controller?.ResolveEventBubble();
    }

    /// <summary>The mediator's advertisement offer, filled after the price and the question.</summary>
    protected abstract void InitializeAdvertisement();

    public abstract void OnShowAdsButtonClick();

    /// <summary>A royal-club member (offer bought, subscribed or holding crowns), who gets rewards without an advertisement.</summary>
    protected bool IsRoyalMember() => m_royalClubController?.IsOfferPurchasedOrSubscribedOrHasCrowns() ?? false;

    /// <summary>Whether the player had paid when this session started.</summary>
    protected bool IsPayingUserOnSessionStart => m_purchaseController?.m_isPayingUserOnSessionStart ?? false;

    protected void Advertisement(string placement, string status) => m_analytics?.Value.Advertisement(LevelLostActionGroup, placement, status);

    /// <summary>Hides every variant; <see cref="ShowVariant"/> shows the chosen one.</summary>
    protected void ResetWindowView()
    {
        foreach (var variant in m_viewModel?.Variants ?? [])
        {
            variant.SetActive(false);
        }
    }

    /// <summary>Continues the level with the offer: in a bot level always with the sets back.</summary>
    protected void ContinueAfterAdvertisement()
    {
        if (m_dataModel.IsBot)
        {
            m_eventHolder.OnLevelTimeRestored(m_timeRestore, m_bonusWild, false, m_bonusFreeze, true);
        }
        else
        {
            m_eventHolder.OnLevelTimeRestored(m_timeRestore, m_bonusWild, m_bonusHint, m_bonusFreeze, false);
        }

        m_isAnswered = true;
        m_dataModel.OnDiscardAction = null;
        CloseWindow();
        m_eventHolder.OnSetGamePaused(false, false);
    }

    protected void CloseWindow()
    {
        if (m_viewModel?.ThisWindow is { } window && LivePanels.IsLive(window))
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }
    }

    protected void SetCloseInteractable(bool value)
    {
        if (m_viewModel?.CloseButton is { } close)
        {
            close.Interactable = value;
        }
    }

    /// <summary>The price grows with the continues already bought in this run of the level.</summary>
    public static int CrystalPrice(int tryCount)
    {
        float tries = tryCount;
        if (GlobalConst.RESTORE_TIME_TRYCOUNT_B < tries)
        {
            return GlobalConst.RESTORE_LEVEL_TIME_EXTRA_2_PRICE;
        }

        return GlobalConst.RESTORE_TIME_TRYCOUNT_A < tries ? GlobalConst.RESTORE_LEVEL_TIME_EXTRA_1_PRICE : GlobalConst.RESTORE_LEVEL_TIME_DEFAULT_PRICE;
    }

    public void InitializeCrystalPrice(int tryCount)
    {
        m_restorePrice = CrystalPrice(tryCount);
        if (m_viewModel?.CoinButtonCounter is { } counter)
        {
            counter.Text = m_localization.GetTranslation(LevelWindowTerms.ContinueForCrystals, Fmt.Count(m_localization, m_restorePrice));
        }
    }

    /// <summary>A level without the bot: thirty seconds more, with a wild card and a line hint from later losses on.</summary>
    public void InitializeRegularView(int tryCount)
    {
        // A board out of moves: its continue gives moves, with no wild card or hint beside them.
        if (m_dataModel.Running is { MovesOnContinue: > 0 } onMoves)
        {
            m_timeRestore = 0f;
            (m_variant, m_bonusWild, m_bonusHint, m_bonusFreeze) = (LoseLevelTemplate.MovesVariant, false, false, false);
            m_controller?.SetOutOfMovesHeader();
            ShowQuestion(LevelWindowTerms.RestoreMovesQuestion, onMoves.MovesOnContinue);
            return;
        }

        float tries = tryCount;
        m_timeRestore = GlobalConst.LEVEL_TIME_RESTORE_COUNT;
        m_controller?.SetHeaderText(false);
        m_bonusFreeze = false;
        if (GlobalConst.RESTORE_TIME_TRYCOUNT_B < tries)
        {
            (m_variant, m_bonusWild, m_bonusHint) = (2, true, true);
        }
        else if (GlobalConst.RESTORE_TIME_TRYCOUNT_A < tries)
        {
            (m_variant, m_bonusWild, m_bonusHint) = m_featureConfigManager.Config.IsLoseLevelSecondChanceOptionOverriden
                ? (1, false, true)
                : (9, true, false);
        }
        else
        {
            (m_variant, m_bonusWild, m_bonusHint) = (0, false, false);
        }

        ShowQuestion(LevelWindowTerms.RestoreTimeQuestion, m_timeRestore);
    }

    /// <summary>A level against the bot: time when the clock ran out, else five more sets each; a freeze and a wild card from later losses on.</summary>
    public void InitializeBotView(int tryCount)
    {
        float tries = tryCount;
        var isTime = m_currentTimeLeft <= 0f;
        m_timeRestore = isTime ? GlobalConst.LEVEL_TIME_RESTORE_COUNT : 0f;
        m_controller?.SetHeaderText(true);
        m_bonusFreeze = GlobalConst.RESTORE_TIME_TRYCOUNT_A < tries;
        m_bonusWild = GlobalConst.RESTORE_TIME_TRYCOUNT_B < tries;
        var step = GlobalConst.RESTORE_TIME_TRYCOUNT_B < tries ? 2 : m_bonusFreeze ? 1 : 0;
        m_variant = (isTime ? 6 : 3) + step;
        if (isTime)
        {
            ShowQuestion(LevelWindowTerms.RestoreTimeQuestion, m_timeRestore);
        }
        else
        {
            ShowQuestion(LevelWindowTerms.RestoreMatchesQuestion, GlobalConst.RESTORE_LEVEL_PAIRS);
        }
    }

    /// <summary>
    /// Pays the price and continues the level. With too few crystals nothing is taken and the window says so;
    /// the offer stays open.
    /// </summary>
    public void OnShopButtonClick()
    {
        if (m_isAnswered)
        {
            return;
        }

        var profiles = m_profilesContainer;
        if (!profiles.DebitCrystal(m_restorePrice))
        {
            ShowCrystalShortage(profiles.CurrentProfile.CristalCount);
            return;
        }

        m_isAnswered = true;
        if (m_dataModel.IsBot)
        {
            m_eventHolder.OnLevelTimeRestored(m_timeRestore, m_bonusWild, false, m_bonusFreeze, m_timeRestore <= 0f);
        }
        else
        {
            m_eventHolder.OnLevelTimeRestored(m_timeRestore, m_bonusWild, m_bonusHint, m_bonusFreeze, false);
        }

        m_eventHolder.OnSetGamePaused(false, false);
        m_dataModel.OnDiscardAction = null;
        CloseWindow();
    }

    public void OnCloseButtonClick()
    {
        if (m_isAnswered)
        {
            return;
        }

        m_isAnswered = true;
        m_eventHolder.OnSetGamePaused(false, false);
        var discard = m_dataModel.OnDiscardAction;
        m_dataModel.OnDiscardAction = null;
        discard?.Invoke();
        CloseWindow();
    }

    public virtual void ResetWindow()
    {
        m_dataModel.Running = null;
        m_dataModel.OnDiscardAction = null;
        m_dataModel.TryCount = 0;
        m_dataModel.LevelModificationType = string.Empty;
        m_dataModel.IsBot = false;
    }

    /// <summary>The window's content grows from nothing and fades in over a second of real time, as the game is paused under it.</summary>
    protected void AnimateWindowShow()
    {
        if (m_viewModel?.CanvasGroup is not { } group)
        {
            return;
        }

        var view = m_viewModel.ThisWindow;
        if (view is null || !view.GameObject.ActiveInHierarchy)
        {
            group.Alpha = 1f;
            group.Transform.LocalScale = Vector3.One;
            return;
        }

        HideAtOnce(group);
        group.Transform.TweenScale(1f, ShowDuration).SetUnscaled();
        group.TweenFade(1f, ShowDuration).SetUnscaled();
    }

    /// <summary>The content is gone at once, while an advertisement plays over the window.</summary>
    protected void AnimateWindowHide()
    {
        if (m_viewModel?.CanvasGroup is { } group)
        {
            HideAtOnce(group);
        }
    }

    // The content's running fade and growth stop, and it is left clear and of no size.
    private static void HideAtOnce(CanvasGroup group)
    {
        Tweens.Kill(group);
        Tweens.Kill(group.Transform);
        group.Alpha = 0f;
        group.Transform.LocalScale = Vector3.Zero;
    }

    private void ShowQuestion(string key, float value)
    {
        ShowVariant();
        var messages = m_viewModel?.Message;
        if (messages is not null && m_variant < messages.Count)
        {
            messages[m_variant].Text = LevelExitWarningMediator.BreakLines(m_localization.GetTranslation(key, value));
        }
    }

    private void ShowVariant()
    {
        var variants = m_viewModel?.Variants ?? [];
        for (var i = 0; i < variants.Count; i++)
        {
            variants[i].SetActive(i == m_variant);
        }
    }

    /// <summary>
    /// A player holding fewer crystals than the continue costs sees its button grey and the shortage said at once,
    /// never a green "Continue" that cannot be paid; one who holds them sees it as usual.
    /// </summary>
    private void ShowWhetherThePriceIsHeld()
    {
        var have = m_profilesContainer.CurrentProfile.CristalCount;
        var isShort = have < m_restorePrice;
        if (m_viewModel?.ShopButton?.TargetGraphic is { } face)
        {
            if (!ReferenceEquals(face.Material, m_viewModel.BwMaterial))
            {
                m_payFaceMaterial = face.Material;
            }

            face.Material = isShort ? m_viewModel.BwMaterial : m_payFaceMaterial;
        }

        if (isShort)
        {
            ShowCrystalShortage(have);
        }
    }

    private void ShowCrystalShortage(int have)
    {
        if (m_viewModel?.CrystalShortageText is not { } shortage)
        {
            return;
        }

        shortage.Text = m_localization.GetTranslation(LevelWindowTerms.NotEnoughCrystals, Fmt.Count(m_localization, m_restorePrice), Fmt.Count(m_localization, have));
        shortage.GameObject.SetActive(true);
    }

    /// <summary>The level's shown number, for the window's texts.</summary>
    protected string LevelNumberText => LevelDataController.PlayerNumberOf(m_currentLevelNumber).ToString(CultureInfo.InvariantCulture);
}
