namespace Lanternmoor.Game;

/// <summary>The tips shown on the loading screens; holds none yet.</summary>
public class LoadingTipsService
{
    public bool IsInitialized { get; private set; }

    public bool IsFilteredByConfig { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>Keeps only the tips the feature configuration allows.</summary>
    public void UpdateListAccordingToConfig() => IsFilteredByConfig = true;
}
