namespace Lanternmoor.Game;

/// <summary>The runtime data of the goodie bags main window.</summary>
public class GoodieBagsMainWindowDataModel : EventWindowDataModel
{
}
