namespace Lanternmoor.Game;

/// <summary>The logic of the core-loop windows: what showing and closing do, and the close request.</summary>
public interface IInfoLoopMediator : IShowingClosingMediator
{
    void OnClose();
}
