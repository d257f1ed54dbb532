using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class NoAdPlacementPopup : BaseWindow
{
    private NoAdPlacementMediator? m_mediator;

    public NoAdPlacementMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(NoAdPlacementMediator mediator) => m_mediator = mediator;
}
