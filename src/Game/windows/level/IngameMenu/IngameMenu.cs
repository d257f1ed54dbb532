using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class IngameMenu : BaseWindow
{
    private IngameMenuMediator? m_mediator;

    public IngameMenuMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(IngameMenuMediator mediator) => m_mediator = mediator;
}
