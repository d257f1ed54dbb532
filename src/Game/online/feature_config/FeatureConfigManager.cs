namespace Lanternmoor.Game;

/// <summary>The feature configuration; so far reading it reads nothing and only raises <see cref="m_onConfigLoaded"/>.</summary>
public class FeatureConfigManager
{
    /// <summary>Raised after every read of the feature configuration file.</summary>
    public Action? m_onConfigLoaded;

    public bool IsInitialized { get; private set; }

    public int ReadCount { get; private set; }

    /// <summary>Reads the configuration at once, so the loaded notification is raised before this returns.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        ReadConfigData();
    }

    public void ReadConfigData()
    {
        ReadCount++;
        m_onConfigLoaded?.Invoke();
    }

    /// <summary>Runs before every content-scene load.</summary>
    public void FetchDataIfNeeded()
    {
    }
}
