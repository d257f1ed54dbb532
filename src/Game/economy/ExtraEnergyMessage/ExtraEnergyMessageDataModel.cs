namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the extra-energy message; the window manager writes them before each show.</summary>
public class ExtraEnergyMessageDataModel : IDataModel
{
    public Action? OnClose { get; set; }
}
