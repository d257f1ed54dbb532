using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RateUsWindow : BaseWindow
{
    private RateUsWindowMediator? m_mediator;

    public RateUsWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(RateUsWindowMediator mediator) => m_mediator = mediator;
}
