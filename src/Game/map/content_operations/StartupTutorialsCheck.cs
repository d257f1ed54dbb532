namespace Lanternmoor.Game;

/// <summary>Badges wait until the start-up tutorials are done and at least two levels are complete.</summary>
internal static class StartupTutorialsCheck
{
    public static bool IsDone(DataBaseHolder data) =>
        data.m_levelDataController.GetLevelCountComplete() >= 2 && data.m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 0) >= 1;
}
