using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>Map step: the story of the current chapter's start shows once; its close releases.</summary>
public class GameHistoryStartSequence : SequenceStep
{
    private readonly EventHolder m_eventHolder;
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly GlobalConst m_globalConst;

    public GameHistoryStartSequence(DataBaseHolder dataBaseHolder, EventHolder eventHolder, GlobalConst globalConst)
    {
        m_eventHolder = eventHolder;
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
    }

    public override void Execute()
    {
        var levels = m_dataBaseHolder.m_levelDataController;
        var index = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        if (m_dataBaseHolder.m_gameState.HasKey(m_globalConst.HISTORY_BEGIN + index.ToString(CultureInfo.InvariantCulture)))
        {
            OnRelease();
            return;
        }

        m_eventHolder.OnSetRaycastBlockerActivity(false);
        m_eventHolder.OnShowHistoryScren(true, OnRelease);
    }
}
