/*
 * Gives callers one way to reach a series handler, by its class or by the road that leads to it.
 * The constructor fills a dictionary keyed by concrete class, and both Series and PreLevel read it
 * through GetSequence. Initialize then prepares and links the handlers, so it must come before a
 * series is run.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Holds the five sequence handlers by type. The application container initialises it once, at start
/// (<see cref="Initialize"/>), and the dependency-injection container disposes it at quit.
/// </summary>
public class InGameSequenceHub : IInGameSequenceHub, IDisposable
{
    private readonly Dictionary<Type, BaseSequenceHandler> m_sequenceDictionary = new();
    private bool m_isInitialized;

    public InGameSequenceHub(
        LevelCompleteSequenceHandler levelComplete,
        FirstEnterLevelCompleteSequenceHandler firstEnterLevelComplete,
        ChapterLoadedSequenceHandler chapterLoaded,
        ForcedHistorySequenceHandler forcedHistory,
        PreLevelSequenceHandler preLevel)
    {
        // Insertion order is initialisation order.
        m_sequenceDictionary.Add(typeof(ChapterLoadedSequenceHandler), chapterLoaded);
        m_sequenceDictionary.Add(typeof(LevelCompleteSequenceHandler), levelComplete);
        m_sequenceDictionary.Add(typeof(FirstEnterLevelCompleteSequenceHandler), firstEnterLevelComplete);
        m_sequenceDictionary.Add(typeof(PreLevelSequenceHandler), preLevel);
        m_sequenceDictionary.Add(typeof(ForcedHistorySequenceHandler), forcedHistory);
    }

    public int Count => m_sequenceDictionary.Count;

    /// <summary>
    /// Matches the exact key, so asking for BaseSequenceHandler itself gives null, as does any
    /// lookup after Dispose.
    /// </summary>
    public TSequence? GetSequence<TSequence>()
        where TSequence : BaseSequenceHandler =>
        m_sequenceDictionary.TryGetValue(typeof(TSequence), out var handler) ? handler as TSequence : null;

    /// <summary>
    /// A road without a case here gives null, so callers must allow for it; the pre-level handler
    /// is reached through PreLevel instead.
    /// </summary>
    public BaseSequenceHandler? Series(SequenceRoad road) => road switch
    {
        SequenceRoad.ChapterLoaded => GetSequence<ChapterLoadedSequenceHandler>(),
        SequenceRoad.AfterWin => GetSequence<LevelCompleteSequenceHandler>(),
        SequenceRoad.AfterFirstWin => GetSequence<FirstEnterLevelCompleteSequenceHandler>(),
        SequenceRoad.ForcedHistory => GetSequence<ForcedHistorySequenceHandler>(),
        _ => null,
    };

    public IPreLevelSequence? PreLevel => GetSequence<PreLevelSequenceHandler>();

    public void Initialize()
    {
        // Linking twice would run every step twice per release.
        if (m_isInitialized)
        {
            return;
        }

        // Set before the loop, so a handler that calls back into Initialize returns at once.
        m_isInitialized = true;
        foreach (var handler in m_sequenceDictionary.Values)
        {
            // Each handler prepares its steps before linking them.
            handler.InitializeSequence();
            handler.RegisterSequences();
        }
    }

    /// <summary>
    /// Empties the lookup only; the handlers themselves are not disposed here.
    /// </summary>
    public void Dispose() => m_sequenceDictionary.Clear();
}
