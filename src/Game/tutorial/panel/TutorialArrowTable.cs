using static Lanternmoor.Game.TutorialAnchorNames;

namespace Lanternmoor.Game;

/// <summary>Which way a panel arrow points at its target: it stands on the other side and its tip touches the target's edge.</summary>
public enum TutorialArrowPointing
{
    Down,
    Up,
    Left,
    Right,
}

/// <summary>One panel arrow: the controls it points at (the first one on screen wins) and its direction.</summary>
public sealed record TutorialArrowTarget(int Index, IReadOnlyList<string> Anchors, TutorialArrowPointing Pointing);

/// <summary>
/// The panel's 54 arrows: for each index the named controls it points at. An arrow stands only on its control: while
/// none of them is on screen (a window still opening, a panel slid away) it stays hidden, never on a guessed point
/// of the screen. What a lesson shows in the play field or the town (a pair of pictures, a place) is pointed at by
/// the scene's own arrows on those objects, not by the panel.
/// </summary>
public static class TutorialArrowTable
{
    public const int ArrowCount = 54;

    private static readonly Dictionary<int, TutorialArrowTarget> s_targets = Build();

    /// <summary>The arrow indices the lessons use: the catalogue's steps and the numbered steps the HUD shows.</summary>
    public static IReadOnlyList<int> UsedIndices { get; } = [1, 2, 5, 6, 7, 8, 9, 20, 21, 22, 23, 24, 25, 26, 27, 31, 32, 35, 36, 38, 39, 41, 45, 46, 47, 48, 49, 50, 51, 52, 53];

    /// <summary>The target of an arrow; an index without one names no control and is never shown.</summary>
    public static TutorialArrowTarget For(int index) =>
        s_targets.TryGetValue(index, out var target) ? target : new TutorialArrowTarget(index, [], TutorialArrowPointing.Down);

    public static bool HasOwnTarget(int index) => s_targets.ContainsKey(index);

    private static Dictionary<int, TutorialArrowTarget> Build()
    {
        var d = TutorialArrowPointing.Down;
        var u = TutorialArrowPointing.Up;
        var left = TutorialArrowPointing.Left;
        var right = TutorialArrowPointing.Right;
        TutorialArrowTarget[] all =
        [
            new(1, [PuzzleStarBuilding, MapStarBuilding, StarBuildingMap], d),
            new(2, [StarBuildingBuy], d),
            new(5, [PuzzleFirstPlace], left),
            new(6, [StarMenuBuy], d),
            new(7, [StarMenuTasks], d),
            new(8, [MapPuzzle], d),
            new(9, [StarBuildingPuzzle, MapPuzzle], d),
            new(20, [PreviewPlay], d),
            new(21, [HudHint], d),
            new(22, [HudFreeze], d),
            new(23, [HudLineHint], d),
            new(24, [PreviewAddTime], d),
            new(25, [PreviewDoubleScore], d),
            new(26, [PreviewWildCard], d),
            new(27, [PreviewPlay, HudHint], d),
            new(31, [MapLeft], left),
            new(32, [MapStarBuilding], d),
            new(35, [ChooseAvatar], d),
            new(36, [StarBuildingNext], right),
            new(38, [HudWildCards], d),
            new(39, [HudSilhouettes], d),
            new(41, [MapSeason], d),
            new(45, [WheelFree], d),
            new(46, [MapWheel], d),
            new(47, [WheelAds], d),
            new(48, [PreviewFreeBooster], d),
            new(49, [PreviewMagnet], d),
            new(50, [HudLevelAds], right),
            new(51, [HudSkipCard], u),
            new(52, [PreviewPlay], d),
            new(53, [TarotCard], d),
        ];
        return all.ToDictionary(t => t.Index);
    }
}
