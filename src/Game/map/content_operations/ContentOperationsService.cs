namespace Lanternmoor.Game;

/// <summary>
/// Keeps the HUD's registered badges by content kind and shows each from its kind's provider. Lifecycle: one for
/// the run; the application container calls <see cref="Initialize"/> once at start-up; the HUD panels register
/// their badges on entering and unregister them on leaving.
/// </summary>
public class ContentOperationsService : IContentOperationsService, IContentOperationsBootstrap
{
    private readonly SBContentOperationsProvider m_sbContentProvider;
    private readonly PuzzleContentOperationsProvider m_puzzleContentProvider;
    private readonly IGameState m_gameState;
    private readonly LevelDataController m_levelDataController;
    private readonly Dictionary<ContentOperationsType, List<ContentOperationsUIElement>> m_cachedElements = new(2);

    public ContentOperationsService(SBContentOperationsProvider sbProvider, PuzzleContentOperationsProvider puzzleProvider, IGameState gameState, LevelDataController levelDataController)
    {
        m_sbContentProvider = sbProvider;
        m_puzzleContentProvider = puzzleProvider;
        m_gameState = gameState;
        m_levelDataController = levelDataController;
    }

    public SBContentOperationsProvider SBProvider => m_sbContentProvider;

    public PuzzleContentOperationsProvider PuzzleProvider => m_puzzleContentProvider;

    public bool IsInitialized { get; private set; }

    /// <summary>A player from before the start-up tutorials were recorded who has played past them counts as having finished them.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        var state = m_gameState;
        var key = GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS;
        if (m_levelDataController.GetLevelCountComplete() > 1 && state.GetStateIntValue(key, 0) < 1)
        {
            state.SetState(key, 1);
        }
    }

    public void RegisterNewElement(ContentOperationsUIElement? element)
    {
        if (element is null)
        {
            return;
        }

        if (!m_cachedElements.TryGetValue(element.ElementType, out var list))
        {
            m_cachedElements[element.ElementType] = list = new List<ContentOperationsUIElement>();
        }

        list.Add(element);
        UpdateElement(element);
    }

    public void DeRegisterElement(ContentOperationsUIElement? element)
    {
        if (element is not null && m_cachedElements.TryGetValue(element.ElementType, out var list) && list.Count > 0)
        {
            list.Remove(element);
        }
    }

    public void UpdateElements(ContentOperationsType type)
    {
        if (m_cachedElements.TryGetValue(type, out var list))
        {
            foreach (var element in list.ToList())
            {
                UpdateElement(element);
            }
        }
    }

    private void UpdateElement(ContentOperationsUIElement element)
    {
        IContentOperationProvider provider = element.ElementType switch
        {
            ContentOperationsType.PuzzleOperations => m_puzzleContentProvider,
            ContentOperationsType.StarBuildingOperations => m_sbContentProvider,
            _ => throw new ArgumentOutOfRangeException("type", element.ElementType, "Content Type of " + element.ElementType + " is not provided."),
        };
        provider.UpdateData();
        element.UpdateCounterObject(provider.HasAvailableContent);
    }
}
