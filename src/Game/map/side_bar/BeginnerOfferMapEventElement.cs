/*
 * Takes its state from events subscribed in Initialize, where one time tick feeds two handlers:
 * BeginnerOfferTimeTick writes the text or closes the icon, and UpdateBeginnerOfferLabel changes
 * the look when a new stage is due. ResetBeginnerOfferLabel caches the remote switch, picks the
 * view and goes back to the plain look; the skin name and stage colour then rely on that cached
 * flag. Animation changes are raised as an event that comes back to SwitchBeginnerOfferAnimation.
 * Construct has to run before Initialize, which uses the injected holders.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The beginner offer's icon on the right bar: the offer's time left, its look turning orange under 15 minutes
/// and red under 5 (each once), the popup on a tap; it closes itself when the time is over or the offer ends.
/// Two looks: the plain one (skins "С" + the colour's suffix) and, with the remote switch, the chest (skins
/// "chest" + suffix, always in the plain colour).
/// </summary>
public class BeginnerOfferMapEventElement : AbstractMapEventElement
{
    public const string END_TIME_TEXT = MapIconLooks.END_TIME_TEXT;

    /// <summary>The Cyrillic capital Es, as the skins are named.</summary>
    public const string BEGINNER_OFFER_SKIN_NAME = "\u0421";

    public const string ALTERNATIVE_BEGINNER_OFFER_SKIN_NAME = "chest";

    public Button? m_beginnerOfferButton;
    public Label? m_beginnerOfferTimerText;
    public Label? m_alternativeBeginnerOfferTimerText;
    public SkeletonGraphic? m_beginnerOfferAnimator;
    public GameObject? m_regularBeginnerOfferView;
    public GameObject? m_alternativeBeginnerOfferView;
    public List<SaleTimeData> m_saleTimeWindowList = new();
    public SpecialOfferAnimationContainer? m_offersAnimationStateTypes;

    private EventHolder m_eventsHolder = null!;
    private FeatureConfigManager m_featureConfigManager = null!;
    private IPopupShowController m_popupShowController = null!;
    private IMapsEventPriorityService m_mapEventsSystem = null!;
    private readonly MapIconStages m_stages = new(0);
    private bool m_isAlternativeBeginnerIconEnabled;

    /// <summary>The stage last shown: 0 regular, the first repeat time closing soon, the second closing.</summary>
    public int Milestone => m_stages.Milestone;

    [Inject]
    public void Construct(EventHolder eventHolder, FeatureConfigManager featureConfigManager, IPopupShowController popupShowController, IMapsEventPriorityService mapsEventPriorityService)
    {
        m_eventsHolder = eventHolder;
        m_featureConfigManager = featureConfigManager;
        m_popupShowController = popupShowController;
        m_mapEventsSystem = mapsEventPriorityService;
    }

    public override void Initialize()
    {
        var e = m_eventsHolder;
        // The animation handler has to be subscribed before the reset at the end of this method,
        // because that reset raises the animation event and the first state would otherwise go
        // unplayed here.
        Subscriptions.Add(
            e.SubscribeOnSwitchBeginnerOfferButtonEvent(SwitchBeginnerOfferButton),
            e.SubscribeOnSwitchBeginnerOfferButtonAnimationEvent(SwitchBeginnerOfferAnimation),
            e.SubscribeOnBeginnerOfferTimeTickEvent(BeginnerOfferTimeTick),
            e.SubscribeOnResetBeginnerOfferMapButtonEvent(ResetBeginnerOfferLabel),
            e.SubscribeOnBeginnerOfferTimeTickEvent(UpdateBeginnerOfferLabel),
            e.SubscribeOnTriggerBeginnerOfferFinishEvent(OnEventFinishedTrigger));
        Listen(m_beginnerOfferButton, OnBeginnerOfferButtonClick);
        m_stages.ReadRepeatTimes(IsDebugMode);
        ResetBeginnerOfferLabel();
    }

    public override void UpdateElement() => SwitchBeginnerOfferButton();

    public void SwitchBeginnerOfferButton()
    {
        var visible = m_popupShowController.IsPopupIconVisible(PopupType.BeginnerOffer);
        SetActive(m_beginnerOfferButton, visible);
        if (!visible)
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.BeginnerOfferEvent);
        }
    }

    public void ResetBeginnerOfferLabel()
    {
        // Cached for the skin name and the stage colour, which keep this value until the next
        // reset even if the configuration changes in between.
        m_isAlternativeBeginnerIconEnabled = m_featureConfigManager.Config.IsNewBeginnerOfferIconEnabled;
        SetActive(m_regularBeginnerOfferView, !m_isAlternativeBeginnerIconEnabled);
        SetActive(m_alternativeBeginnerOfferView, m_isAlternativeBeginnerIconEnabled);
        // With no plain look in the list the method stops here: the views are already switched,
        // but the skin, the milestone and the animation stay as they were.
        if (MapIconLooks.ModelFor(m_saleTimeWindowList, SaleColorType.JustColor) is not { } model)
        {
            return;
        }

        ApplyModel(model);
        m_stages.Milestone = 0;
        m_eventsHolder.OnSwitchBeginnerOfferButtonAnimation(SpecialOfferStateType.RegularAnimation);
    }

    public void SwitchBeginnerOfferAnimation(SpecialOfferStateType offerStateType)
    {
        MapIconLooks.PlayState(m_beginnerOfferAnimator, m_offersAnimationStateTypes, offerStateType);
    }

    public void BeginnerOfferTimeTick(TimeSpan remaining)
    {
        // Half a second or less counts as over: 0.6 s left still writes a countdown, 0.5 s goes on
        // to the closing steps below.
        if (remaining.TotalSeconds > 0.5)
        {
            var text = m_featureConfigManager.Config.IsNewBeginnerOfferIconEnabled ? m_alternativeBeginnerOfferTimerText : m_beginnerOfferTimerText;
            SetText(text, MapIconLooks.TimerText(this.Localization(), remaining));
            return;
        }

        SetActive(m_beginnerOfferButton, false);
        m_mapEventsSystem.CloseFinishedElement(MapEventType.BeginnerOfferEvent);
        // Both labels get the end text, whichever view is on, so neither keeps an old countdown.
        SetText(m_beginnerOfferTimerText, END_TIME_TEXT);
        SetText(m_alternativeBeginnerOfferTimerText, END_TIME_TEXT);
    }

    public void UpdateBeginnerOfferLabel(TimeSpan remaining)
    {
        // Ticks that bring no new stage leave here, so the skin and animation are set once per
        // stage and not on each tick.
        if (!m_stages.TryNext(remaining, out var state, out var milestone))
        {
            return;
        }

        // The chest keeps the plain colour, yet the state still goes out below. At the orange
        // stage, for example, its skin stays plain while the animation event carries the new
        // state.
        var color = m_isAlternativeBeginnerIconEnabled ? SaleColorType.JustColor : MapIconLooks.ColorOf(state);
        if (MapIconLooks.ModelFor(m_saleTimeWindowList, color) is not { } model)
        {
            return;
        }

        ApplyModel(model);
        // Recorded only after a look was found and applied; when the list lacks the colour, the
        // method has already left and the milestone keeps its old value.
        m_stages.Milestone = milestone;
        m_eventsHolder.OnSwitchBeginnerOfferButtonAnimation(state);
    }

    public string GetCurrentBeginnerSkinName() => m_isAlternativeBeginnerIconEnabled ? ALTERNATIVE_BEGINNER_OFFER_SKIN_NAME : BEGINNER_OFFER_SKIN_NAME;

    /// <summary>
    /// Only the regular view's label is handed over for restyling; the chest's label keeps the font
    /// its template gave it, in line with its constant plain colour.
    /// </summary>
    private void ApplyModel(SaleTimeData model) => MapIconLooks.ApplyLook(model, GetCurrentBeginnerSkinName(), m_beginnerOfferAnimator, m_beginnerOfferTimerText);

    private void OnBeginnerOfferButtonClick() => m_popupShowController.ShowPopup(PopupType.BeginnerOffer, null);

    private void OnEventFinishedTrigger() => m_mapEventsSystem.CloseFinishedElement(MapEventType.BeginnerOfferEvent);
}
