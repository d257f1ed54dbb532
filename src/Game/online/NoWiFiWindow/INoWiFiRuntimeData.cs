namespace Lanternmoor.Game;

/// <summary>The caller's two answers to the no-connection window.</summary>
public interface INoWiFiRuntimeData : IDataModel
{
    Action? OnRetryAction { get; set; }

    Action? OnCloseAction { get; set; }
}
