namespace Lanternmoor.Game;

/// <summary>
/// The largest level of each kind that the shipped pictures serve, taken at the leanest supply: one
/// picture group, black and white where the kind allows it, the first season, and the halves and coloured
/// families before the second subpack opens. A scenario stays within these sizes; the art tests check that
/// the atlases hold enough distinct pictures for every row.
/// </summary>
public static class PictureBudget
{
    public static readonly IReadOnlyList<LevelPictureDemand> Largest =
    [
        new("pairs", 2, 14, 20, IsBlackWhite: true),
        new("pairs", 4, 30, 18, IsBlackWhite: true),
        new("pairs", 2, 20, 20, IsBlackWhite: true, Word: 6),
        new("pairs", 2, 10, 20, IsColor: true),
        new("halves", 2, 8, 4),
        new("halves", 4, 24, 12),
        new("tripples", 2, 14, 20, IsBlackWhite: true),
        new("tripples", 2, 10, 20, IsColor: true),
        new("tripplespairs", 2, 14, 20, IsBlackWhite: true),
        new("bigsmall", 2, 28, 20, IsBlackWhite: true),
        new("transformation", 4, 12, 10),
        new("transformation", 4, 8, 8, IsColor: true),
        new("transformationHalves", 4, 8, 6),
        new("transformationBigSmol", 4, 16, 10),
        new("transformationTripples", 4, 12, 10),
        new("transformationTripplesPairs", 4, 12, 10),
        new("associations", 4, 12, 0),
        new("associativeSeries", 4, 8, 10),
        new("associativeSeriesTriple", 4, 8, 10),
        new("cardspot", 4, 10, 3, IsBlackWhite: true, ItemsOnCard: 8),
        new("cardspot", 4, 6, 1, IsColor: true, ItemsOnCard: 8),
        new("cardspot", 4, 7, 0, IsBlackWhite: true, ItemsOnCard: 8, HasBot: true),
        new("memories", 2, 0, 0, IsBlackWhite: true, LayerPairs: 16),
        new("memories", 2, 0, 0, IsHalves: true, LayerPairs: 11),
        new("memories", 2, 0, 0, IsColor: true, LayerPairs: 10),
        new("train", 2, 14, 2, IsBlackWhite: true),
        new("trainHalf", 2, 8, 3),
        new("train", 2, 8, 2, IsColor: true),
    ];
}
