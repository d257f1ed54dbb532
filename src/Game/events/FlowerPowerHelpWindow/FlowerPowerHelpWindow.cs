using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The flower power help window: how the event works, with a close button.</summary>
public class FlowerPowerHelpWindow : EventHelpWindowView<FlowerPowerHelpWindowViewModel>
{
    public IFlowerPowerHelpWindowMediator? Mediator { get; private set; }

    [Inject]
    public void Construct(IFlowerPowerHelpWindowMediator mediator)
    {
        Mediator = mediator;
        Bind(mediator);
    }
}
