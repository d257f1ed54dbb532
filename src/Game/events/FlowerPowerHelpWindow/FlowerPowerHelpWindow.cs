using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FlowerPowerHelpWindow : BaseWindow
{
    private FlowerPowerHelpWindowMediator? m_mediator;

    public FlowerPowerHelpWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(FlowerPowerHelpWindowMediator mediator) => m_mediator = mediator;
}
