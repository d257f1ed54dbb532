using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LoseLevelAdPlacementWindow : BaseWindow
{
    private ILoseLevelAdPlacementMediator? m_mediator;

    public ILoseLevelAdPlacementMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ILoseLevelAdPlacementMediator mediator) => m_mediator = mediator;
}
