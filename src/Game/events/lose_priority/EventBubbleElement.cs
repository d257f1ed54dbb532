namespace Lanternmoor.Game;

/// <summary>
/// The event bubble of a window: a speech bubble naming the running events a player would lose progress in. Its
/// window gives it the reminder list and the events (<see cref="Construct"/>), places it for the level
/// (<see cref="Initialize"/>) and fills it when it opens (<see cref="Show"/>).
/// </summary>
public class EventBubbleElement : Component
{
    public EventBubbleViewModel m_viewModel = new();
    private EventBubbleController? m_controller;

    public EventBubbleController? Controller => m_controller;

    public void Construct(ILoosePriorityHub loosePriorityHub, GameEventsHub events) => m_controller = new EventBubbleController(m_viewModel, loosePriorityHub, events);

    public void Initialize(bool isOneShotLevel) => m_controller?.Initialize(isOneShotLevel);

    public void Show(IRunningLevel? levelModel) => m_controller?.Execute(levelModel);

    public void Close()
    {
    }
}
