namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the level exit warning; the window manager writes them before each show.</summary>
public class LevelExitWarningRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }

    public Action? OnContinueAction { get; set; }
}
