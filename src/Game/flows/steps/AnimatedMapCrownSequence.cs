namespace Lanternmoor.Game;

/// <summary>
/// Map step: every element of the chapter refreshes its crown and stars; the element of the level completed last
/// animates its crown and releases when done. With no such element the step releases at once.
/// </summary>
public class AnimatedMapCrownSequence : SequenceStep
{
    private readonly IGameState m_gameState;
    private readonly LevelDataController m_levelDataController;
    private readonly SessionDataContainer m_sessionData;
    private readonly SessionDataContainer m_sessionDataContainer;
    private readonly EventHolder m_eventHolder;
    private List<MapElement> m_currentMapElements = new();

    public AnimatedMapCrownSequence(IGameState gameState, LevelDataController levelDataController, SessionDataContainer sessionData, EventHolder eventHolder)
    {
        m_gameState = gameState;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
        m_sessionDataContainer = sessionData;
        m_eventHolder = eventHolder;
    }

    public override void Execute()
    {
        var gameState = m_gameState;
        if (!gameState.HasKey(GlobalConst.ANIM_CROWN_BAR_PLAYED) && m_levelDataController.GetLevelCountComplete() == 1)
        {
            gameState.SetState(GlobalConst.ANIM_CROWN_BAR_PLAYED, 1);
        }

        m_currentMapElements = m_eventHolder.OnInitializeCurrentChapterElements() ?? new List<MapElement>();
        var last = m_sessionDataContainer.LastCompletedLevelNumber;
        var found = false;
        foreach (var element in m_currentMapElements)
        {
            if (!found && element.m_levelNumber == last)
            {
                found = true;
                element.CheckIfCrownReady(OnRelease);
            }
            else
            {
                element.CheckIfCrownReady(null);
            }
        }

        if (!found)
        {
            OnRelease();
        }
    }
}
