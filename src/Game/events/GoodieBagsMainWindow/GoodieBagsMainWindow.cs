namespace Lanternmoor.Game;

/// <summary>The goodie bags main window: the event's entry window with its time left, a confirm, a help and a close button.</summary>
public class GoodieBagsMainWindow : EventMainWindowView<GoodieBagsMainWindowViewModel, IGoodieBagsMainWindowMediator>
{
}
