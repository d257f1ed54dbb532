namespace Lanternmoor.Game;

/// <summary>
/// The lose window's mediator of the advertisement experiment (the shipped configuration's choice): its content
/// grows in once, when the window is made. Besides paying it shows an advertisement block with two buttons and the
/// picture of the reward (extra time, or extra sets against the bot) while the stage rules allow it; a rewarded
/// advertisement opens the tickets window, which continues the level, and closes this one.
/// </summary>
public class ExperimentalAdLoseLevelMediator : LoseLevelMediatorBase
{
    public const string SECONDS_TEXT_KEY = "common/seconds_single_text";
    public const string PlacementName = "extra booster popup 1";

    private bool m_isRestoringTime;

    public ExperimentalAdLoseLevelMediator(EventHolder eventHolder, LoseLevelRuntimeData dataModel, LocalizationService localization, ProfilesContainer profilesContainer, FeatureConfigManager featureConfigManager)
        : base(eventHolder, dataModel, localization, profilesContainer, featureConfigManager)
    {
    }

    /// <summary>Whether the offer gives time (else sets, a bot level the bot finished first).</summary>
    public bool IsRestoringTime => m_isRestoringTime;

    /// <summary>
    /// The seconds the advertisement's first reward gives: the configured value, or 30 s when the configuration
    /// has none (absent or 0), so a continue always gives the player time.
    /// </summary>
    public static int AdditionalTimeSeconds(FeatureConfigModel? config) =>
        config?.AdditionalTimeRewardInSecondsValue is > 0 and var seconds ? seconds : DefaultAdditionalTimeSeconds;

    public const int DefaultAdditionalTimeSeconds = 30;

    /// <summary>"+{seconds}{unit}".</summary>
    public static string WatchTimeText(FeatureConfigModel? config, LocalizationService localization) =>
        string.Format(CultureInfo.InvariantCulture, "+{0}{1}", (float)AdditionalTimeSeconds(config), localization.GetTranslation(SECONDS_TEXT_KEY));

    /// <summary>
    /// Whether the advertisement block shows at this try: the default stage unless the evolved one is on, open to
    /// this player and reached by the level; each stage allows its number of tries.
    /// </summary>
    public static bool IsLevelAdPlacementActive(FeatureConfigModel? config, bool isPayingUserOnSessionStart, int levelNumber, int tryCount)
    {
        if (config is null)
        {
            return false;
        }

        var isDefaultStage = !config.IsEvolvedLogicEnabled
            || (isPayingUserOnSessionStart && !config.EnableAdPlacementsForPayingUsers)
            || levelNumber < config.EvolvedLogicStartLevelIndex;
        return isDefaultStage ? tryCount < config.DefaultLogicPlacementsCount : tryCount < config.EvolvedLogicPlacementsCount;
    }

    public override void SetUpWindow()
    {
        ResetWindowView();
        HudControls.SetText(m_viewModel?.LoseLevelTimeText, WatchTimeText(m_featureConfigManager.m_configData, m_localization));
        AnimateWindowShow();
        SetAdIcon();
    }

    protected override void InitializeAdvertisement()
    {
        m_isRestoringTime = !m_dataModel.IsBot || m_currentTimeLeft <= 0f;
        SetUpLevelAdPlacement();

        // A board out of moves is continued with moves, and its offer says so instead of the clock's seconds.
        if (m_dataModel.Running is { MovesOnContinue: > 0 } board)
        {
            HudControls.SetText(m_viewModel?.LoseLevelTimeText, m_localization.GetTranslation(LevelWindowTerms.PlusMoves, board.MovesOnContinue));
            HudControls.SetText(m_viewModel?.LoseLevelOfferText, m_localization.GetTranslation(AdsTerms.LoseOfferMoves));
            m_viewModel?.ExtraTimeRewardHolder?.SetActive(false);
            m_viewModel?.ExtraMovesRewardHolder?.SetActive(m_viewModel.LoseLevelAdPlacementObject?.ActiveSelf ?? false);
        }
        else
        {
            HudControls.SetText(m_viewModel?.LoseLevelTimeText, WatchTimeText(m_featureConfigManager.m_configData, m_localization));
            HudControls.SetText(m_viewModel?.LoseLevelOfferText, m_localization.GetTranslation(AdsTerms.LoseOffer));
        }
    }

    public override void OnShowAdsButtonClick()
    {
        SetCloseInteractable(false);
        _ = TriggerAdAsync();
    }

    private void SetUpLevelAdPlacement()
    {
        var vm = m_viewModel;
        if (vm is null)
        {
            return;
        }

        vm.ADButton?.GameObject.SetActive(false);
        vm.ExtraTimeRewardHolder?.SetActive(false);
        vm.ExtraMatchRewardHolder?.SetActive(false);
        vm.ExtraMovesRewardHolder?.SetActive(false);
        var active = IsLevelAdPlacementActive(m_featureConfigManager.m_configData, IsPayingUserOnSessionStart, m_currentLevelNumber, m_dataModel.TryCount);
        vm.LoseLevelAdPlacementObject?.SetActive(active);
        if (active)
        {
            (m_isRestoringTime ? vm.ExtraTimeRewardHolder : vm.ExtraMatchRewardHolder)?.SetActive(true);
        }
    }

    private async Task TriggerAdAsync()
    {
        SetAdButtonsHitTest(false);
        if (m_viewModel?.AnimatedExperimentalElement is { } royal)
        {
            await royal.OnButtonClicked();
        }

        AnimateWindowHide();
        m_isRewardApplied = false;
        var placement = m_dataModel.TryCount < 1 ? AdPlacementType.LevelLose_1 : AdPlacementType.LevelLose_2;
        if (m_motivationADSHolder is not { } holder)
        {
            OnAdClose();
            return;
        }

        holder.ShowRewardedAD(placement, () => m_isRewardApplied = true, OnAdClose, () => Advertisement(PlacementName, "started"), OnAdClose, string.Empty);
    }

    private void OnAdClose()
    {
        Advertisement(PlacementName, "finished");
        if (!m_isRewardApplied)
        {
            AnimateWindowShow();
            SetCloseInteractable(true);
            SetAdButtonsHitTest(true);
            return;
        }

        m_isRewardApplied = false;
        var time = !m_dataModel.IsBot || m_isRestoringTime;
        var level = m_dataModel.Running ?? new LevelDataModel();

        // The game stays paused: the tickets window continues the level.
        m_dataModel.OnDiscardAction = null;
        m_eventHolder.OnShowLoseLevelAdPlacementWindow(time, !time, false, false, false, level);
        CloseWindow();
    }

    private void SetAdButtonsHitTest(bool value)
    {
        foreach (var button in new[] { m_viewModel?.ADButton, m_viewModel?.LoseLevelAdButton, m_viewModel?.LoseLevelSecondAdButton })
        {
            if (button?.GameObject.GetComponent<Engine.Image>() is { } image)
            {
                image.RaycastTarget = value;
            }
        }
    }

    private void SetAdIcon()
    {
        m_viewModel?.AnimatedExperimentalElement?.Construct(IsRoyalMember);
        m_viewModel?.AnimatedExperimentalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
        m_viewModel?.AdIconExperimental?.SetActive(!IsRoyalMember());
    }
}
