namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The boards with area tiles, after the plain ones: clouds to spread, slime and darkness that grow, ore rocks
/// that fall with their items. Their tile drawings use 'u' clouds, 's' slime, 'd' darkness, 'r' a rock and 'R' a
/// rock with ore.
/// </summary>
public static partial class MatchThreeBoardFiles
{
    private const int Clouds = 350, Slime = 353, Darkness = 309, RockWithOre = 312;

    private static IReadOnlyList<BoardPlan> AreaBoards() =>
    [
        // Clouds: a small patch in the middle, spread by every run that touches it.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........"],
            26, 1400, [(Clouds, 36)], [(White, 1), (Blue, 1), (Red, 1), (Green, 1)],
            Tiles: ["........", "........", "........", "...uu...", "...uu...", "........", "........", "........"]),

        // Slime along the bottom rows; it creeps one cell after every move that clears none of it.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........"],
            28, 1400, [(Slime, 7), (Red, 10)], [(Red, 1), (Green, 1), (Blue, 1), (Yellow, 1)],
            Tiles: ["........", "........", "........", "........", "........", "..ss....", "..ssss..", "...sss.."]),

        // Ore: rocks stacked in the middle columns fall as the chips under them go; the ones holding ore count.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........"],
            28, 1500, [(RockWithOre, 5), (Green, 10)], [(White, 1), (Blue, 1), (Green, 1), (Purple, 1)],
            Tiles: ["........", "........", "........", "..rRRr..", ".rRrrRr.", "..rRRr..", "........", "........"]),

        // Darkness in the two lower corners; it covers a cell more after every move that clears none of it.
        new(
            ["#########", ".........", ".........", ".........", ".........", ".........", ".........", "........."],
            32, 1600, [(Darkness, 6), (Blue, 12)], [(Blue, 1), (Red, 1), (Yellow, 1), (Green, 1)],
            Tiles: [".........", ".........", ".........", ".........", ".........", ".........", "dd.....dd", "dd.....dd"]),

        // Clouds to spread under a band of darkness, with rocks in between.
        new(
            ["#########", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."],
            30, 2000, [(Clouds, 20), (Darkness, 5)], [(White, 1), (Red, 1), (Green, 1), (Purple, 1)],
            Tiles: [".........", ".........", "..r...r..", ".........", "u.......u", ".........", "...ddd...", "....d....", "...d....."]),
    ];
}
