namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the beginner offer; the window manager writes them before each show.</summary>
public class BeginnerOfferRuntimeData : IDataModel
{
    public Action? OnWindowCloseAction { get; set; }
}
