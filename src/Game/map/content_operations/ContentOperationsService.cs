namespace Lanternmoor.Game;

/// <summary>The content operations of the star-building locations and puzzles; so far it only remembers being initialised.</summary>
public class ContentOperationsService : IContentOperationsService, IContentOperationsBootstrap
{
    private readonly SBContentOperationsProvider m_sbProvider;
    private readonly PuzzleContentOperationsProvider m_puzzleProvider;

    public ContentOperationsService(SBContentOperationsProvider sbProvider, PuzzleContentOperationsProvider puzzleProvider)
    {
        m_sbProvider = sbProvider;
        m_puzzleProvider = puzzleProvider;
    }

    public SBContentOperationsProvider SBProvider => m_sbProvider;

    public PuzzleContentOperationsProvider PuzzleProvider => m_puzzleProvider;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>The badges are not drawn yet: nothing to recompute.</summary>
    public void UpdateElements(ContentOperationsType type)
    {
    }
}
