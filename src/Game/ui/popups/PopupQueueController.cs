namespace Lanternmoor.Game;

/// <summary>The popup queue: priorities from the popup settings and popups shown in series; so far it holds no popups and never runs a series.</summary>
public class PopupQueueController
{
    public bool IsInitialized { get; private set; }

    /// <summary>A popup series is running: it moves the HUD's side elements once at its start and once at its end, so windows leave them alone meanwhile.</summary>
    public bool IsPopupSequenceActive { get; internal set; }

    /// <summary>Reads the popup settings and creates an empty queue; runs again when the configuration changes.</summary>
    public void Initialize() => IsInitialized = true;

    /// <summary>Shows the queued popups one after the other and then runs <paramref name="onFinish"/>; with none queued it runs at once.</summary>
    public void ShowOffers(Action onFinish)
    {
        Lanternmoor.Engine.Log.Info("[QueueController] No items to show");
        onFinish?.Invoke();
    }
}
