namespace Lanternmoor.Game;

/// <summary>A HUD button's badge source: nothing to offer until the start-up lessons are done, then what the source finds.</summary>
public abstract class ContentOperationsProvider : IContentOperationProvider
{
    protected readonly IGameState m_gameState;
    protected readonly ProfilesContainer m_profilesContainer;
    protected readonly LevelDataController m_levelDataController;
    protected readonly SessionDataContainer m_sessionData;

    protected ContentOperationsProvider(IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
    }

    public bool HasAvailableContent { get; private set; }

    public void UpdateData() => HasAvailableContent = StartupTutorialsCheck.IsDone(m_levelDataController, m_gameState) && FindsContent();

    /// <summary>Whether there is something to do, once the start-up lessons are done.</summary>
    protected abstract bool FindsContent();
}
