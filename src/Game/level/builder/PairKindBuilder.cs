/*
 * Fills a pairs or halves level in two stages: the item builder puts its own steps on the level's
 * step list, then a closing step hands the items and heap flags to the level data.
 */
namespace Lanternmoor.Game;

/// <summary>The build of the pairs and halves kinds: the pair builder's items, one or two heaps, words or silhouettes.</summary>
public sealed class PairKindBuilder : ILevelKindBuilder
{
    public static readonly PairKindBuilder Instance = new();

    private PairKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.HeapSprites(levelModel, level.SpriteDifficulty(difficultyModel), withHalves: true, out var trash);
        // No Build call follows, because the constructor itself registers the pair, decoy and
        // placing steps; it also uses up both picture lists.
        var builder = new PairBuilder(levelModel, level.FactoryItem, sprites, level.BWMaterial(levelModel), trash, level.ItemServices, level.GameState, level.Steps);
        // Added after the builder's steps, so the items are already made and placed when it runs.
        level.Steps.AddOrRun("pairs level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.PairCount = levelModel.PairCount;
            data.IsHeap = levelModel.IsHeap;
            data.IsDouble = levelModel.IsDouble;

            level.HeapMotion(levelModel);

            level.WordsOrSiluets(levelModel);
        });
    }
}
