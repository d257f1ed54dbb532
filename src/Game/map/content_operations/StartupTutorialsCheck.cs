namespace Lanternmoor.Game;

/// <summary>Badges wait until the start-up tutorials are done and at least two levels are complete.</summary>
internal static class StartupTutorialsCheck
{
    public static bool IsDone(LevelDataController levels, IGameState state) =>
        levels.GetLevelCountComplete() >= 2 && state.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FINISHED_FIRST_TUTORIALS, 0) >= 1;
}
