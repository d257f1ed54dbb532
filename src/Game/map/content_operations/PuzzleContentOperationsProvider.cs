/*
 * Reports puzzle work by checking the placed flag of each collected piece of the current puzzle;
 * the base class calls this check only after the start-up lessons are done.
 */
namespace Lanternmoor.Game;

/// <summary>The current chapter's puzzle has collected pieces not yet placed.</summary>
public class PuzzleContentOperationsProvider : ContentOperationsProvider
{
    public PuzzleContentOperationsProvider(IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData)
        : base(gameState, profilesContainer, levelDataController, sessionData)
    {
    }

    protected override bool FindsContent()
    {
        var collected = m_profilesContainer.GetPuzzlesCollectedCount();
        var puzzle = m_levelDataController.GetCurrentPuzzleIndex().ToString(CultureInfo.InvariantCulture);
        var unplaced = 0;
        // Both bounds apply: with 3 collected, indices 0 to 2 are checked, and a single unset flag
        // makes the result true.
        for (var piece = 0; piece < GlobalConst.TOTAL_PUZZLE_PIECES && piece < collected; piece++)
        {
            var key = GlobalConst.PUZZLE_PLACED + "_" + puzzle + "_" + piece.ToString(CultureInfo.InvariantCulture);
            if (m_gameState.GetStateIntValue(key, 0) < 1)
            {
                unplaced++;
            }
        }

        return unplaced > 0;
    }
}
