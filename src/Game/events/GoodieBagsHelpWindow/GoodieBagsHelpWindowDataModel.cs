namespace Lanternmoor.Game;

/// <summary>The runtime data of the goodie bags help window.</summary>
public class GoodieBagsHelpWindowDataModel : EventWindowDataModel
{
}
