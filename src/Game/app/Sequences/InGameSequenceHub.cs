/*
 * Stores each injected handler under its class, so that callers fetch one with GetSequence and
 * drive its series themselves; Initialize comes first, because it links the steps.
 */
namespace Lanternmoor.Game;

/// <summary>Holds the five sequence handlers by type; initialising it initialises each handler's chain.</summary>
public class InGameSequenceHub : IInGameSequenceHub, IDisposable
{
    private readonly Dictionary<Type, BaseSequenceHandler> m_sequenceDictionary = new();

    public InGameSequenceHub(
        LevelCompleteSequenceHandler levelComplete,
        FirstEnterLevelCompleteSequenceHandler firstEnterLevelComplete,
        ChapterLoadedSequenceHandler chapterLoaded,
        ForcedHistorySequenceHandler forcedHistory,
        PreLevelSequenceHandler preLevel)
    {
        // The keys are the declared parameter types, not GetType(), so an instance of a derived
        // handler is still found under its base class.
        m_sequenceDictionary.Add(typeof(ChapterLoadedSequenceHandler), chapterLoaded);
        m_sequenceDictionary.Add(typeof(LevelCompleteSequenceHandler), levelComplete);
        m_sequenceDictionary.Add(typeof(FirstEnterLevelCompleteSequenceHandler), firstEnterLevelComplete);
        m_sequenceDictionary.Add(typeof(PreLevelSequenceHandler), preLevel);
        m_sequenceDictionary.Add(typeof(ForcedHistorySequenceHandler), forcedHistory);
    }

    /// <summary>
    /// Matches the exact type: BaseSequenceHandler itself meets the constraint but is no key, and
    /// asking for it throws KeyNotFoundException.
    /// </summary>
    public T GetSequence<T>()
        where T : BaseSequenceHandler => (T)m_sequenceDictionary[typeof(T)];

    public void Initialize()
    {
        foreach (var handler in m_sequenceDictionary.Values)
        {
            // The base version resets the status to InActive, so an activation made before this
            // point is lost.
            handler.InitializeSequence();
            handler.RegisterSequences();
        }
    }

    public void Dispose()
    {
    }
}
