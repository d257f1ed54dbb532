/*
 * Runs one button with two animators, and asks the offer controller at each step which of them is
 * in use. Every tick reaches two handlers: one writes the time or ends the offer, the other moves
 * the look to the next closing stage. Both variants share m_stages, so a stage reached under one
 * also blocks the reset of the other. UpdateElement decides whether the button shows, and starts
 * the offer's timer when the offer is available.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The personal offer's icon on the right bar, in two variants: "A" for one current offer, "B" for several. It shows
/// the offer's time left on both timers, turns orange then red as the end nears, opens the offer's window on a tap
/// and closes itself, forgetting that the offer was shown, when the time is over.
/// </summary>
public class PersonalOfferMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;
    public const string ORDINARY_OFFER_SKIN_NAME = "A";
    public const string DOUBLE_OFFER_SKIN_NAME = "B";

    public Button? m_personalOfferButton;
    public Label? m_personalOfferTimerText;
    public Label? m_doubleOfferTimerText;
    public SkeletonGraphic? m_ordinaryOfferAnimator;
    public SkeletonGraphic? m_doubleOfferAnimator;
    /// <summary>
    /// Holds the looks by colour. When no entry fits the colour asked for, both the reset and the
    /// update stop before they touch the look or the milestone.
    /// </summary>
    public List<SaleTimeData> m_saleTimeWindowList = new();
    public SpecialOfferAnimationContainer? m_offersAnimationStateTypes;

    private EventHolder m_eventsHolder = null!;
    private IGameState m_gameState = null!;
    private IMapsEventPriorityService m_mapEventsSystem = null!;
    /// <summary>
    /// Called anew at each use and allowed to give null, which counts as variant 0 and as no offer
    /// available.
    /// </summary>
    private Func<PersonalOfferController?> m_personalOfferController = null!;
    private AudioController m_audioController = null!;
    private readonly MapIconStages m_stages = new(-1);

    public int Milestone => m_stages.Milestone;

    [Inject]
    public void Construct(EventHolder eventHolder, IGameState gameState, IMapsEventPriorityService mapsEventPriorityService, Func<PersonalOfferController?> personalOfferController, AudioController audioController)
    {
        m_eventsHolder = eventHolder;
        m_gameState = gameState;
        m_mapEventsSystem = mapsEventPriorityService;
        m_personalOfferController = personalOfferController;
        m_audioController = audioController;
        // Matters only when the element is injected again, since the field already starts at -1:
        // the stage reached earlier is then forgotten and a reset can apply the regular look.
        m_stages.Milestone = -1;
    }

    /// <summary>1 ordinary, 2 double, anything else neither.</summary>
    private int CurrentVariant => m_personalOfferController()?.GetCurrentEventType() ?? 0;

    private IGameState GameState => m_gameState;

    public override void Initialize()
    {
        var e = m_eventsHolder;
        Subscriptions.Add(
            e.SubscribeOnSwitchPersonalOfferButtonEvent(SwitchPersonalOfferButton),
            e.SubscribeOnPersonalOfferTimeTickEvent(OnPersonalOfferTimeTick),
            e.SubscribeOnResetSpecialOfferMapButtonEvent(ResetCurrentSpecialOffer),
            e.SubscribeOnPersonalOfferTimeTickEvent(UpdateCurrentSpecialOffer));
        Listen(m_personalOfferButton, OnPersonalOfferButtonClick);
        m_stages.ReadRepeatTimes(IsDebugMode);
        // Both looks are prepared, whichever variant is current. The first call may set the
        // milestone to 0, which still lets the second one through, as only values above 0 block a
        // reset. The clip itself goes to the current variant alone.
        ResetOrdinaryOfferLabel();
        ResetDoubleOfferLabel();
    }

    public override void UpdateElement() => SwitchPersonalOfferButton();

    public void SwitchPersonalOfferButton()
    {
        // A missing key reads as 0, which is the same as not shown yet.
        var shown = GameState.GetStateIntValue(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 0) == 1;
        var available = m_personalOfferController()?.IsPersonalOfferAvailable(true) ?? false;
        SetActive(m_personalOfferButton, available && shown);
        // Only a missing offer closes the icon. One that is available but was not shown yet merely
        // hides the button, and its timer is still started below.
        if (!available)
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.PersonalOfferEvent);
            return;
        }

        m_eventsHolder.OnStartPersonalOfferTimer();
        SetPersonalOfferImage();
    }

    public void OnPersonalOfferTimeTick(TimeSpan remaining)
    {
        // Up to 0.1 s left counts as over. Both labels get the same text, so a change of variant
        // does not bring up an old time.
        if (remaining.TotalSeconds > 0.1)
        {
            var text = MapIconLooks.TimerText(this.Localization(), remaining);
            SetText(m_personalOfferTimerText, text);
            SetText(m_doubleOfferTimerText, text);
            return;
        }

        SetActive(m_personalOfferButton, false);
        m_mapEventsSystem.CloseFinishedElement(MapEventType.PersonalOfferEvent);
        SetText(m_personalOfferTimerText, END_TIME_TEXT);
        SetText(m_doubleOfferTimerText, END_TIME_TEXT);
        // Clears the stored mark, so that SwitchPersonalOfferButton keeps the button hidden for a
        // later offer until the mark is set to 1 again.
        GameState.SetState(GlobalConst.PERSONAL_OFFER_WAS_SHOWN, 0);
    }

    /// <summary>A reset puts the look back to regular only while no closing stage was shown yet.</summary>
    public void ResetCurrentSpecialOffer()
    {
        switch (CurrentVariant)
        {
            case 1:
                ResetOrdinaryOfferLabel();
                break;
            case 2:
                ResetDoubleOfferLabel();
                break;
        }
    }

    public void UpdateCurrentSpecialOffer(TimeSpan remaining)
    {
        // Only the current variant's look advances, and any value other than 1 or 2 leaves the
        // stage where it is.
        switch (CurrentVariant)
        {
            case 1:
                UpdateOfferLabel(remaining, ORDINARY_OFFER_SKIN_NAME, m_ordinaryOfferAnimator, m_personalOfferTimerText);
                break;
            case 2:
                UpdateOfferLabel(remaining, DOUBLE_OFFER_SKIN_NAME, m_doubleOfferAnimator, m_doubleOfferTimerText);
                break;
        }
    }

    public void ResetOrdinaryOfferLabel() => ResetOfferLabel(ORDINARY_OFFER_SKIN_NAME, m_ordinaryOfferAnimator, m_personalOfferTimerText);

    public void ResetDoubleOfferLabel() => ResetOfferLabel(DOUBLE_OFFER_SKIN_NAME, m_doubleOfferAnimator, m_doubleOfferTimerText);

    public void SwitchPersonalOfferAnimation(SpecialOfferStateType state)
    {
        // The clip is looked up before the variant is chosen. A state without a clip leaves the
        // present animation running.
        if (MapIconLooks.ClipFor(m_offersAnimationStateTypes, state) is not { } clip)
        {
            return;
        }

        switch (CurrentVariant)
        {
            case 1:
                MapIconLooks.PlayStateClip(m_ordinaryOfferAnimator, clip);
                break;
            case 2:
                MapIconLooks.PlayStateClip(m_doubleOfferAnimator, clip);
                break;
        }
    }

    private void ResetOfferLabel(string prefix, SkeletonGraphic? animator, Label? timer)
    {
        // Milestones -1 and 0 pass and 1 or more stops here, so a reset that comes late cannot
        // paint an offer in its closing stage back to the regular colour.
        if (m_stages.Milestone > 0 || MapIconLooks.ModelFor(m_saleTimeWindowList, SaleColorType.JustColor) is not { } model)
        {
            return;
        }

        MapIconLooks.ApplyLook(model, prefix, animator, timer);
        m_stages.Milestone = 0;
        SwitchPersonalOfferAnimation(SpecialOfferStateType.RegularAnimation);
    }

    private void UpdateOfferLabel(TimeSpan remaining, string prefix, SkeletonGraphic? animator, Label? timer)
    {
        // The look's colour follows from the state that TryNext reports. If no look exists for it,
        // the method leaves with the old milestone in place.
        if (!m_stages.TryNext(remaining, out var state, out var milestone)
            || MapIconLooks.ModelFor(m_saleTimeWindowList, MapIconLooks.ColorOf(state)) is not { } model)
        {
            return;
        }

        MapIconLooks.ApplyLook(model, prefix, animator, timer);
        // Stored once the look is found and applied, so the milestone does not run ahead of what
        // the icon wears.
        m_stages.Milestone = milestone;
        SwitchPersonalOfferAnimation(state);
    }

    private void SetPersonalOfferImage()
    {
        // Both go off first, so a change from variant 1 to 2 cannot leave two pictures up, and
        // variant 0 leaves none.
        SetActive(m_ordinaryOfferAnimator, false);
        SetActive(m_doubleOfferAnimator, false);
        switch (CurrentVariant)
        {
            case 1:
                SetActive(m_ordinaryOfferAnimator, true);
                break;
            case 2:
                SetActive(m_doubleOfferAnimator, true);
                break;
        }
    }

    private void OnPersonalOfferButtonClick()
    {
        m_audioController.PlaySound(GlobalConst.BUTTON_CLICK);
        m_eventsHolder.ShowPersonalOfferIfNeeded(null!);
    }
}
