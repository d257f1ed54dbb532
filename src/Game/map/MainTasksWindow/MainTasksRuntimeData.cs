namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the main tasks window; the window manager writes them before each show.</summary>
public class MainTasksRuntimeData : IDataModel
{
    public bool IsWindowOpenedFromMap { get; set; }
}
