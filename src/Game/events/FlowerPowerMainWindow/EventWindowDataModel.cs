namespace Lanternmoor.Game;

/// <summary>The opener's callback of a flower power or goodie bags window; the window manager writes it before each show.</summary>
public abstract class EventWindowDataModel : IDataModel
{
    public Action? OnWindowClosed { get; set; }
}
