namespace Lanternmoor.Game;

/// <summary>The goodie bags help window: how the event works, with a close button.</summary>
public class GoodieBagsHelpWindow : EventHelpWindowView<GoodieBagsHelpWindowViewModel, IGoodieBagsHelpWindowMediator>
{
}
