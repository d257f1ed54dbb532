using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>The current chapter's puzzle has collected pieces not yet placed.</summary>
public class PuzzleContentOperationsProvider : IContentOperationProvider
{
    private readonly DataBaseHolder m_dataBaseHolder;
    private readonly GlobalConst m_globalConst;

    public PuzzleContentOperationsProvider(DataBaseHolder dataBaseHolder, GlobalConst globalConst)
    {
        m_dataBaseHolder = dataBaseHolder;
        m_globalConst = globalConst;
    }

    public bool HasAvailableContent { get; private set; }

    public void UpdateData()
    {
        if (!StartupTutorialsCheck.IsDone(m_dataBaseHolder, m_globalConst))
        {
            HasAvailableContent = false;
            return;
        }

        var collected = m_dataBaseHolder.m_profilesContainer.GetPuzzlesCollectedCount();
        var puzzle = m_dataBaseHolder.m_levelDataController.GetCurrentPuzzleIndex().ToString(CultureInfo.InvariantCulture);
        var unplaced = 0;
        for (var piece = 0; piece < m_globalConst.TOTAL_PUZZLE_PIECES && piece < collected; piece++)
        {
            var key = m_globalConst.PUZZLE_PLACED + "_" + puzzle + "_" + piece.ToString(CultureInfo.InvariantCulture);
            if (m_dataBaseHolder.m_gameState.GetStateIntValue(key, 0) < 1)
            {
                unplaced++;
            }
        }

        HasAvailableContent = unplaced > 0;
    }
}
