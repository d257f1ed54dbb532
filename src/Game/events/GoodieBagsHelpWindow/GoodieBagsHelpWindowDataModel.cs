namespace Lanternmoor.Game;

/// <summary>The opener's callback of the goodie bags help window; the window manager writes it before each show.</summary>
public class GoodieBagsHelpWindowDataModel : IGoodieBagsHelpWindowDataModel
{
    public Action? OnWindowClosed { get; set; }
}

/// <summary>The runtime data of the goodie bags help window.</summary>
public interface IGoodieBagsHelpWindowDataModel : IDataModel
{
    Action? OnWindowClosed { get; set; }
}
