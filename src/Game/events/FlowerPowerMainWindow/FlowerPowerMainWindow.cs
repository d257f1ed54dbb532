using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FlowerPowerMainWindow : BaseWindow
{
    private FlowerPowerMainWindowMediator? m_mediator;

    public FlowerPowerMainWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(FlowerPowerMainWindowMediator mediator) => m_mediator = mediator;
}
