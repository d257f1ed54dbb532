/*
 * Picks one of three looks for the icon: hidden, ready or cooling down. The look is worked out
 * afresh at each refresh from the lesson key, the config switch, the completed levels and the time
 * of the last advertisement spin, so no state needs keeping in step here. UpdateElement and the
 * panel event enter through SwitchWofButton, which hands over to one of two methods by the config
 * switch. Between refreshes, ticks only rewrite the timer. Construct has to run before Initialize,
 * which subscribes through the injected event holder.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The wheel of fortune's icon on the left bar, from 5 completed levels once the wheel's lesson has begun. With the
/// advertisement wheel switched on it is always there: turning while a spin is ready, black-and-white with the
/// cool-down's time left after an advertisement spin. Switched off, it shows only a day after the last advertisement
/// spin. A tap opens the wheel. It never closes.
/// </summary>
public class WheelOfFortuneMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;
    public const int HOURS_IN_DAY_COUNT = 24;

    /// <summary>The badge's words: the next spin is free, or it takes a short video.</summary>
    public const string FreeTerm = "common/free_label_text";
    public const string WatchTerm = "common/btn_watch";

    public GameObject? m_mapWofButtonObject;
    public Button? m_wofButton;
    public Button? m_wofTutorButton;
    public Image? m_wofButtonImage;
    public Image? m_wofAdLabelImage;
    public Label? m_wofFreeLabelText;
    public Label? m_wofTimerLabelText;
    public Material? m_bwImageMaterial = Material.Greyscale;
    public GameObject? m_animatedWheel;

    private EventHolder m_eventHolder = null!;
    private IGameState m_gameState = null!;
    private LevelDataController m_levelDataController = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private IPopupShowController m_popupShowController = null!;

    /// <summary>The clock the cool-down and the day are counted on.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => World.HasCurrent ? Time.UtcNow : DateTime.UtcNow;

    /// <summary>Whether the turning (ready) look shows.</summary>
    public bool IsReadyLook => m_animatedWheel is { ActiveSelf: true };

    public string TimerText => m_wofTimerLabelText?.Text ?? string.Empty;

    /// <summary>
    /// Null until Construct has run; the ready look and the tap handler both build a controller on
    /// it without checking.
    /// </summary>
    private WheelOfFortuneServices? m_wheel;

    private IGameState GameState => m_gameState;

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, LevelDataController levelDataController, FeatureConfigManager featureConfigManager, IPopupShowController popupShowController, WheelOfFortuneServices wheel)
    {
        m_wheel = wheel;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
    }

    public override void Initialize()
    {
        var e = m_eventHolder;
        Subscriptions.Add(
            e.SubscribeOnSwitchWOFButtonIngamePanelEvent(SwitchWofButton),
            e.SubscribeOnLoadingScreenFinishEvent(OnLoadingFinished),
            e.SubscribeOnWOFTimeTickEvent(WOFTimeTick),
            e.SubscribeOnSwitchObjectsForTutorialEvent(SwitchTutorialObjects));
        Listen(m_wofButton, OnWOFButtonClick);
        Listen(m_wofTutorButton, OnWOFButtonClick);
    }

    public override void UpdateElement() => SwitchWofButton();

    public void SwitchWofButton()
    {
        // Without the lesson's key nothing but the icon itself is touched, so the tutorial button
        // keeps whatever state it had.
        if (!GameState.HasKey(GlobalConst.TUTORIAL_KEY_WOF))
        {
            SetActive(m_mapWofButtonObject, false);
            return;
        }

        // Any refresh that gets past the key check also puts the lesson's button away.
        SetActive(m_wofTutorButton, false);
        if (m_featureConfigManager.Config.IsEnableWhealOfFortune)
        {
            SwitchAlwaysActiveWOFButton();
        }
        else
        {
            SwitchNormalWOFButton();
        }
    }

    public void SwitchAlwaysActiveWOFButton()
    {
        if (LevelsComplete < GlobalConst.WOF_ACTIVE_LEVEL)
        {
            SetActive(m_mapWofButtonObject, false);
            return;
        }

        SetActive(m_mapWofButtonObject, true);
        var last = MapEventsConditionHandler.LastAdTry(GameState);
        // DateTime.MinValue stands for no advertisement spin yet and gives no wait. Otherwise,
        // with a last spin at 12:00, a cool-down of 3600 seconds and a clock at 12:20, 40 minutes
        // remain. Once the time has passed the result is negative, which also leads to the ready
        // look.
        var remaining = last == DateTime.MinValue
            ? TimeSpan.Zero
            : last.AddSeconds(m_featureConfigManager.Config.CuldaunADSWoF) - UtcNow();
        // The last tenth of a second counts as over, the same limit WOFTimeTick uses, so 0.05
        // seconds left already gives the ready look.
        if (remaining.TotalSeconds > 0.1)
        {
            SetCoolDownLook(MapIconLooks.TimerText(this.Localization(), remaining));
            // The method hands itself over as the callback, so that call reads the last spin and
            // the config again. It does not pass through SwitchWofButton's checks of the key and
            // the config switch.
            m_eventHolder.OnStartWOFTimeTick(remaining, SwitchAlwaysActiveWOFButton);
            return;
        }

        SetReadyLook();
    }

    /// <summary>The turning wheel, its badge saying what the next spin costs: free, a video (with the video mark), or crystals.</summary>
    private void SetReadyLook()
    {
        // Has to set everything SetCoolDownLook sets, since either look may follow the other on
        // the same objects.
        SetActive(m_animatedWheel, true);
        SetMaterial(null);
        var wheel = new WheelOfFortuneController(m_wheel!);
        // A free try or a stored free spin wins over a video, and the crystal price shows only
        // when neither is available.
        var free = wheel.FreeTryAvailable() || wheel.HasFreeSpinsAvailable();
        var advert = !free && wheel.ADTryAvailable();
        SetActive(m_wofAdLabelImage, advert);
        SetText(m_wofFreeLabelText, free ? this.Term(FreeTerm) : advert ? this.Term(WatchTerm) : Fmt.Count(this.Localization(), GlobalConst.WOF_SPIN_PRICE));
        SetActive(m_wofFreeLabelText, true);
        SetActive(m_wofTimerLabelText, false);
    }

    public void SwitchNormalWOFButton()
    {
        SetActive(m_mapWofButtonObject, false);
        var last = MapEventsConditionHandler.LastAdTry(GameState);
        // TotalHours counts whole days too, while Hours stops at 23 and could never reach 24. At
        // 23.9 hours the icon stays hidden, at 24 it shows. With no spin recorded the gap from
        // DateTime.MinValue is huge and passes. No tick is started here, so the icon appears only
        // at a refresh after the day is over.
        if ((UtcNow() - last).TotalHours >= HOURS_IN_DAY_COUNT && LevelsComplete >= GlobalConst.WOF_ACTIVE_LEVEL)
        {
            SetActive(m_mapWofButtonObject, true);
            SetReadyLook();
        }
    }

    public void WOFTimeTick(TimeSpan remaining)
    {
        if (remaining.TotalSeconds > 0.1)
        {
            SetText(m_wofTimerLabelText, MapIconLooks.TimerText(this.Localization(), remaining));
            return;
        }

        // The end of the countdown keeps the grey look with the end text; the turning wheel comes
        // back only through SetReadyLook.
        SetCoolDownLook(END_TIME_TEXT);
    }

    public void SwitchTutorialObjects(string name, int index, bool active)
    {
        // Only switching on for the wheel's own lesson matters; switching off is ignored.
        if (name != GlobalConst.TUTORIAL_KEY_WOF || !active)
        {
            return;
        }

        // Index 0 lifts the lesson's button; any other index puts it away and brings the ordinary
        // one back.
        if (index != 0)
        {
            SetActive(m_wofButton, true);
            SetActive(m_wofTutorButton, false);
            return;
        }

        m_eventHolder.OnInGamePanelElementsInstantMove(0);
        SetActive(m_wofTutorButton, true);
        if (m_wofTutorButton is not null)
        {
            // The icon takes its own place in the bar before it is lifted: lifted from a hidden icon it would stand
            // where the bar's first icon stands, over that icon and its timer.
            SetActive(m_mapWofButtonObject, true);
            if (m_mapWofButtonObject?.Transform.Parent is RectTransform bar)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
            }

            m_eventHolder.TutorialHighliteObjectsUI(new List<Transform> { m_wofTutorButton.Transform });
        }
    }

    private int LevelsComplete => m_levelDataController.GetLevelCountComplete();

    private void SetCoolDownLook(string timer)
    {
        SetActive(m_animatedWheel, false);
        SetMaterial(m_bwImageMaterial);
        SetActive(m_wofAdLabelImage, true);
        SetActive(m_wofTimerLabelText, true);
        SetActive(m_wofFreeLabelText, false);
        SetText(m_wofTimerLabelText, timer);
    }

    private void SetMaterial(Material? material)
    {
        if (m_wofButtonImage is not null)
        {
            m_wofButtonImage.Material = material;
        }

        if (m_wofAdLabelImage is not null)
        {
            m_wofAdLabelImage.Material = material;
        }
    }

    private void OnLoadingFinished(bool animated)
    {
        // -1 means nothing is pending, whether stored or given as the default. Any other stored
        // value, 0 included, opens the wheel once loading ends.
        if (GameState.HasKey(GlobalConst.WOF_ANIM_STATE) && GameState.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f) != -1f)
        {
            m_popupShowController.ShowPopup(PopupType.WOF, null);
        }
    }

    private void OnWOFButtonClick()
    {
        m_popupShowController.ShowPopup(PopupType.WOF, null);
        // A stored 1 ends the handler after the popup opens, so no lesson trigger is sent.
        if (GameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_WOF, 0) == 1)
        {
            return;
        }

        var wheel = new WheelOfFortuneController(m_wheel!);
        if (wheel.FreeTryAvailable())
        {
            m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_WOF, 0);
            return;
        }

        // No free try is left at this point: a stored free spin still moves the lesson one step
        // on, and without one the lesson is completed.
        m_eventHolder.TutorialTriggered(wheel.HasFreeSpinsAvailable() ? TutorialTriggerType.NextStep : TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_WOF, 0);
    }
}
