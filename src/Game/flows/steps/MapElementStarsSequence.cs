namespace Lanternmoor.Game;

/// <summary>Map step: the element of the level completed last shows its new stars and releases when done; with no such element the step releases at once.</summary>
public class MapElementStarsSequence : SequenceStep
{
    private readonly SessionDataContainer m_sessionDataContainer;
    private readonly EventHolder m_eventHolder;
    private List<MapElement> m_currentMapElements = new();

    public MapElementStarsSequence(SessionDataContainer sessionData, EventHolder eventHolder)
    {
        m_sessionDataContainer = sessionData;
        m_eventHolder = eventHolder;
    }

    public override void Execute()
    {
        m_currentMapElements = m_eventHolder.OnInitializeCurrentChapterElements() ?? new List<MapElement>();
        var last = m_sessionDataContainer.LastCompletedLevelNumber;
        foreach (var element in m_currentMapElements)
        {
            if (element.m_levelNumber == last)
            {
                element.CheckForStarsUpgrade(OnRelease);
                return;
            }
        }

        OnRelease();
    }
}
