using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class InfoLoopStarbuilding : BaseWindow
{
    private InfoLoopStarbuildingMediator? m_mediator;

    public InfoLoopStarbuildingMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(InfoLoopStarbuildingMediator mediator) => m_mediator = mediator;
}
