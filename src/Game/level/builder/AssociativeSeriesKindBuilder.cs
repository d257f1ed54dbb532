namespace Lanternmoor.Game;

/// <summary>
/// The build of the associative-series kinds: the series of four pictures dealt by
/// <see cref="AssociativeSeriesBuilder"/>, the panel's identifiers and the series panel itself.
/// </summary>
public sealed class AssociativeSeriesKindBuilder : ILevelKindBuilder
{
    public static readonly AssociativeSeriesKindBuilder Instance = new();

    private AssociativeSeriesKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        var builder = new AssociativeSeriesBuilder(levelModel, level.FactoryItem, level.Resources.GetAssociativeSeriesSprite(), level.ItemServices);
        builder.Build();
        data.LevelItems = builder.GetLevelItems();
        data.PairCount = builder.PairCount;
        level.WordPanel.FillPanelSiluetsFromAssociativeSerie(AssociativeSeriesBuilder.PLATES);
        level.Services.InitAssociativeSeriesServic();
        level.Moving(levelModel);
    }
}
