/*
 * Runs guided tutorials and the event strip on the open preview. ShowTutorial looks at the running
 * tutorial's name and step, moves it on or starts a booster's tutorial, while
 * SwitchTutorialObjects answers when a step turns on or off by locking controls. CheckGameEvents
 * picks one active event and builds its strip through InitializeFlowersEvent or
 * InitializeBagsEvent, at once or after the entry window; both end in ShowEventStrip, which
 * subscribes FinishEvent. On closing, DisposeTweens settles the label and DisposeEventControllers
 * drops the pending window and the subscription.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The preview's part in the guided tutorials (the game start, the first level and one per pre-level booster)
/// and the strip of a running flowers or bags event: its entry window, its progress, its label's entrance and its
/// exit when the event ends while the preview is open.
/// </summary>
public abstract partial class LevelPreviewMediatorBase
{
    public const float EntryWindowDelaySeconds = 0.5f;

    private FlowerIdleController? m_flowersEventController;
    private BagUpgradeController? m_bagEventController;
    private CommonEventProgressController? m_commonEventProgressBarController;
    /// <summary>
    /// Also serves as a mark that the label has made its entrance: FinishEvent plays the exit only
    /// when this is set.
    /// </summary>
    private Sequence? m_eventLabelSequence;
    private Sequence? m_eventHideSequence;
    private Sequence? m_eventDelaySequence;
    /// <summary>
    /// The event FinishEvent is subscribed to, kept so that the close can unsubscribe from that
    /// same object.
    /// </summary>
    private ITimedGameEvent? m_joinedEvent;

    /// <summary>The booster tutorials, in the order they are looked for on a level.</summary>
    private static readonly NonConsumableLevelBoostType[] s_tutorialOrder =
        [NonConsumableLevelBoostType.AddTime, NonConsumableLevelBoostType.Magnet, NonConsumableLevelBoostType.TrippleWildcard, NonConsumableLevelBoostType.DoubleScore];

    /// <summary>
    /// Safe to call repeatedly in the sense that each call handles one case and returns: the game
    /// start and first level come first, and a booster tutorial is looked for only when neither is
    /// running.
    /// </summary>
    public void ShowTutorial()
    {
        var tutorial = Tutorial;
        var name = tutorial.IsActive ? tutorial.CurrentTutorialName : string.Empty;
        var step = tutorial.CurrentTutorialStepIndex;
        if (name == GlobalConst.TUTORIAL_KEY_GAMESTART)
        {
            if (step == 0)
            {
                // The game start is completed before the first-level tutorial starts, and that one
                // starts at step 1, so its step 0 branch below is passed over on this road.
                m_eventHolder.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_GAMESTART, 0);
                m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 1);
            }

            return;
        }

        if (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL)
        {
            if (step == 0)
            {
                m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 0);
            }
            else if (step == 1)
            {
                Highlight(View.PlayButtonCentral);
                // The play button is left pressable while the exits and boosters are shut, so
                // starting the level is the way on.
                LockLeavingButtons(hideCrystals: false);
                foreach (var booster in View.BoostButtons)
                {
                    booster.Interactable = false;
                }
            }

            return;
        }

        // Booster tutorials wait until the level can be paid for; the two opening tutorials above
        // are not held back by energy.
        if (!Energy.CanLoadLevel)
        {
            return;
        }

        foreach (var type in s_tutorialOrder)
        {
            // A tutorial belongs to exactly one level and runs only while its stored state is 0.
            // If Magnet unlocks on the shown level and AddTime on another, AddTime is skipped and
            // Magnet starts.
            if (UnlockLevel(type) != m_levelNumber || GameState.GetStateIntValue(TutorialKey(type), 0) != 0)
            {
                continue;
            }

            // A booster already in the choice is taken out, so that the tutorial's tap has
            // something to choose; DoubleScore keeps its state.
            if (type != NonConsumableLevelBoostType.DoubleScore && m_choosedBoost.Contains(type))
            {
                DeselectBoost(type);
            }

            m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, TutorialKey(type), 0);
            if (type != NonConsumableLevelBoostType.DoubleScore)
            {
                SetInteractable(ButtonOf(type), true);
            }

            // The booster may still be grey from UpdateBoosterLook, so its ordinary look is put
            // back before it is highlighted.
            RestoreBoosterLook(type);
            Highlight(ButtonOf(type));
            return;
        }
    }

    /// <summary>
    /// New energy may lift the check that stopped a booster tutorial, so the search runs again.
    /// </summary>
    public void HandleNewEnergyValueAdd() => ShowTutorial();

    public void SwitchTutorialObjects(string name, int index, bool isActive)
    {
        var view = View;
        if (name == GlobalConst.TUTORIAL_KEY_GAMESTART && index == 1)
        {
            if (!isActive)
            {
                // The game start's step 1 ends by closing the preview, and nothing is unlocked
                // first.
                CloseWindow();
                return;
            }

            if (view.EnergyCount is { } energy)
            {
                // A fixed text for the tutorial; the energy model is not read or changed here.
                energy.Text = "72/72";
            }

            LockLeavingButtons(hideCrystals: true);
            var grey = m_services.UI.BWMaterial;
            SetImageMaterial(view.CloseButton, grey);
            SetImageMaterial(view.PlayButtonCentral, grey);
            foreach (var booster in view.BoostButtons)
            {
                booster.Interactable = false;
            }
        }
        else if (name == GlobalConst.TUTORIAL_KEY_FIRSTLEVEL && index == 1 && isActive)
        {
            LockLeavingButtons(hideCrystals: true);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_MAXCOMBO || name == GlobalConst.TUTORIAL_KEY_TRIPPLEWILD || name == GlobalConst.TUTORIAL_KEY_DOUBLESCORE
            || name == GlobalConst.TUTORIAL_KEY_MAGNET || name == GlobalConst.TUTORIAL_KEY_ADDTIME)
        {
            if (!isActive)
            {
                SetInteractable(view.CloseButton, true);
                return;
            }

            // Every step of a booster tutorial shuts the exits, but only step 1 points at the play
            // button.
            LockLeavingButtons(hideCrystals: false);
            view.LevelPreviewBoosters?.DisableButtonADS(true);
            if (index == 1)
            {
                Highlight(view.PlayButtonCentral);
            }
        }
    }

    /// <summary>Shows the running flowers or bags event on the strip, after its entry window when that is due.</summary>
    public void CheckGameEvents()
    {
        var hub = m_services.EventsHub;
        // Scheduled events are marked and the hub synchronised before it is asked for the active
        // one, so the answer reflects both.
        UpdateScheduleEventsStatus();
        hub.Sync(true);
        var gameEvent = hub.FindFirstActiveTimedEvent();
        if (gameEvent is null)
        {
            return;
        }

        Action followUp;
        switch (GameEventKinds.LevelViewOf(gameEvent.Info.Type))
        {
            case GameEventLevelView.Flowers:
                // Flowers clear the win flag at once, before any entry window, while bags clear it
                // only after their strip is built, so for bags it stays set during the wait.
                gameEvent.IsWinLevel = false;
                followUp = () => InitializeFlowersEvent(gameEvent);
                break;
            case GameEventLevelView.Bags:
                followUp = () =>
                {
                    InitializeBagsEvent(gameEvent);
                    gameEvent.IsWinLevel = false;
                };
                break;
            default:
                return;
        }

        if (!gameEvent.Info.IsEntryPopupReady)
        {
            followUp();
            return;
        }

        // A second call during the wait replaces the first, so only one entry window opens. Called
        // again after 0.3 seconds, it opens 0.5 seconds after the second call.
        m_eventDelaySequence?.Pause();
        m_eventDelaySequence?.Kill();
        m_eventDelaySequence = Tweens.Sequence().AppendInterval(EntryWindowDelaySeconds).AppendCallback(() => gameEvent.ShowEntryWindow(followUp));
    }

    /// <summary>A first look at a level without stars marks the scheduled events as seen on a preview.</summary>
    public void UpdateScheduleEventsStatus()
    {
        // A level with no stored result is treated like one with zero stars; a single star is
        // enough to skip the marking.
        if (Levels.GetLCData(m_levelNumber) is { } done && done.GetStarsCount() != 0)
        {
            return;
        }

        foreach (var scheduled in m_services.EventsHub.FindAllScheduledTimedEvents())
        {
            if (scheduled.CanBeStarted())
            {
                scheduled.Info.IsLevelPreviewViewed = true;
            }
        }
    }

    public void InitializeFlowersEvent(ITimedGameEvent gameEvent)
    {
        if (View.FlowersEventModel is not { } model)
        {
            return;
        }

        // The controller must exist before ShowEventStrip runs, because the callback given to it
        // uses this field as soon as the event proves active.
        m_flowersEventController = new FlowerIdleController(model);
        ShowEventStrip(gameEvent, () => m_eventHolder.OnShowFlowerPowerMainWindow(null!), level => m_flowersEventController.SetCurrentAnimationSkin(level));
    }

    public void InitializeBagsEvent(ITimedGameEvent gameEvent)
    {
        if (View.BagEventModel is not { } model)
        {
            return;
        }

        m_bagEventController = new BagUpgradeController(model);
        ShowEventStrip(gameEvent, () => m_eventHolder.OnShowGoodieBagsMainWindow(null!), level => m_bagEventController.TriggerNewAnimation(BagPreviewAnimationType.Idle, level));
    }

    public void AnimateEventLabel(RectTransform label)
    {
        var view = View;
        // Resetting the anchored position first makes the resting place the same however an
        // earlier, interrupted entrance left the label. It then starts one label height above:
        // with a height of 80 and a rest at 0, it drops from 80 to 0.
        label.AnchoredPosition = Vector2.Zero;
        var rest = label.LocalPosition;
        label.LocalPosition = rest + new Vector3(0f, label.SizeDelta.Y, 0f);
        m_eventLabelSequence?.Pause();
        m_eventLabelSequence?.Kill();
        m_eventLabelSequence = Tweens.Sequence()
            .Append(label.TweenLocalMove(rest, view.EvenLabelShowDuration))
            .Append(label.TweenPunchScale(view.EventFirstLabelPunchForce, view.EventLabelPunchDuration, 4, 1f));
        m_eventLabelSequence.SetEase(Ease.OutQuint);
    }

    public void AnimateEventExit(RectTransform? label)
    {
        if (label is null)
        {
            return;
        }

        var view = View;
        // The target is taken from where the label stands now, so it leaves by its own height
        // upwards. The progress bar is hidden before the move and the whole holder only after it.
        var position = label.LocalPosition;
        var height = label.SizeDelta.Y;
        m_eventHideSequence?.Pause();
        m_eventHideSequence?.Kill();
        m_eventHideSequence = Tweens.Sequence()
            .Append(label.TweenPunchScale(view.EventFirstLabelPunchForce, view.EventLabelPunchDuration / 2f, 4, 1f))
            .AppendCallback(() => view.EventProgressBarModel?.m_progressBarHolder?.SetActive(false))
            .Append(label.TweenLocalMove(position + new Vector3(0f, height, 0f), view.EvenLabelShowDuration))
            .AppendCallback(() => view.CommonEventImageHolder?.SetActive(false));
        m_eventHideSequence.SetEase(Ease.InQuint);
    }

    public void FinishEvent()
    {
        if (m_eventLabelSequence is not null)
        {
            AnimateEventExit(View.EventFirstItemHolder);
        }
        else
        {
            // With no entrance played there is no label to send off, so the strip is hidden at
            // once.
            View.CommonEventImageHolder?.SetActive(false);
        }
    }

    /// <summary>Completes and kills the label's entrance and exit; the entry window's delay is the close's to cancel.</summary>
    public void DisposeTweens()
    {
        // Completing before killing leaves the label at the end of its movement instead of
        // somewhere on the way.
        m_eventLabelSequence?.Complete();
        m_eventLabelSequence?.Kill();
        m_eventHideSequence?.Complete();
        m_eventHideSequence?.Kill();
    }

    /// <summary>
    /// What the close lets go of: the bags view, the entry window still waiting for its delay, and the event's
    /// finish the strip listens to.
    /// </summary>
    protected void DisposeEventControllers()
    {
        m_bagEventController?.Dispose();
        m_bagEventController = null;
        // Only killed, not completed like the label's tweens, since the callback behind the delay
        // must not open an entry window for a closed preview.
        m_eventDelaySequence?.Kill();
        m_eventDelaySequence = null;
        if (m_joinedEvent is { } joined)
        {
            // Without this the event would keep calling FinishEvent on a closed preview; clearing
            // the field lets a later strip subscribe again.
            joined.OnEventFinished -= FinishEvent;
            m_joinedEvent = null;
        }
    }

    private void ShowEventStrip(ITimedGameEvent gameEvent, Action openMainWindow, Action<int> showLevel)
    {
        var view = View;
        if (view.EventProgressBarModel is { } bar)
        {
            m_commonEventProgressBarController = new CommonEventProgressController(bar);
        }

        if (view.EventFirstInfoButton is { } info)
        {
            // Old listeners go first, otherwise building the strip twice would open the event's
            // window twice for one press.
            info.OnClick.RemoveAllListeners();
            info.OnClick.AddListener(openMainWindow);
            info.GameObject.SetActive(false);
        }

        view.EventFirstTimerHolder?.GameObject.SetActive(false);
        // The event can end while its entry window is up; the button and timer hidden above then
        // stay hidden.
        if (!gameEvent.IsActive())
        {
            return;
        }

        var progress = gameEvent.Progress ?? new TimedGameEventProgress();
        var config = gameEvent.Config ?? new TimedGameEventConfig();
        showLevel(progress.RewardsLevel);
        // The goal is kept at 1 or more, so a configured 0 becomes 1 and the bar never gets an
        // empty range. The last argument tells it that the top reward level is reached.
        m_commonEventProgressBarController?.UpdateProgressBar(progress.WinStreakCount, Math.Max(1, config.LevelsCountToUpgrade), progress.RewardsLevel == config.MaxRewardsLevel);
        view.CommonEventImageHolder?.SetActive(true);
        view.EventFirstInfoButton?.GameObject.SetActive(true);
        if (view.EventFirstTimerHolder is { } timer)
        {
            // The timer gets a function rather than a number, so it can ask the event for the
            // remaining seconds again.
            timer.GameObject.AddComponentOnce<TimerView>().Init(() => gameEvent.SecondsLeft(), TimerView.Format.Interval, int.MaxValue);
            timer.GameObject.SetActive(true);
        }

        if (view.EventFirstItemHolder is { } label)
        {
            AnimateEventLabel(label);
        }

        // Only the first strip subscribes, so building it again does not make FinishEvent run
        // twice.
        if (m_joinedEvent is null)
        {
            m_joinedEvent = gameEvent;
            gameEvent.OnEventFinished += FinishEvent;
        }
    }

    /// <summary>
    /// A view without a button for this type gives null, which Highlight accepts and ignores.
    /// </summary>
    private Button? ButtonOf(NonConsumableLevelBoostType type) => (int)type < View.BoostButtons.Count ? View.BoostButtons[(int)type] : null;

    private void Highlight(Button? button)
    {
        if (button is not null)
        {
            m_eventHolder.TutorialHighliteObjectsUI(new List<Transform> { button.Transform });
        }
    }

    /// <summary>
    /// Play and booster buttons are left out on purpose of each caller, which decides about them
    /// itself. Hiding the crystals button goes further than locking, and nothing here shows it
    /// again.
    /// </summary>
    private void LockLeavingButtons(bool hideCrystals)
    {
        var view = View;
        SetInteractable(view.CloseButton, false);
        SetInteractable(view.CrystalsButton, false);
        SetInteractable(view.EnergyButton, false);
        SetInteractable(view.EnergyShopButton, false);
        if (hideCrystals)
        {
            view.CrystalsButton?.GameObject.SetActive(false);
        }
    }

    private static void SetImageMaterial(Button? button, Material? material)
    {
        // Only the picture on the button's own object changes; pictures on its children keep their
        // material.
        if (button?.GetComponent<Image>() is { } image)
        {
            image.Material = material;
        }
    }
}
