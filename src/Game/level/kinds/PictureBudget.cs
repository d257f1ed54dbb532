namespace Lanternmoor.Game;

/// <summary>
/// The largest level of each kind that the shipped pictures serve, as each kind's descriptor gives them
/// (<see cref="LevelKind.LargestLevels"/>), taken at the leanest supply: one picture group, black and white where
/// the kind allows it, the first season, and the halves and coloured families before the second subpack opens.
/// A scenario stays within these sizes; the art tests check that the atlases hold enough distinct pictures for
/// every row, by the kind's <see cref="LevelKind.PictureDraw"/>.
/// </summary>
public static class PictureBudget
{
    public static readonly IReadOnlyList<(LevelKind Kind, LevelPictureDemand Level)> Largest =
        LevelKindRegistry.All.SelectMany(k => k.LargestLevels.Select(l => (k, l))).ToList();
}
