namespace Lanternmoor.Game;

/// <summary>The controls of the no-connection window.</summary>
public interface INoWiFiViewModel : IViewModel
{
    Button? RetryButton { get; }

    Button? CloseButton { get; }
}
