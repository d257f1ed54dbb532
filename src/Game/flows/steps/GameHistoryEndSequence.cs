namespace Lanternmoor.Game;

/// <summary>
/// Map step: when the levels completed close a chapter whose end story was not seen, the story screen shows it; its
/// close releases. While the story stands on screen the step waits on the player, who reads at their own pace, and is
/// not reported as stuck.
/// </summary>
public class GameHistoryEndSequence : SequenceStep, IPlayerPacedSequence
{
    private readonly EventHolder m_eventHolder;
    private readonly IGameState m_gameState;
    private readonly SessionDataContainer m_sessionData;
    private readonly LevelDataController m_levelDataController;
    private readonly Lazy<UIController> m_ui;

    /// <param name="ui">Made when the application container starts, after the sequences are.</param>
    public GameHistoryEndSequence(EventHolder eventHolder, IGameState gameState, LevelDataController levelDataController, SessionDataContainer sessionData, Lazy<UIController> ui)
    {
        m_ui = ui;
        m_eventHolder = eventHolder;
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_levelDataController = levelDataController;
    }

    public bool IsWaitingForPlayer => m_ui.Value.IsStoryScreenShown;

    public override void Execute()
    {
        var completed = m_levelDataController.GetLevelCountComplete();
        if (GlobalConst.LEVEL_CHAPTER_NUMBERS_FOR_HISTORY_SCREEN.Contains(completed - 1))
        {
            var chapter = m_levelDataController.GetChapterByLevelNumber(completed - 1);
            var gameState = m_gameState;
            if (!gameState.HasKey(GlobalConst.HISTORY_END + chapter.ToString(CultureInfo.InvariantCulture)))
            {
                var session = m_sessionData;
                var season = session.CurrentSeason;
                if (season < 1 && gameState.HasKey(GlobalConst.ACTIVE_SEASON))
                {
                    season = gameState.GetStateIntValue(GlobalConst.ACTIVE_SEASON, 0);
                }

                session.CurrentSeason = season;
                m_eventHolder.OnSetRaycastBlockerActivity(false);
                m_eventHolder.OnShowHistoryScren(false, OnRelease);
                return;
            }
        }

        OnRelease();
    }
}
