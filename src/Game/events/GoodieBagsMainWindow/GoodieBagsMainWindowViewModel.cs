namespace Lanternmoor.Game;

/// <summary>References to the goodie bags main window's controls, set by its template.</summary>
public class GoodieBagsMainWindowViewModel : EventMainWindowViewModel, IGoodieBagsMainWindowViewModel
{
}

/// <summary>The controls the goodie bags main window's mediator reads.</summary>
public interface IGoodieBagsMainWindowViewModel : IEventMainWindowViewModel
{
}
