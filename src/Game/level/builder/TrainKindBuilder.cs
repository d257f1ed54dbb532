namespace Lanternmoor.Game;

/// <summary>
/// The build of the train kinds: the level's pictures (halves for the half train), the pairs and fakes dealt by
/// <see cref="TrainBuilder"/>, and the train that carries the twins.
/// </summary>
public sealed class TrainKindBuilder : ILevelKindBuilder
{
    /// <summary>The train of whole pictures.</summary>
    public static readonly TrainKindBuilder Whole = new(halves: false);

    /// <summary>The train whose twins are the two halves of one picture.</summary>
    public static readonly TrainKindBuilder Halves = new(halves: true);

    private readonly bool m_halves;

    private TrainKindBuilder(bool halves)
    {
        m_halves = halves;
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.TwinSprites(levelModel, difficultyModel, m_halves, () => (levelModel.PairCount + levelModel.FakeCount) * (levelModel.IsColor ? 3 : 1));
        var builder = new TrainBuilder(levelModel, m_halves, level.FactoryItem, sprites, level.BWMaterial(levelModel), level.ItemServices);
        builder.Build(level.Steps);
        level.Steps.AddOrRun("train level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.PairCount = builder.PairCount;
            level.Services.InitTrainMovingService(levelModel);
        });
    }
}
