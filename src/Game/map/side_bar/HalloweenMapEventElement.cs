namespace Lanternmoor.Game;

/// <summary>
/// The Halloween offer's icon for the right bar: shown while the Halloween event runs; a tap opens its special offer.
/// The service never creates it (the seasonal offers are not on sale).
/// </summary>
public class HalloweenMapEventElement : AbstractMapEventElement
{
    public Button? m_halloweenButton;

    private EventHolder m_eventHolder = null!;
    private SpecialEventsHolder m_specialEventsHolder = null!;

    [Inject]
    public void Construct(EventHolder eventHolder, SpecialEventsHolder specialEventsHolder)
    {
        m_eventHolder = eventHolder;
        m_specialEventsHolder = specialEventsHolder;
    }

    public override void Initialize() => Listen(m_halloweenButton, OnHalloweenButtonClick);

    public override void UpdateElement() => CheckExclusives();

    public void CheckExclusives()
    {
        SetActive(m_halloweenButton, false);
        if (m_specialEventsHolder.IsAnyEventActive && Current() is not null)
        {
            SetActive(m_halloweenButton, true);
        }
    }

    private EventBase? Current() => m_specialEventsHolder.GetCurrentEventsList().FirstOrDefault(e => e.eventType == SpecialEventType.Halloween);

    private void OnHalloweenButtonClick()
    {
        if (Current() is { } halloween)
        {
            m_eventHolder.OnShowSpecialOfferWindow(halloween, true);
        }
    }
}
