namespace Lanternmoor.Game;

/// <summary>The logic of the extra-energy message, as its view calls it.</summary>
public interface IExtraEnergyMessageMediator : IMediator
{
    /// <summary>Runs the caller's on-close action and stops the tap-to-continue pulse; the view calls it as it closes.</summary>
    void ExecutClose();

    /// <summary>Starts the count from the regular to the royal maximum of energy and the tap-to-continue pulse.</summary>
    void ExecutShow();

    /// <summary>The close button: asks the window manager to close the window.</summary>
    void OnClose();
}
