namespace Lanternmoor.Game;

/// <summary>The result and the level the level-complete windows show.</summary>
public interface ILevelCompleteWindowRuntimeData
{
    LevelData? CurrentLevelData { get; set; }

    LevelModel? LevelModel { get; set; }
}
