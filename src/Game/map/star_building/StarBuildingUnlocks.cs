namespace Lanternmoor.Game;

/// <summary>
/// Which star-building location the saved progress has unlocked and the player has not opened yet: the second
/// once its chapter is reached and enough levels are won, the third with its chapter, the fourth to sixth with their
/// chapter and their opening tutorial begun. The furthest one wins; -1 when none waits. The map opens that location
/// (and marks it opened), and the HUD's star-building panel shows it.
/// </summary>
public static class StarBuildingUnlocks
{
    public static int WaitingLocation(int puzzleIndex, int levelsComplete, Func<string, bool> hasKey)
    {
        var waiting = -1;
        if (puzzleIndex >= GlobalConst.AREA2_ACTIVE_CHAPTER && levelsComplete >= GlobalConst.SB_2_OPEN_LEVEL_NUMBER && !hasKey(GlobalConst.LOCATION_1_OPENED))
        {
            waiting = 1;
        }

        if (puzzleIndex >= GlobalConst.AREA3_ACTIVE_CHAPTER && !hasKey(GlobalConst.LOCATION_2_OPENED))
        {
            waiting = 2;
        }

        if (puzzleIndex >= GlobalConst.AREA4_ACTIVE_CHAPTER && hasKey(GlobalConst.TUTORIAL_KEY_OPEN_SB_4) && !hasKey(GlobalConst.LOCATION_3_OPENED))
        {
            waiting = 3;
        }

        if (puzzleIndex >= GlobalConst.AREA5_ACTIVE_CHAPTER && hasKey(GlobalConst.TUTORIAL_KEY_OPEN_SB_5) && !hasKey(GlobalConst.LOCATION_4_OPENED))
        {
            waiting = 4;
        }

        if (puzzleIndex >= GlobalConst.AREA6_ACTIVE_CHAPTER && hasKey(GlobalConst.TUTORIAL_KEY_OPEN_SB_6) && !hasKey(GlobalConst.LOCATION_5_OPENED))
        {
            waiting = 5;
        }

        return waiting;
    }
}
