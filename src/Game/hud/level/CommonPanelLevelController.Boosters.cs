/*
 * InitializeButtons wires the presses; a press passes the click gates and the lock check, then
 * goes out as an event on m_eventHolder, and the click methods do not touch the stock themselves.
 * RunBoostAnimation plays the visible effect and, for the hint and freeze time, undoes it too,
 * while OnLineHintComplete ends the line hint. EnableAndInitCommonObjects puts plates, timer and
 * bees in their starting state. m_isHintActive and m_isFreezeBoostInUse carry what is running
 * between these calls.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level panel's three booster buttons: hint (a bottle whose bees fly to the hinted pair), line hint and
/// freeze time. A booster is usable from a number of completed levels on; a locked one shows a tip instead of
/// reaching the level. While one booster works the others are greyed out. The stocks, the free plates of
/// unlimited boosters and the frozen timer follow what the level's booster service reports.
/// </summary>
public partial class CommonPanelLevelController
{
    /// <summary>
    /// Stored once the line-hint tutorial has had its press, so that later presses do not advance
    /// it again.
    /// </summary>
    private const string TutorialLineHintClickKey = "TUTORIAL_LINE_HINT_CLICK";
    private const float BeeFlightSeconds = 0.6f;
    private const float HintBeesDelaySeconds = 0.5f;
    private const float TimerFadeSeconds = 0.15f;

    private readonly BaseTransformAnimation m_transformAnimation = new();

    /// <summary>The player's line-hint stock.</summary>
    public int m_currentLineHintBoostCount => Services.BoostCount(ConsumableLevelBoostType.LineHint);

    private int CompletedLevels => m_context.LevelCountComplete();

    /// <summary>
    /// Counts completed levels, not the level being played: with a value of 5 the booster is locked
    /// after 4 completed levels and open after 5.
    /// </summary>
    private int LockLevel(ConsumableLevelBoostType type) => GlobalConst.TUTOR_CBOOST_LEVEL[type];

    /// <summary>Whether the player has completed enough levels to use the booster.</summary>
    public bool IsUnlocked(ConsumableLevelBoostType type) => CompletedLevels >= LockLevel(type);

    /// <summary>
    /// m_isHintActive means that the hint may be pressed, not that one is running: it is false from
    /// the opening of the bottle until the bees are back.
    /// </summary>
    public void OnHintButtonClick()
    {
        if (!m_buttonClickActivity || !m_isHintActive)
        {
            return;
        }

        if (CompletedLevels < 1 && m_context.IsTutorialActive())
        {
            // The first level's tutorial gives its hint for free and moves on.
            m_eventHolder.OnForceHintBooster();
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 0);
            return;
        }

        if (IsUnlocked(ConsumableLevelBoostType.Hint))
        {
            m_eventHolder.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
            return;
        }

        // The hint's tip is placed at its button; the other two boosters pass a side instead.
        ShowLockedTip(ConsumableLevelBoostType.Hint, m_commonLevelModel.m_buttonHint?.Transform, null);
    }

    public void OnFreezeTimeButtonClick()
    {
        if (!m_buttonClickActivity)
        {
            return;
        }

        if (IsUnlocked(ConsumableLevelBoostType.FreezeTime))
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_TIMEFREEZE, 0);
            m_eventHolder.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.FreezeTime, true);
            return;
        }

        ShowLockedTip(ConsumableLevelBoostType.FreezeTime, null, true);
    }

    public void OnLineHintButtonClick()
    {
        if (!m_buttonClickActivity)
        {
            return;
        }

        if (!IsUnlocked(ConsumableLevelBoostType.LineHint))
        {
            ShowLockedTip(ConsumableLevelBoostType.LineHint, null, false);
        }
        else if (!m_HOmatch)
        {
            m_eventHolder.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.LineHint, true);
        }

        // The line-hint tutorial advances on the first press even while the booster is still locked.
        if (m_context.IsTutorialActive() && !m_context.HasKey(TutorialLineHintClickKey))
        {
            m_context.SetInt(TutorialLineHintClickKey, 1);
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_LINEHINT, 0);
        }
    }

    /// <summary>The locked tip's message: the visible number of the first level at which the booster can be used.</summary>
    public string LockedTipMessage(ConsumableLevelBoostType type)
    {
        // The lock value is a count of completed levels, so it goes through VisibleLevelNumber
        // before the player sees it.
        var level = Services.VisibleLevelNumber(LockLevel(type));
        return m_context.TranslateWith("common/boostLocked_message", [level]);
    }

    public void UpdateCounters()
    {
        var vm = m_commonLevelModel;
        var hints = Services.BoostCount(ConsumableLevelBoostType.Hint);
        HudControls.SetText(vm.m_hintCount, hints.ToString(CultureInfo.InvariantCulture));
        if (hints > 0)
        {
            SetAnimatorTrigger(vm.m_firstFlyAnimation, "on");
            SetAnimatorTrigger(vm.m_secondFlyAnimation, "on");
        }

        HudControls.SetText(vm.m_freezeTimeCountText, Services.BoostCount(ConsumableLevelBoostType.FreezeTime).ToString(CultureInfo.InvariantCulture));
        HudControls.SetText(vm.m_lineHintCountText, string.Format(CultureInfo.InvariantCulture, "{0}", m_currentLineHintBoostCount));
    }

    /// <summary>
    /// Only freeze time tells start from end by isStart; the hint and the line hint play the same
    /// for both values. The objects are the hint's targets and the other boosters ignore them.
    /// </summary>
    public void RunBoostAnimation(ConsumableLevelBoostType type, bool isStart, List<Transform> objects)
    {
        var vm = m_commonLevelModel;
        switch (type)
        {
            case ConsumableLevelBoostType.Hint:
                // The hint's own plate is left out of the greying, since its bottle is about to
                // open.
                GreyBoosters(withHint: false);
                m_isHintActive = false;
                SetAnimatorTrigger(vm.m_hintButtonAnimator, HintBottleOpen);
                // Declared before it is assigned because the last callback captures it to kill the
                // sequence. The bees leave 0.5 s after the bottle opens, and the reset comes
                // CIRCLEHINT_DURATION after that.
                Sequence? sequence = null;
                sequence = Tweens.Sequence()
                    .AppendInterval(HintBeesDelaySeconds)
                    .AppendCallback(() => TriggerHintFlyAnimation(objects))
                    .AppendInterval(GlobalConst.CIRCLEHINT_DURATION)
                    .AppendCallback(() =>
                    {
                        TriggerHintOffAnimation();
                        sequence?.Kill();
                    });
                break;
            case ConsumableLevelBoostType.LineHint:
                vm.m_lineButtonAnimator?.SetTrigger("act");
                GreyBoosters(withHint: true);
                break;
            // This guarded case must stay above the plain FreezeTime case, which then receives
            // just the end of the freeze.
            case ConsumableLevelBoostType.FreezeTime when isStart:
                m_isFreezeBoostInUse = true;
                vm.m_freezeButtonAnimator?.SetTrigger("act");
                SetAnimatorTrigger(vm.m_timerObjectAnimator, "freeze");
                // The button stays off for the length of the freeze and is switched on again by
                // the end case.
                HudControls.Interactable(vm.m_timeFreezeHintButton, false);
                SwitchTimerView(true);
                break;
            case ConsumableLevelBoostType.FreezeTime:
                m_isFreezeBoostInUse = false;
                SetAnimatorTrigger(vm.m_timerObjectAnimator, "off");
                vm.m_freezeImagesGroup?.PaintInDefault();
                HudControls.Interactable(vm.m_timeFreezeHintButton, true);
                SwitchTimerView(false);
                break;
        }
    }

    public void OnLineHintComplete() => PaintAllAvailableBoostersInDefault();

    public void SetHintActive(bool isHintActive) => m_isHintActive = isHintActive;

    /// <summary>
    /// With an empty stock the key is ignored and the button keeps its present state.
    /// </summary>
    public void ItemMatchFinish(bool key)
    {
        if (m_currentLineHintBoostCount > 0)
        {
            HudControls.Interactable(m_commonLevelModel.m_lineHintButton, key);
        }
    }

    public void LineHintAnimFinish() => m_commonLevelModel.m_lineHintImagesGroup?.PaintInBlack();

    /// <summary>
    /// Greys the plate once its clip is over; the end of the freeze brings the colour back through
    /// PaintInDefault.
    /// </summary>
    public void FreezeAnimFinish() => m_commonLevelModel.m_freezeImagesGroup?.PaintInBlack();

    public void OnLoadingFinished(bool isAnimated)
    {
        if (m_context.CurrentScene() != SceneLoaded.Game)
        {
            return;
        }

        var vm = m_commonLevelModel;
        // An empty stock sends "off" here, whereas UpdateCounters sends a trigger only when there
        // are hints.
        var trigger = Services.BoostCount(ConsumableLevelBoostType.Hint) < 1 ? "off" : "on";
        SetAnimatorTrigger(vm.m_firstFlyAnimation, trigger);
        SetAnimatorTrigger(vm.m_secondFlyAnimation, trigger);
        vm.m_wildCardAnimationModel.m_wildCardImagesGroup?.PaintInDefault();
    }

    public void TimeFreezeTimeTick(string time) => HudControls.SetText(m_commonLevelModel.m_timeFreezeTimerText, time);

    /// <summary>
    /// Cross-fades the two timers over 0.15 s. If either group is missing there is nothing to
    /// cross-fade, and the remaining one is set at once.
    /// </summary>
    public void SwitchTimerView(bool isTimeFreezeEnabled)
    {
        var vm = m_commonLevelModel;
        var regular = vm.m_regularTimerCanvasGroup;
        var frozen = vm.m_timeFreezeTimerCanvasGroup;
        if (!regular.IsAlive() || !frozen.IsAlive())
        {
            SetTimerTextView(isTimeFreezeEnabled);
            return;
        }

        regular.TweenFade(isTimeFreezeEnabled ? 0f : 1f, TimerFadeSeconds).SetEase(Ease.Linear);
        // Setting both alphas on completion leaves the pair at exactly 0 and 1.
        frozen.TweenFade(isTimeFreezeEnabled ? 1f : 0f, TimerFadeSeconds).SetEase(Ease.Linear)
            .OnComplete(() => SetTimerTextView(isTimeFreezeEnabled));
    }

    /// <summary>
    /// Each group is checked by itself, so this also works as the fallback of SwitchTimerView when
    /// one is gone.
    /// </summary>
    public void SetTimerTextView(bool isTimeFreezeEnabled)
    {
        var vm = m_commonLevelModel;
        if (vm.m_regularTimerCanvasGroup.IsAlive())
        {
            vm.m_regularTimerCanvasGroup.Alpha = isTimeFreezeEnabled ? 0f : 1f;
        }

        if (vm.m_timeFreezeTimerCanvasGroup.IsAlive())
        {
            vm.m_timeFreezeTimerCanvasGroup.Alpha = isTimeFreezeEnabled ? 1f : 0f;
        }
    }

    private void EnableAndInitCommonObjects()
    {
        var vm = m_commonLevelModel;
        var completed = CompletedLevels;
        m_isFreezeBoostInUse = false;
        // The comparison includes the lock value itself: with a value of 3 the free plate still
        // shows after 3 completed levels, when the hint has just opened, and is hidden after 4. It
        // also needs a running tutorial.
        HudControls.Show(vm.m_hintInfinity, completed <= LockLevel(ConsumableLevelBoostType.Hint) && m_context.IsTutorialActive());
        PaintByLock(ConsumableLevelBoostType.Hint, vm.m_hintImagesGroup, vm.m_buttonHint);
        HudControls.Show(vm.m_lineInfinity, false);
        PaintByLock(ConsumableLevelBoostType.LineHint, vm.m_lineHintImagesGroup, null);
        HudControls.Show(vm.m_timeFreezeInfinity, false);
        PaintByLock(ConsumableLevelBoostType.FreezeTime, vm.m_freezeImagesGroup, vm.m_timeFreezeHintButton);
        HudControls.Show(vm.m_timeObject, true);
        SetAnimatorTrigger(vm.m_timerObjectAnimator, "off");
        HudControls.Show(vm.m_hintButtonAnimator, true);
        // Uses the rest positions recorded by InitializeHintRootPositions, which stay at zero
        // until that has run.
        ResetFlyingBeesPosition();
        HudControls.Show(vm.m_thirthFlyAnimation, false);
    }

    // A booster's plate as the level starts: grey while the booster is locked, else in colour with its button, when
    // given, made pressable (the line hint's stays as it is).
    private void PaintByLock(ConsumableLevelBoostType type, PaintInBlackGroup? group, Button? button)
    {
        if (!IsUnlocked(type))
        {
            // The button is not disabled here: a press on a locked booster has to reach its click
            // method, which shows the tip.
            group?.PaintInBlack();
            return;
        }

        group?.PaintInDefault();
        if (button is not null)
        {
            HudControls.Interactable(button, true);
        }
    }

    /// <summary>
    /// Each booster button gets two handlers, the press itself registered ahead of the refresh of
    /// its plate.
    /// </summary>
    private void InitializeButtons()
    {
        var vm = m_commonLevelModel;
        OnClick(vm.m_lineHintButton, OnLineHintButtonClick);
        OnClick(vm.m_lineHintButton, RefreshLineHintPlate);
        OnClick(vm.m_buttonHint, OnHintButtonClick);
        OnClick(vm.m_buttonHint, RefreshHintPlate);
        OnClick(vm.m_timeFreezeHintButton, OnFreezeTimeButtonClick);
        OnClick(vm.m_timeFreezeHintButton, RefreshFreezeTimePlate);
        OnClick(vm.m_helpButton, OnHelpButtonClick);
    }

    /// <summary>
    /// A given side wins over a button. With neither, as when the hint button is missing, no tip is
    /// shown.
    /// </summary>
    private void ShowLockedTip(ConsumableLevelBoostType type, Transform? button, bool? isLeft)
    {
        var header = m_context.Translate("common/boostLocked_header");
        var message = LockedTipMessage(type);
        if (isLeft is { } left)
        {
            Services.ShowTipsBeside(header, message, left);
        }
        else if (button is not null)
        {
            Services.ShowTipsAt(header, message, button);
        }
    }

}
