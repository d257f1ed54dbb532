/*
 * Counts earned tickets and turns them into rewards when the player continues. SetUpWindowView
 * resets the state to one ticket; OnWatchAdButtonClick raises the blocker and starts
 * WatchAdForReward, whose reward callback sets a flag that OnAdClose turns into the next ticket.
 * The ticket count decides the next booster, the drawn tickets, the watch button and the footer.
 * OnContinueButtonClick grants the boosters through the hub, sends the opening reward with the
 * level-restored event, unpauses and closes; ExecutClose clears the runtime flags.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The tickets window after a rewarded advertisement in the lose window: the first ticket is that reward (extra
/// time, or extra sets against the bot); each further rewarded advertisement earns the next ticket, free uses of
/// the hint and then of the line hint, while the booster is open to the player (else a tip names the level that
/// opens it). Continue grants every earned ticket at once and resumes the level; there is no way to decline.
/// The input is blocked while an advertisement runs, and every close of one lowers the blocker again.
/// </summary>
public class LoseLevelAdPlacementMediator : WindowMediator<LoseLevelAdPlacementRuntimeData, ILoseLevelAdPlacementViewModel>, ILoseLevelAdPlacementMediator
{
    public const string REGULAR_BODY_TEXT_KEY = "common/preLevel_first_free_boosterFooter";
    public const string FULL_BODY_TEXT_KEY = "common/preLevel_second_free_boosterFooter";
    public const string SECONDS_TEXT_KEY = "common/seconds_single_text";
    public const string LOCKED_BOOSTER_HEADER_KEY = "common/boostLocked_header";
    public const string LOCKED_BOOSTER_BODY_KEY = "common/boostLocked_message";
    public const int HINT_REWARD_INDEX = 1;
    public const int LINEHINT_REWARD_INDEX = 2;
    public const int RoyalCharges = 3;
    public const string PlacementFormat = "extra booster popup {0}";

    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly UnlimBoostHub m_unlimBoostHub;
    private AudioController? m_audioController;
    private MotivationADSHolder? m_motivationADSHolder;
    private IRoyalClubController? m_royalClubController;
    private LevelDataController? m_levelDataController;
    private Lazy<AnaliticsEventHolder>? m_analytics;
    /// <summary>
    /// Runs from 1 to TicketCount, as the opening reward already counts as the first ticket.
    /// </summary>
    private int m_currentAdsWatched = 1;
    /// <summary>
    /// Set by the reward callback and used up by OnAdClose, so one reward gives one ticket.
    /// </summary>
    private bool m_hasAppliedAdReward;
    private ConsumableLevelBoostType m_nextBoosterReward = ConsumableLevelBoostType.Hint;
    private bool m_isTipPressed;
    private bool m_isContinued;
    private readonly LocalizationService m_localization;

    public LoseLevelAdPlacementMediator(LoseLevelAdPlacementRuntimeData dataModel, LocalizationService localization, EventHolder eventHolder, FeatureConfigManager featureConfigManager, UnlimBoostHub unlimBoostHub)
        : base(dataModel, eventHolder)
    {
        m_localization = localization;
        m_featureConfigManager = featureConfigManager;
        m_unlimBoostHub = unlimBoostHub;
    }

    /// <summary>The click sound, the charged advertisements, the royal club, the level progress and analytics.</summary>
    [Inject]
    public void Construct(AudioController audioController, MotivationADSHolder motivationADSHolder, IRoyalClubController royalClubController, LevelDataController levelDataController, Lazy<AnaliticsEventHolder> analytics)
    {
        m_audioController = audioController;
        m_motivationADSHolder = motivationADSHolder;
        m_royalClubController = royalClubController;
        m_levelDataController = levelDataController;
        m_analytics = analytics;
    }

    /// <summary>Tickets earned: 1 on opening (the lose window's advertisement), one more per rewarded advertisement here.</summary>
    public int CurrentAdsWatched => m_currentAdsWatched;

    public ConsumableLevelBoostType NextBoosterReward => m_nextBoosterReward;

    public bool IsTipShowing => m_isTipPressed;

    /// <summary>Levels completed, which open the boosters; read from the level progress unless a test sets it.</summary>
    public Func<int> LevelCountComplete { get; set; } = static () => 0;

    private FeatureConfigModel Config => m_featureConfigManager.m_configData;

    /// <summary>
    /// Falls back to three without a view model, so the cap in OnAdClose still holds.
    /// </summary>
    private int TicketCount => m_viewModel?.TicketModels.Count ?? 3;

    /// <summary>
    /// The injected controller wins; the delegate is asked only while there is none, and its
    /// default of 0 keeps boosters that need a completed level closed.
    /// </summary>
    private int CompletedLevels => m_levelDataController?.GetLevelCountComplete() ?? LevelCountComplete();

    public void SetUpWindowView()
    {
        m_currentAdsWatched = 1;
        m_hasAppliedAdReward = false;
        m_isTipPressed = false;
        m_isContinued = false;
        m_viewModel?.LockedTipHolder?.SetActive(false);
        // The runtime flags must be set before this call, since they choose which picture the
        // first ticket shows.
        m_viewModel?.ExtraTimeHolder?.SetActive(m_dataModel.HasAppliedTime);
        m_viewModel?.ExtraMatchHolder?.SetActive(m_dataModel.HasAppliedExtraMatches);
        HudControls.SetText(m_viewModel?.WatchAddTimeText, ExperimentalAdLoseLevelMediator.WatchTimeText(Config, m_localization));
        UpdateWindowView();
        CheckForRoyalActive();
    }

    /// <summary>Draws the tickets and the advertisement button anew.</summary>
    public void ExecutShow() => UpdateWindowView();

    /// <summary>After every show and after each advertisement.</summary>
    public void UpdateWindowView()
    {
        // Comes first because UpdateAdButtonRewardImage tests the lock of the booster chosen here.
        UpdateNextBoosterType();
        m_viewModel?.RaycastBlocker?.SetActive(false);
        DrawTickets();
        m_viewModel?.WatchAdButtonObject?.SetActive(m_currentAdsWatched < TicketCount);
        UpdateAdButtonRewardImage();
        HudControls.SetText(m_viewModel?.BodyText, m_localization.GetTranslation(m_currentAdsWatched < TicketCount ? REGULAR_BODY_TEXT_KEY : FULL_BODY_TEXT_KEY));
    }

    public void UpdateNextBoosterType()
    {
        // One ticket makes the hint next and two the line hint; at three nothing is left to earn
        // and the last value stays.
        m_nextBoosterReward = m_currentAdsWatched switch
        {
            1 => ConsumableLevelBoostType.Hint,
            2 => ConsumableLevelBoostType.LineHint,
            _ => m_nextBoosterReward,
        };
    }

    /// <summary>Clears the runtime data's five flags.</summary>
    public void ExecutClose() => ResetWindowData();

    public void ResetWindowData()
    {
        m_dataModel.HasAppliedTime = false;
        m_dataModel.HasAppliedExtraMatches = false;
        m_dataModel.HasAppliedWildCard = false;
        m_dataModel.HasAppliedLineHint = false;
        m_dataModel.HasAppliedTimeFreeze = false;
    }

    public void PlayButtonClickSound() => m_audioController?.OnButtonClickSound();

    public void OnContinueButtonClick()
    {
        // A second press would grant the boosters twice; the guard holds until SetUpWindowView
        // resets it.
        if (m_isContinued)
        {
            return;
        }

        m_isContinued = true;
        PlayButtonClickSound();
        // The rewards go out before the close, because ExecutClose clears the flags they are read
        // from.
        ApplyRewardsAndStartLevel();
        CloseThisWindow();
    }

    public void OnWatchAdButtonClick()
    {
        // A locked booster ends here with the tip, so neither the blocker is raised nor an
        // advertisement started.
        if (!IsBoosterOpen(m_nextBoosterReward))
        {
            PlayLockedBoosterTipAnimation();
            return;
        }

        PlayButtonClickSound();
        m_viewModel?.RaycastBlocker?.SetActive(true);
        // Not awaited, so the click returns at once; the blocker raised above covers the crown's
        // handler and the advertisement until OnAdClose lowers it.
        _ = WatchAdForReward();
    }

    /// <summary>Whether the player has completed the levels that open the booster.</summary>
    public bool IsBoosterOpen(ConsumableLevelBoostType booster) =>
        !GlobalConst.TUTOR_CBOOST_LEVEL.TryGetValue(booster, out var level) || CompletedLevels >= level;

    public async Task WatchAdForReward()
    {
        // Drops a flag left from an earlier run, which would otherwise earn a ticket for this
        // advertisement even if it gave no reward.
        m_hasAppliedAdReward = false;
        var image = m_viewModel?.WatchAdButton?.GameObject.GetComponent<Image>();
        // The button face takes no raycasts while the crown's handler is awaited, and gets them
        // back before the advertisement is requested.
        if (image is not null)
        {
            image.RaycastTarget = false;
        }

        if (m_viewModel?.RoyalElement is { } royal)
        {
            await royal.OnButtonClicked();
        }

        if (image is not null)
        {
            image.RaycastTarget = true;
        }

        // The number is that of the ticket being earned: with one ticket held the name ends in 2,
        // with two it ends in 3.
        var placement = string.Format(CultureInfo.InvariantCulture, PlacementFormat, m_currentAdsWatched + 1);
        // Without an advertisement holder the close path runs at once: the flag is still false, so
        // no ticket is added, but the blocker comes down.
        if (m_motivationADSHolder is not { } holder)
        {
            OnAdClose(placement);
            return;
        }

        // The reward callback only sets the flag and the ticket is added on close, so a reward
        // counts when it is reported before the close. Both ending callbacks lead to OnAdClose.
        holder.ShowRewardedAD(
            AdPlacementType.LevelLoseExtraBooster,
            () => m_hasAppliedAdReward = true,
            () => OnAdClose(placement),
            () => m_analytics?.Value.Advertisement(LoseLevelMediatorBase.LevelLostActionGroup, placement, "started"),
            () => OnAdClose(placement),
            string.Empty);
    }

    private void OnAdClose(string placement)
    {
        m_analytics?.Value.Advertisement(LoseLevelMediatorBase.LevelLostActionGroup, placement, "finished");
        if (m_hasAppliedAdReward)
        {
            // Clearing the flag here means a second close for the same advertisement adds nothing.
            // With three tickets the count goes from 1 to 2 to 3 and then stays at 3.
            m_hasAppliedAdReward = false;
            m_currentAdsWatched = Math.Min(m_currentAdsWatched + 1, TicketCount);
        }

        // The blocker always comes down, even when the view is not active to be redrawn.
        m_viewModel?.RaycastBlocker?.SetActive(false);
        // The count is already raised, so a window skipped here draws the new ticket at its next
        // ExecutShow.
        if (m_viewModel?.ThisWindow is { } view && LivePanels.IsLive(view) && view.GameObject.ActiveInHierarchy)
        {
            UpdateWindowView();
        }
    }

    private void ApplyRewardsAndStartLevel()
    {
        // The grants add up: two tickets give the hint uses, three give the hint and line hint
        // uses, and one gives only the opening reward sent below.
        if (m_currentAdsWatched >= 3)
        {
            ApplyExtraHintReward();
            ApplyExtraLineHintReward();
        }
        else if (m_currentAdsWatched == 2)
        {
            ApplyExtraHintReward();
        }

        // Zero seconds when no extra time was earned; the event is raised all the same, as it also
        // carries the extra-sets flag.
        var time = m_dataModel.HasAppliedTime ? (float)ExperimentalAdLoseLevelMediator.AdditionalTimeSeconds(Config) : 0f;
        m_eventHolder.OnLevelTimeRestored(time, m_dataModel.HasAppliedWildCard, m_dataModel.HasAppliedLineHint, m_dataModel.HasAppliedTimeFreeze, m_dataModel.HasAppliedExtraMatches);
        m_eventHolder.OnSetGamePaused(false, false);
    }

    private void ApplyExtraHintReward()
    {
        m_unlimBoostHub.AddUnlimBoost<IUnlimHint>(Config.SecondRewardCountValue);
        // Raised after the call to the hub, so a handler can read the added uses there; three
        // tickets raise the event twice.
        m_eventHolder.OnUpdateLevelUnlimBoostersView();
    }

    private void ApplyExtraLineHintReward()
    {
        m_unlimBoostHub.AddUnlimBoost<IUnlimLineHint>(Config.ThirdRewardCountValue);
        m_eventHolder.OnUpdateLevelUnlimBoostersView();
    }

    private void DrawTickets()
    {
        // A missing view model gives an empty list, so the loop body never meets a null one.
        var tickets = m_viewModel?.TicketModels ?? [];
        for (var i = 0; i < tickets.Count; i++)
        {
            var earned = i < m_currentAdsWatched;
            // A null material puts the picture back to its normal colours. With 2 of 3 earned,
            // tickets 0 and 1 are coloured and ticked while ticket 2 stays grey.
            var material = earned ? null : m_viewModel!.BwImageMaterial;
            if (tickets[i].TicketBackgroundImage is { } background)
            {
                background.Material = material;
            }

            if (tickets[i].TicketRewardImage is { } reward)
            {
                reward.Material = material;
            }

            tickets[i].TicketTickObject?.SetActive(earned);
        }
    }

    private void UpdateAdButtonRewardImage()
    {
        var vm = m_viewModel;
        if (vm is null)
        {
            return;
        }

        // With all three tickets earned there is no next reward to picture; the tints are left as
        // they were, since UpdateWindowView has hidden the whole button.
        if (m_currentAdsWatched is not (1 or 2))
        {
            vm.WatchAdHintObject?.SetActive(false);
            vm.WatchAdLineHintObject?.SetActive(false);
            return;
        }

        vm.WatchAdHintObject?.SetActive(m_currentAdsWatched == 1);
        vm.WatchAdLineHintObject?.SetActive(m_currentAdsWatched == 2);
        var open = IsBoosterOpen(m_nextBoosterReward);
        foreach (var image in vm.ImagesForAlternativeBwColor)
        {
            image.Material = open ? null : vm.AlternativeBwMaterial;
        }

        if (vm.ADButtonText is { } text)
        {
            text.FontMaterial = open ? vm.ADButtonRegularMaterial : vm.ADButtonBwMaterial;
        }
    }

    private void PlayLockedBoosterTipAnimation()
    {
        // One tip at a time: a second press would start a second timer, and the first timer would
        // then hide the tip early.
        if (m_isTipPressed || m_viewModel is not { } vm)
        {
            return;
        }

        m_isTipPressed = true;
        // Reached only after IsBoosterOpen found a level in this table and judged it too high, so
        // the default is not what gets shown.
        var level = GlobalConst.TUTOR_CBOOST_LEVEL.GetValueOrDefault(m_nextBoosterReward);
        // Without the controller the number shown is one above the stored level, so 4 is shown as
        // 5.
        var visible = m_levelDataController?.GetVisibleLevelNumber(level) ?? level + 1;
        HudControls.SetText(vm.TipHeaderText, m_localization.GetTranslation(LOCKED_BOOSTER_HEADER_KEY));
        HudControls.SetText(vm.TipBodyText, m_localization.GetTranslation(LOCKED_BOOSTER_BODY_KEY, visible));
        vm.LockedTipHolder?.SetActive(true);
        // The delay runs on unscaled time, so the tip goes away even while the time scale is
        // stopped.
        Tweens.DelayedCall(vm.TipDisplayDuration, () =>
        {
            vm.LockedTipHolder?.SetActive(false);
            m_isTipPressed = false;
        }, unscaled: true);
    }

    private void CheckForRoyalActive()
    {
        var vm = m_viewModel;
        if (vm is null)
        {
            return;
        }

        var isRoyal = m_royalClubController?.IsOfferPurchasedOrSubscribedOrHasCrowns() ?? false;
        vm.ADImage?.SetActive(!isRoyal);
        if (vm.RoyalElement is { } royal)
        {
            // The crown gets a delegate and can ask for the club state afresh, while isRoyal is
            // the state at set-up and settles which mark the button shows.
            royal.Construct(() => m_royalClubController?.IsOfferPurchasedOrSubscribedOrHasCrowns() ?? false);
            if (isRoyal)
            {
                royal.Initialize(RoyalCharges);
            }
            else
            {
                royal.GameObject.SetActive(false);
            }
        }
    }
}
