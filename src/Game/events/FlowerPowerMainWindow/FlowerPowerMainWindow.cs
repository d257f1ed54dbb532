namespace Lanternmoor.Game;

/// <summary>The flower power main window: the event's entry window with its time left, a confirm, a help and a close button.</summary>
public class FlowerPowerMainWindow : EventMainWindowView<FlowerPowerMainWindowViewModel, IFlowerPowerMainWindowMediator>
{
}
