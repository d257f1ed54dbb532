/*
 * Shows the New Year button while an event of that type is listed as active, and runs its look by
 * way of the event holder. A reset or a new stage raises the switch-animation event, which this
 * element has itself subscribed to and answers by playing the clip. Initialize must therefore
 * subscribe before its first reset, or the regular clip would not start. Each timer tick reaches
 * two handlers, one for the stage and one for the text.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The New Year offer's icon for the right bar: shown while the New Year event runs, with its time left and the
/// closing stages; a tap opens the New Year popup. The service never creates it (the seasonal offers are not on sale).
/// </summary>
public class NewYearMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;

    public Button? m_newYearButton;
    public SkeletonGraphic? m_newYearOfferAnimator;
    public Label? m_newYearTimerText;
    public SpecialOfferAnimationContainer? m_offersAnimationStateTypes;

    private EventHolder m_eventHolder = null!;
    private SpecialEventsHolder m_specialEventsHolder = null!;
    private readonly MapIconStages m_stages = new(0);

    [Inject]
    public void Construct(EventHolder eventHolder, SpecialEventsHolder specialEventsHolder)
    {
        m_eventHolder = eventHolder;
        m_specialEventsHolder = specialEventsHolder;
    }

    public override void Initialize()
    {
        var e = m_eventHolder;
        Subscriptions.Add(
            e.SubscribeOnResetNewYearOfferMapButtonEvent(ResetNewYearOfferLabel),
            e.SubscribeOnNewYearTimerTickEvent(UpdateNewYearOfferLabel),
            e.SubscribeOnSwitchNewYearOfferButtonAnimationEvent(SwitchNewYearOfferAnimation),
            e.SubscribeOnNewYearTimerTickEvent(OnNewYearTimerTick));
        Listen(m_newYearButton, OnNewYearOfferButtonClick);
        m_stages.ReadRepeatTimes(IsDebugMode);
        ResetNewYearOfferLabel();
    }

    public override void UpdateElement() => CheckExclusives();

    public void CheckExclusives()
    {
        SetActive(m_newYearButton, false);
        // The button was hidden just above, so it comes back only when this holds. The cheap flag
        // is tested first, and the list is not asked for when no event is active.
        if (m_specialEventsHolder.IsAnyEventActive && m_specialEventsHolder.GetCurrentEventsList().Any(e => e.eventType == SpecialEventType.NewYear))
        {
            SetActive(m_newYearButton, true);
        }
    }

    public void ResetNewYearOfferLabel()
    {
        m_newYearOfferAnimator?.Skeleton?.SetSlotsToSetupPose();
        m_stages.Milestone = 0;
        m_eventHolder.OnSwitchNewYearOfferButtonAnimation(SpecialOfferStateType.RegularAnimation);
    }

    public void UpdateNewYearOfferLabel(TimeSpan remaining)
    {
        // With no new stage the tick leaves pose, milestone and clip alone, so the running clip is
        // not restarted.
        if (!m_stages.TryNext(remaining, out var state, out var milestone))
        {
            return;
        }

        // Puts the slots back to their setup pose, so that what the last clip changed in them does
        // not linger under the next one.
        m_newYearOfferAnimator?.Skeleton?.SetSlotsToSetupPose();
        m_stages.Milestone = milestone;
        m_eventHolder.OnSwitchNewYearOfferButtonAnimation(state);
    }

    public void SwitchNewYearOfferAnimation(SpecialOfferStateType state)
    {
        MapIconLooks.PlayState(m_newYearOfferAnimator, m_offersAnimationStateTypes, state);
    }

    public void OnNewYearTimerTick(TimeSpan remaining)
    {
        // The last tenth of a second counts as over: 0.2 s left still writes a countdown, 0.1 s
        // hides the button and writes the end text.
        if (remaining.TotalSeconds > 0.1)
        {
            SetText(m_newYearTimerText, Fmt.Countdown(this.Localization(), (float)remaining.TotalSeconds));
            return;
        }

        SetActive(m_newYearButton, false);
        SetText(m_newYearTimerText, END_TIME_TEXT);
    }

    private void OnNewYearOfferButtonClick() => m_eventHolder.OnShowNewYearPopup(null!);
}
