namespace Lanternmoor.Game;

/// <summary>Turns one level description into the playable level of the level scene; called once per scene.</summary>
public interface ILevelBuilder
{
    /// <param name="difficultyModel">The difficulty record of the level's range; none when no range holds the level.</param>
    void Build(LevelModel levelModel, DifficultyModel? difficultyModel);
}
