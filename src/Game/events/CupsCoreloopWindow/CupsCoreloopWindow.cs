using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CupsCoreloopWindow : BaseWindow
{
    private CupsCoreloopWindowMediator? m_mediator;

    public CupsCoreloopWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CupsCoreloopWindowMediator mediator) => m_mediator = mediator;
}
