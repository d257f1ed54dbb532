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

/// <summary>One panel arrow: the controls it points at (the first shown one wins), where it points without them, and its direction.</summary>
public sealed record TutorialArrowTarget(int Index, IReadOnlyList<string> Anchors, Vector2 FallbackPoint, TutorialArrowPointing Pointing);

/// <summary>
/// The panel's 54 arrows: for each index the named interface controls it points at and, when none of them is on
/// screen (a window the game does not have yet, another scene), a point of the screen given as fractions of its
/// width and height from the bottom left. Arrows 18, 19, 29, 30, 33 and 34 point into the play field or the
/// star-building scene and have only their point; arrow 5 points at a place in the puzzle picture.
/// </summary>
public static class TutorialArrowTable
{
    public const int ArrowCount = 54;

    private static readonly Dictionary<int, TutorialArrowTarget> s_targets = Build();

    /// <summary>The arrow indices the catalogue's steps use.</summary>
    public static IReadOnlyList<int> UsedIndices { get; } = [1, 2, 6, 7, 8, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 29, 30, 31, 32, 33, 34, 35, 36, 38, 39, 41, 45, 47, 48, 49, 50, 51, 52, 53];

    /// <summary>The target of an arrow; indices without one of their own point at the middle of the screen.</summary>
    public static TutorialArrowTarget For(int index) =>
        s_targets.TryGetValue(index, out var target) ? target : new TutorialArrowTarget(index, [], new Vector2(0.5f, 0.5f), TutorialArrowPointing.Down);

    public static bool HasOwnTarget(int index) => s_targets.ContainsKey(index);

    private static Dictionary<int, TutorialArrowTarget> Build()
    {
        var d = Down;
        var u = Up;
        TutorialArrowTarget[] all =
        [
            new(1, [MapStarBuilding, StarBuildingMap], new(0.9f, 0.12f), d),
            new(2, [StarBuildingBuy], new(0.5f, 0.12f), d),
            new(5, [PuzzleFirstPlace], new(0.5f, 0.5f), TutorialArrowPointing.Left),
            new(6, [StarMenuBuy], new(0.5f, 0.3f), d),
            new(7, [StarMenuTasks], new(0.5f, 0.55f), d),
            new(8, [MapRight], new(0.95f, 0.5f), TutorialArrowPointing.Right),
            new(18, [], new(0.5f, 0.42f), d),
            new(19, [], new(0.5f, 0.62f), d),
            new(20, [PreviewBoosters], new(0.5f, 0.38f), d),
            new(21, [HudHint], new(0.08f, 0.12f), d),
            new(22, [HudFreeze], new(0.16f, 0.12f), d),
            new(23, [HudLineHint], new(0.24f, 0.12f), d),
            new(24, [PreviewAddTime], new(0.35f, 0.38f), d),
            new(25, [PreviewDoubleScore], new(0.45f, 0.38f), d),
            new(26, [PreviewWildCard], new(0.55f, 0.38f), d),
            new(27, [PreviewPlay, HudHint], new(0.08f, 0.12f), d),
            new(29, [], new(0.5f, 0.5f), d),
            new(30, [], new(0.5f, 0.5f), u),
            new(31, [MapLeft], new(0.05f, 0.5f), TutorialArrowPointing.Left),
            new(32, [MapStarBuilding], new(0.9f, 0.12f), d),
            new(33, [], new(0.3f, 0.5f), d),
            new(34, [], new(0.7f, 0.5f), d),
            new(35, [ChooseAvatar], new(0.5f, 0.55f), d),
            new(36, [StarBuildingNext], new(0.95f, 0.5f), TutorialArrowPointing.Right),
            new(38, [HudWildCards], new(0.9f, 0.2f), d),
            new(39, [HudSilhouettes], new(0.5f, 0.15f), d),
            new(41, [MapSeason], new(0.1f, 0.88f), u),
            new(45, [WheelFree], new(0.7f, 0.6f), d),
            new(47, [WheelAds], new(0.5f, 0.25f), d),
            new(48, [PreviewFreeBooster], new(0.5f, 0.38f), d),
            new(49, [PreviewMagnet], new(0.65f, 0.38f), d),
            new(50, [HudLevelAds], new(0.92f, 0.3f), TutorialArrowPointing.Right),
            new(51, [HudSkipCard], new(0.5f, 0.75f), u),
            new(52, [PreviewAdsBooster], new(0.5f, 0.38f), d),
            new(53, [TarotCard], new(0.5f, 0.5f), d),
        ];
        return all.ToDictionary(t => t.Index);
    }

    private static TutorialArrowPointing Down => TutorialArrowPointing.Down;

    private static TutorialArrowPointing Up => TutorialArrowPointing.Up;
}
