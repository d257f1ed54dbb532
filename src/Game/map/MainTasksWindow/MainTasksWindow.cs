using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class MainTasksWindow : BaseWindow
{
    private MainTasksMediator? m_mediator;

    public MainTasksMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(MainTasksMediator mediator) => m_mediator = mediator;
}
