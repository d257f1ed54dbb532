namespace Lanternmoor.Game;

/// <summary>References to the flower power help window's controls, set by its template.</summary>
public class FlowerPowerHelpWindowViewModel : EventHelpWindowViewModel, IFlowerPowerHelpWindowViewModel
{
}

/// <summary>The controls the flower power help window's mediator reads.</summary>
public interface IFlowerPowerHelpWindowViewModel : IEventHelpWindowViewModel
{
}
