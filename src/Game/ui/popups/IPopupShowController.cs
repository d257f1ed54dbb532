namespace Lanternmoor.Game;

/// <summary>Shows the popups of the queue through the popup items it holds.</summary>
public interface IPopupShowController
{
    void Initialize();
}
