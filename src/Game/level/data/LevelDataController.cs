namespace Lanternmoor.Game;

/// <summary>The level list from the scenario and access to level progress; so far it only listens for the scenario download.</summary>
public class LevelDataController
{
    private readonly EventHolder m_eventHolder;

    public LevelDataController(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public bool IsProgressInitialized { get; private set; }

    public void InitializeLevelProgres(DataBaseHolder dataBaseHolder)
    {
        ArgumentNullException.ThrowIfNull(dataBaseHolder);
        IsProgressInitialized = true;

        // Level progress is initialised once per profile; never listen twice.
        m_eventHolder.OnLoadScenarioDoneEvent -= LoadScenarioDone;
        m_eventHolder.OnLoadScenarioDoneEvent += LoadScenarioDone;

        // Outside local-scenario mode the downloads of another version go, and this version's archive is fetched.
        dataBaseHolder.m_fileManager.RefreshDownloads();
    }

    public void LoadScenarioDone(NetworkFTPStatus status)
    {
    }
}
