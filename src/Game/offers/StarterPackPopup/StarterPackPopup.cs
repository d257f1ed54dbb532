using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class StarterPackPopup : BaseWindow
{
    private StarterPackMediator? m_mediator;

    public StarterPackMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(StarterPackMediator mediator) => m_mediator = mediator;
}
