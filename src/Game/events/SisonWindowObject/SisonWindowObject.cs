using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SisonWindowObject : BaseWindow
{
    private SisonWindowObjectMediator? m_mediator;

    public SisonWindowObjectMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SisonWindowObjectMediator mediator) => m_mediator = mediator;
}
