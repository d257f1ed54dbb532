namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the update warning; the window manager writes them before each show.</summary>
public class AutoUpdateWarningRuntimeData : IDataModel
{
    public Action? OnInstallButtonClick { get; set; }
}
