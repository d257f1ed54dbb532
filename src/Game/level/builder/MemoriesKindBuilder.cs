namespace Lanternmoor.Game;

/// <summary>
/// The build of the memories kind: the pictures of the level (halves, colours or the common
/// ones), the layers dealt by <see cref="MemoriesBuilder"/>, and the memories service that runs them.
/// </summary>
public sealed class MemoriesKindBuilder : ILevelKindBuilder
{
    public static readonly MemoriesKindBuilder Instance = new();

    private MemoriesKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.TwinSprites(levelModel, difficultyModel, levelModel.IsHalves, () => MemoriesBuilder.PairsOf(levelModel) * (levelModel.IsColor ? 3 : 1));

        // The search radius of the second card of a pair: near on easy levels, anywhere on hard ones.
        var radius = levelModel.Difficulty switch
        {
            LevelDataModel.VERY_HARD => 6,
            LevelDataModel.HARD => 3,
            _ => 2,
        };
        var builder = new MemoriesBuilder(levelModel, level.FactoryItem, sprites, level.FactoryMemoriesCard, level.BWMaterial(levelModel), radius);
        builder.Build(level.Steps);
        level.Steps.AddOrRun("memories level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.LevelMemoriesCards = builder.GetLevelMemoriesCards();
            data.PairCount = builder.PairCount;
            level.Services.InitLevelMemoriesService(levelModel);
        });
    }
}
