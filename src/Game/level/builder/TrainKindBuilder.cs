namespace Lanternmoor.Game;

/// <summary>
/// The build of the train kinds, "train" and "trainHalf": the level's pictures (halves for the
/// half train), the pairs and fakes dealt by <see cref="TrainBuilder"/>, and the train that carries the twins.
/// </summary>
public sealed class TrainKindBuilder : ILevelKindBuilder
{
    public static readonly TrainKindBuilder Instance = new();

    private TrainKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.TwinSprites(levelModel, difficultyModel, levelModel.Type == "trainHalf", () => (levelModel.PairCount + levelModel.FakeCount) * (levelModel.IsColor ? 3 : 1));
        var builder = new TrainBuilder(levelModel, level.FactoryItem, sprites, level.BWMaterial(levelModel), level.ItemServices);
        builder.Build(level.Steps);
        level.Steps.AddOrRun("train level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.PairCount = builder.PairCount;
            level.Services.InitTrainMovingService(levelModel);
        });
    }
}
