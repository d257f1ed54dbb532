using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CupsEventFinalizeWindow : BaseWindow
{
    private CupsEventFinalizeMediator? m_mediator;

    public CupsEventFinalizeMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CupsEventFinalizeMediator mediator) => m_mediator = mediator;
}
