namespace Lanternmoor.Game.Tests.Level.Placement;

/// <summary>A placement service laid out for a 1920x1080 pairs level, with fixed seeds so every run finds the same places.</summary>
internal static class SeededPlacement
{
    public static RandomPosForItemService PairsOnFullHd(LevelBorderDataModel border)
    {
        var grid = new ItemGridService(border) { Random = new RandomSource(5) };
        var placement = new RandomPosForItemService(border, grid, LevelScreenSpace.ForScreen(1920, 1080)) { Random = new RandomSource(9) };
        placement.SetCurrentLevelBorders(new LevelModel { Type = "pairs" });
        return placement;
    }
}
