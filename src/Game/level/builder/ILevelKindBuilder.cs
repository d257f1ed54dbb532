namespace Lanternmoor.Game;

/// <summary>
/// The build setup of one level kind: makes the kind's items through the level builder's services and starts
/// the services the kind needs. The level builder has filled the common part of the level data before.
/// </summary>
public interface ILevelKindBuilder
{
    void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel);
}
