namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the level-complete, lose-complete and cycled level-complete windows; the window manager writes them before each show.</summary>
public class LevelCompleteWindowRuntimeData : ILevelCompleteWindowRuntimeData, IDataModel
{
    public LevelData? CurrentLevelData { get; set; }

    public LevelModel? LevelModel { get; set; }
}
