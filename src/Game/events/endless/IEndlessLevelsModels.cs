namespace Lanternmoor.Game;

/// <summary>What the endless cups levels hold: the level list and the position counter.</summary>
public interface IEndlessLevelsModels
{
    List<LevelModel>? CupsEventLevels { get; }

    int CurrentLevelIndexValue { get; }
}
