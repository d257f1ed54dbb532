namespace Lanternmoor.Game;

/// <summary>What the rate-us window is given: the callback run when it closes either way.</summary>
public interface IRateUsWindowRuntimeData
{
    Action? OnCloseOrTriggeredAction { get; set; }
}
