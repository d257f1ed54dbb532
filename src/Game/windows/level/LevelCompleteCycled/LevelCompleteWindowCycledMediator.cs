namespace Lanternmoor.Game;

/// <summary>
/// The level-complete window of the cups event's cycled levels: cups in place of the stars while the cups event
/// runs, no extra-star offer, no ranking, and two taps: the first shows the final result, the second leaves.
/// </summary>
public class LevelCompleteWindowCycledMediator : LevelCompleteWindowBaseMediator
{
    public const float FirstTapFadeDelay = 0.3f;
    public const float FirstTapUnlockDelay = 0.5f;

    private ICycledLevelCompleteWindowViewModel? m_cycledViewMpdel;
    private Tween? m_highScoreLabelTween;
    private Tween? m_commonWindowScaleTween;

    public LevelCompleteWindowCycledMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, AvatarContainer avatarsContainer, Func<BotManager?> bots, ILevelCompleteWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LocalizationService localization)
        : base(eventHolder, gameState, profilesContainer, levelDataController, avatarsContainer, bots, runtimeData, unlimBoostHub, localization)
    {
    }

    /// <summary>The cycled window never has a ranking: every ranking step of the base finds none.</summary>
    public override void SetModel(IViewModel viewModel)
    {
        m_cycledViewMpdel = viewModel as ICycledLevelCompleteWindowViewModel;
        if (m_cycledViewMpdel is not null)
        {
            m_cycledViewMpdel.LeaderBord = null;
        }

        base.SetModel(viewModel);
    }

    /// <summary>The win set-up without the ranking's bots, the player's cards or the viewport.</summary>
    public override void SetUpWinCondition()
    {
        PrepareWinResult();
        if (m_score > 0f && m_viewModel?.PlayersContent is { } content)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
    }

    public override void ExecutShow()
    {
        if (m_isShow)
        {
            return;
        }

        m_isShow = true;
        m_firstTap = false;
        if (!m_isLoose)
        {
            PrepareWonContent();
        }

        CloseTutorialStep();
        m_viewModel?.ObjectPlayers?.SetActive(true);
        Audio?.StopMusic();
        Audio?.PlaySound(GlobalConst.LEVEL_COMPLETE_CARD_SOUND);
        m_viewModel?.ObjectPlayers?.SetActive(false);
        SetOkButtonInteract(false);
        DisplayOneShotElement();
        if (m_viewModel?.CommonWindowTransform is not { } body)
        {
            RunMainAnimationThread();
            return;
        }

        body.LocalScale = new Vector3(0f, 0f, 1f);
        m_commonWindowScaleTween = body.TweenScale(Vector3.One, WindowScaleDuration).SetEase(Ease.InOutSine).OnComplete(RunMainAnimationThread);
    }

    /// <summary>Two taps: the first shows the final result and opens the offers, the second (or the first of a loss) leaves.</summary>
    public override void OnOkButtonClick()
    {
        if (!m_tapClickEnabled)
        {
            return;
        }

        if (m_viewModel is { Lose: true } || m_firstTap)
        {
            ExitTap();
            return;
        }

        ShowFinalResult();
    }

    protected override void SwitchCurrentStarObjects()
    {
        m_cycledViewMpdel?.CupsHolder?.SetActive(false);
        m_viewModel?.StarsHolder?.SetActive(false);
        if (EventsHub?.FindActivePermanentEvent(GameEventType.Cups) is null)
        {
            m_viewModel?.StarsHolder?.SetActive(true);
            return;
        }

        m_cycledViewMpdel?.CupsHolder?.SetActive(true);
        if (m_cycledViewMpdel?.CupsModel is { } model)
        {
            m_cupsController = new CupsLevelCompleteController(model);
        }
    }

    protected override bool IsExtraStarOfferAvailable() => false;

    protected override bool IsDoubleCrystalOfferAvailable() =>
        Features is { } config && config.IsDoubleCrystalAdOfferActive && config.IsDoubleCrystalAdOfferAvailableOnAllLevels && !config.IsDoubleCrystalAdOfferAvailableForPayingUsers;

    protected override void SetUpBattlePassRewards()
    {
    }

    private void ExitTap()
    {
        if (m_isLoose)
        {
            ExitToMap();
        }
        else
        {
            CheckAndCallPartTimeEvent();
        }

        CloseLCWindow();
    }

    private void ShowFinalResult()
    {
        var vm = m_viewModel!;
        var data = m_currentLevelData!;
        m_firstTap = true;
        SetOkButtonInteract(false);
        if (vm.TtcGroup is { } group)
        {
            group.Alpha = 0f;
            var s = Tweens.Sequence();
            s.AppendInterval(FirstTapFadeDelay).Append(group.TweenFade(FADE_END_VALUE, FADE_DURATION)).AppendInterval(FirstTapUnlockDelay)
                .AppendCallback(() => SetOkButtonInteract(true)).SetUnscaled(true);
        }
        else
        {
            Tweens.DelayedCall(FirstTapFadeDelay + FADE_DURATION + FirstTapUnlockDelay, () => SetOkButtonInteract(true), unscaled: true);
        }

        ShowFinalBarAndStars(data);
        if (data.IsHighScore && vm.HighcoreLable is not null)
        {
            m_highScoreLabelTween = PopHighScoreLabel();
        }

        StopCountsForSkip();
        CheckForEventUpgrade();

        // The found crystals shown include the difficulty reward, as on the regular window.
        RunFinalCounts(data, data.CristalFound + data.ExtraCristalFoud);
        CheckExtraCloudOffers();
    }
}
