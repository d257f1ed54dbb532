/*
 * Keeps the snake offer's icon in step with the offer service. Initialize hooks the tap and the
 * timer tick and starts the regular clip. UpdateElement re-reads the offer, and each tick writes
 * the time and may move the animation on. Both of these can ask the priority service to close the
 * icon. The stage reached is held in m_stages, which the tick advances.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The snake offer's icon on the right bar: the snake in the desert or the garden (the offer's look), the time
/// left, a mark while a free reward waits, a quicker beat as the end nears; it closes itself when the offer is
/// over or every reward is taken.
/// </summary>
public class MapSnakeOfferElement : AbstractMapEventElement
{
    /// <summary>
    /// In seconds, with the border itself still counted as running: 0.5 s left shows a time, 0.4 s
    /// closes the icon.
    /// </summary>
    public const float TIMER_END_BORDER = 0.5f;
    public const string GARDEN_OFFER_SKIN_NAME = "garden";
    public const string DESERT_OFFER_SKIN_NAME = "desert";

    public Button? m_plateButton;
    public GameObject? m_notificationObject;
    public Label? m_timerText;
    public SkeletonGraphic? m_animator;
    public SpecialOfferAnimationContainer? m_offersAnimationStateTypes;

    private ISnakeOfferService m_snakeOfferService = null!;
    private EventHolder m_eventHolder = null!;
    private IMapsEventPriorityService m_mapEventsSystem = null!;
    private IPopupShowController m_popupShowController = null!;
    /// <summary>
    /// Starts at -1, below the 1 that Initialize tests for, so the first call sets it to 0 and
    /// plays the regular clip.
    /// </summary>
    private readonly MapIconStages m_stages = new(-1);

    public int Milestone => m_stages.Milestone;

    [Inject]
    public void Construct(ISnakeOfferService snakeOfferService, EventHolder eventHolder, IMapsEventPriorityService mapEventsSystem, IPopupShowController popupShowController)
    {
        m_snakeOfferService = snakeOfferService;
        m_eventHolder = eventHolder;
        m_mapEventsSystem = mapEventsSystem;
        m_popupShowController = popupShowController;
    }

    public override void Initialize()
    {
        Listen(m_plateButton, OnSnakeOfferButtonClick);
        Subscriptions.Add(m_eventHolder.SubscribeOnSnakeTimerTickEvent(OnOfferTimerTick));
        m_stages.ReadRepeatTimes(IsDebugMode);
        // A milestone of 1 or more means a closing stage is already on show, so running this again
        // does not put the regular beat back.
        if (m_stages.Milestone < 1)
        {
            m_stages.Milestone = 0;
            SwitchOfferAnimation(SpecialOfferStateType.RegularAnimation);
        }

        SetUpCorrectSkin();
    }

    public override void UpdateElement()
    {
        SetUpCorrectSkin();
        // Either reason alone is enough to close. There is no return after the request, so the
        // mark below is still brought up to date.
        if (m_snakeOfferService.HasCollectedAllRewards || !m_snakeOfferService.IsOfferAvailable())
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.SnakeOffer);
        }

        SetActive(m_notificationObject, m_snakeOfferService.HasActiveFreeOffer);
    }

    public void SetUpCorrectSkin()
    {
        var type = m_snakeOfferService.GetCurrentOfferType();
        // A new offer look needs its own arm here: an unlisted type throws, and that would stop
        // both Initialize and UpdateElement.
        var skin = type switch
        {
            SnakeOfferType.Desert => DESERT_OFFER_SKIN_NAME,
            SnakeOfferType.Garden => GARDEN_OFFER_SKIN_NAME,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "[MapSnakeOfferElement] Unknown snake offer look."),
        };
        MapIconLooks.ApplySkin(m_animator, skin);
    }

    public void OnOfferTimerTick(TimeSpan remaining)
    {
        if (remaining.TotalSeconds >= TIMER_END_BORDER)
        {
            SetText(m_timerText, MapIconLooks.TimerText(this.Localization(), remaining));
        }
        else
        {
            m_mapEventsSystem.CloseFinishedElement(MapEventType.SnakeOffer);
            SetText(m_timerText, MapIconLooks.END_TIME_TEXT);
        }

        // TryNext only reports the stage that is due; storing the milestone is left to the caller.
        // This runs after the closing branch too.
        if (m_stages.TryNext(remaining, out var state, out var milestone))
        {
            m_stages.Milestone = milestone;
            SwitchOfferAnimation(state);
        }
    }

    public void SwitchOfferAnimation(SpecialOfferStateType state)
    {
        MapIconLooks.PlayState(m_animator, m_offersAnimationStateTypes, state);
    }

    private void OnSnakeOfferButtonClick() => m_popupShowController.ShowPopup(PopupType.SnakeOffer, null);
}
