namespace Lanternmoor.Game;

/// <summary>References to the goodie bags help window's controls, set by its template.</summary>
public class GoodieBagsHelpWindowViewModel : EventHelpWindowViewModel, IGoodieBagsHelpWindowViewModel
{
}

/// <summary>The controls the goodie bags help window's mediator reads.</summary>
public interface IGoodieBagsHelpWindowViewModel : IEventHelpWindowViewModel
{
}
