namespace Lanternmoor.Game;

/// <summary>Badges wait until the start-up tutorials are done and at least two levels are complete.</summary>
internal static class StartupTutorialsCheck
{
    public static bool IsDone(DataBaseHolder data, GlobalConst k) =>
        data.m_levelDataController.GetLevelCountComplete() >= 2 && data.m_gameState.GetStateIntValue(k.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 0) >= 1;
}
