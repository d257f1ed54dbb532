namespace Lanternmoor.Game;

/// <summary>The decoration objects of one season.</summary>
public class EventsDecorModel
{
    public SpecialEventType m_eventType;
    public List<GameObject> m_eventDecorObjects = new();
}

/// <summary>The seasons a decorated view knows, each with its objects.</summary>
public class EventsDecorViewModel
{
    public List<EventsDecorModel> m_eventModels = new();
}

/// <summary>Turns the running seasons' decorations of a view on or off.</summary>
public class EventsDecorController
{
    private readonly EventsDecorViewModel m_viewModel;
    private readonly SpecialEventsHolder m_specialEventsHolder;

    public EventsDecorController(EventsDecorViewModel viewModel, SpecialEventsHolder specialEventsHolder)
    {
        m_viewModel = viewModel;
        m_specialEventsHolder = specialEventsHolder ?? throw new ArgumentNullException(nameof(specialEventsHolder));
    }

    public bool HasAnyActiveEvents() => m_specialEventsHolder.GetCurrentEventsList().Count > 0;

    public void EnableDecorView()
    {
        if (HasAnyActiveEvents())
        {
            CheckCurrentEvents(true);
        }
    }

    public void DisableDecorView()
    {
        if (HasAnyActiveEvents())
        {
            CheckCurrentEvents(false);
        }
    }

    /// <summary>For each running season in order, the first model of its type shows (or hides) all its objects.</summary>
    public void CheckCurrentEvents(bool status)
    {
        foreach (var running in m_specialEventsHolder.GetCurrentEventsList())
        {
            var model = m_viewModel.m_eventModels.FirstOrDefault(m => m.m_eventType == running.eventType);
            foreach (var decor in model?.m_eventDecorObjects ?? [])
            {
                decor.SetActive(status);
            }
        }
    }
}

/// <summary>
/// A view's seasonal decorations (snow at New Year, pumpkins at Halloween): shown when the view is enabled while
/// their season runs, hidden again when it is disabled. They do not follow a season that starts while the view is up.
/// </summary>
public class EventsDecorElement : Component
{
    public EventsDecorViewModel m_viewModel = new();
    private EventsDecorController? m_controller;

    public EventsDecorController? Controller => m_controller;

    [Inject]
    public void Construct(SpecialEventsHolder specialEventsHolder)
    {
        m_controller = new EventsDecorController(m_viewModel, specialEventsHolder);
        if (GameObject.ActiveInHierarchy)
        {
            m_controller.EnableDecorView();
        }
    }

    protected override void OnEnable() => m_controller?.EnableDecorView();

    protected override void OnDisable() => m_controller?.DisableDecorView();
}
