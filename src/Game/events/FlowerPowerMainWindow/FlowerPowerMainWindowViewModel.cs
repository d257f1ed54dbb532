namespace Lanternmoor.Game;

/// <summary>References to the flower power main window's controls, set by its template.</summary>
public class FlowerPowerMainWindowViewModel : EventMainWindowViewModel, IFlowerPowerMainWindowViewModel
{
}

/// <summary>The controls the flower power main window's mediator reads.</summary>
public interface IFlowerPowerMainWindowViewModel : IEventMainWindowViewModel
{
}
