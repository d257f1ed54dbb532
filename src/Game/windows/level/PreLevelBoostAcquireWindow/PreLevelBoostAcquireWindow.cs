using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class PreLevelBoostAcquireWindow : BaseWindow
{
    private PreLevelBoostAcquireMediator? m_mediator;

    public PreLevelBoostAcquireMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(PreLevelBoostAcquireMediator mediator) => m_mediator = mediator;
}
