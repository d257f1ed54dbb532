namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the starter pack popup; the window manager writes them before each show.</summary>
public class StarterPackRuntimeData : IDataModel
{
    public Action? OnExitAction { get; set; }
}
