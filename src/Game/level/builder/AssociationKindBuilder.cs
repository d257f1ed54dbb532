namespace Lanternmoor.Game;

/// <summary>The build of the association kind: the recipes' pairs, the result picture of each, silhouettes, gliding.</summary>
public sealed class AssociationKindBuilder : ILevelKindBuilder
{
    public static readonly AssociationKindBuilder Instance = new();

    private AssociationKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var builder = new AssociationBuilder(levelModel, level.FactoryItem, level.Resources.GetAssociationSprites(), level.ItemServices);
        builder.Build(level.Steps);
        level.Steps.AddOrRun("associations level", () =>
        {
            data.LevelItems = builder.GetLevelItems();

            // The pairs built, not the ones asked for: recipes that ran out leave the level winnable.
            data.PairCount = builder.PairCount;
            data.TexturesForAssociation = builder.GetTexturesForTransformation();

            level.Siluets(levelModel);
            level.Moving(levelModel);
        });
    }
}
