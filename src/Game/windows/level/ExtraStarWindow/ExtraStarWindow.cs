using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ExtraStarWindow : BaseWindow
{
    private ExtraStarMediator? m_mediator;

    public ExtraStarMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ExtraStarMediator mediator) => m_mediator = mediator;
}
