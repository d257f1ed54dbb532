namespace Lanternmoor.Game;

/// <summary>The flower power help window: how the event works, with a close button.</summary>
public class FlowerPowerHelpWindow : EventHelpWindowView<FlowerPowerHelpWindowViewModel, IFlowerPowerHelpWindowMediator>
{
}
