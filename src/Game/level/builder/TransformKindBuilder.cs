namespace Lanternmoor.Game;

/// <summary>
/// The build of the transformation kinds: the pictures by outline, the kind's transformation builder, the
/// transformation service that turns the items during play, drag and gliding as the kind allows them.
/// </summary>
public sealed class TransformKindBuilder : ILevelKindBuilder
{
    /// <summary>"transformation" and "transformationHalves": pairs, spread or in heaps, in colour, halves or black and white.</summary>
    public static readonly TransformKindBuilder Pairs = new(Family.Pairs);

    /// <summary>"transformationBigSmol": big-and-small sets of four.</summary>
    public static readonly TransformKindBuilder BigSmall = new(Family.BigSmall);

    /// <summary>"transformationTripples" and "transformationTripplesPairs".</summary>
    public static readonly TransformKindBuilder Triples = new(Family.Triples);

    private readonly Family m_family;

    private TransformKindBuilder(Family family) => m_family = family;

    private enum Family
    {
        Pairs,
        BigSmall,
        Triples,
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var resources = level.Resources;
        var difficulty = level.SpriteDifficulty(difficultyModel);
        TransformationBuilder builder;
        switch (m_family)
        {
            case Family.Pairs:
                var sprites = levelModel.IsColor ? resources.GetTranformColorSprits(difficulty)
                    : levelModel.Kind.Has(LevelKindTraits.Halves) ? resources.GetTranformHalvtsSprits(difficulty)
                    : resources.GetTranformSprits(difficulty);
                builder = new TransformationBuilder(levelModel, level.FactoryItemTransform, sprites, level.FactoryItem, level.BWMaterial(levelModel), level.ItemServices);
                data.IsHeap = levelModel.IsHeap;
                break;
            case Family.BigSmall:
                builder = new TransformationBigSmolBuilder(levelModel, level.FactoryItemTransform, resources.GetTranformSprits(difficulty), level.FactoryItem, level.ItemServices);
                break;
            default:
                builder = new TripleTransformationBuilder(levelModel, level.FactoryItemTransform, resources.GetTranformSprits(difficulty), level.FactoryItem, level.ItemServices);
                break;
        }

        builder.Build(level.Steps);
        level.Steps.AddOrRun("transformation level", () =>
        {
            data.LevelItems = builder.GetLevelItems();

            // The sets built, not the ones asked for: pictures that ran out leave the level winnable.
            data.PairCount = builder.PairCount;
            level.Services.InitLevelTransfornService();

            var drag = levelModel.IsStaying || levelModel.CountOfLeaves > 0;
            if (m_family != Family.Triples)
            {
                drag |= levelModel.IsHeap || levelModel.IsDouble;
            }

            if (drag)
            {
                level.Drag(levelModel);
            }

            // Big-and-small items stay where they are: the sizes tell them apart at rest.
            if (m_family != Family.BigSmall)
            {
                level.Moving(levelModel);
            }
        });
    }
}
