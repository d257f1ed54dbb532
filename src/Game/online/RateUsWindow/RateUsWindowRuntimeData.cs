namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the rate-us window; the window manager writes them before each show.</summary>
public class RateUsWindowRuntimeData : IDataModel, IRateUsWindowRuntimeData
{
    public Action? OnCloseOrTriggeredAction { get; set; }
}
