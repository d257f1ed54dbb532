using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class InfoLoop : BaseWindow
{
    private InfoLoopMediator? m_mediator;

    public InfoLoopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(InfoLoopMediator mediator) => m_mediator = mediator;
}
