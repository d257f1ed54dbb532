namespace Lanternmoor.Game;

/// <summary>The logic of the extra-energy message, as its view calls it.</summary>
public interface IExtraEnergyMessageMediator : IShowingClosingMediator
{
    /// <summary>The close button: asks the window manager to close the window.</summary>
    void OnClose();
}
