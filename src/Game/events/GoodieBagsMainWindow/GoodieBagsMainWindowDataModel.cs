namespace Lanternmoor.Game;

/// <summary>The opener's callback of the goodie bags main window; the window manager writes it before each show.</summary>
public class GoodieBagsMainWindowDataModel : IGoodieBagsMainWindowDataModel
{
    public Action? OnWindowClosed { get; set; }
}

/// <summary>The runtime data of the goodie bags main window.</summary>
public interface IGoodieBagsMainWindowDataModel : IDataModel
{
    Action? OnWindowClosed { get; set; }
}
