using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class PendingWindow : BaseWindow
{
    private PendingWindowMediator? m_mediator;

    public PendingWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(PendingWindowMediator mediator) => m_mediator = mediator;
}
