namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the advertisement-not-ready popup; the window manager writes them before each show.</summary>
public class AdsNotReadyRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }
}
