/*
 * Builds a triples level in two stages that share the level's step list. Build draws the sprites
 * and constructs the triple builder, whose constructor registers the sets, decoys and placement on
 * those steps. It then registers a last step that hands the items and pair count to the level data
 * and applies movement, dragging and words or silhouettes.
 */
namespace Lanternmoor.Game;

/// <summary>The build of the triples and triples-of-pairs kinds: the triple builders' items, words or silhouettes.</summary>
public sealed class TripleKindBuilder : ILevelKindBuilder
{
    public static readonly TripleKindBuilder Triples = new(pairsOfTriples: false);

    public static readonly TripleKindBuilder TriplesOfPairs = new(pairsOfTriples: true);

    private readonly bool m_pairsOfTriples;

    private TripleKindBuilder(bool pairsOfTriples) => m_pairsOfTriples = pairsOfTriples;

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var sprites = level.HeapSprites(levelModel, level.SpriteDifficulty(difficultyModel), withHalves: false, out var trash);
        TripleBuilder builder = m_pairsOfTriples
            ? new TriplesPairBuilder(levelModel, level.FactoryItem, sprites, trash, level.ItemServices, level.Steps)
            : new TripleBuilder(levelModel, level.FactoryItem, sprites, trash, level.ItemServices, level.Steps);
        // Registered after the builder's own steps because it reads the items they create; taking
        // the items right after construction could find the list unfilled when the steps are
        // staged.
        level.Steps.AddOrRun("triples level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.PairCount = levelModel.PairCount;

            level.Moving(levelModel);
            if (levelModel.IsStaying || levelModel.CountOfLeaves > 0)
            {
                level.Drag(levelModel);
            }

            level.WordsOrSiluets(levelModel);
        });
    }
}
