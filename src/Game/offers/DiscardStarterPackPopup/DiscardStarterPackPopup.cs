using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DiscardStarterPackPopup : BaseWindow
{
    private DiscardStarterPackMediator? m_mediator;

    public DiscardStarterPackMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DiscardStarterPackMediator mediator) => m_mediator = mediator;
}
