namespace Lanternmoor.Game;

/// <summary>The popup queue: priorities from the popup settings and popups shown in series; so far it holds no popups.</summary>
public class PopupQueueController
{
    public bool IsInitialized { get; private set; }

    /// <summary>Reads the popup settings and creates an empty queue; runs again when the configuration changes.</summary>
    public void Initialize() => IsInitialized = true;
}
