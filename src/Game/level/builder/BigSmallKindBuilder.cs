namespace Lanternmoor.Game;

/// <summary>The build of the big-and-small kind: the big-and-small builder's items, one or two heaps, silhouettes.</summary>
public sealed class BigSmallKindBuilder : ILevelKindBuilder
{
    public static readonly BigSmallKindBuilder Instance = new();

    private BigSmallKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.HeapSprites(levelModel, level.SpriteDifficulty(difficultyModel), withHalves: false, out var trash);
        var builder = new BigSmallBuilder(levelModel, level.FactoryItem, sprites, level.BWMaterial(levelModel), trash, level.ItemServices, level.Steps);
        level.Steps.AddOrRun("big and small level", () =>
        {
            data.LevelItems = builder.GetLevelItems();

            // Two turns a set: an odd number asked for, or pictures that ran out, leave the level winnable.
            data.PairCount = builder.PairCount;
            data.IsHeap = levelModel.IsHeap;

            level.HeapMotion(levelModel);

            level.Siluets(levelModel);
        });
    }
}
