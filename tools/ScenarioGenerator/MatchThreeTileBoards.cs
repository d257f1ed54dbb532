namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The match-three boards with obstacle tiles: ice, chains, grass and the lawn, gnomes under grass, wooden boxes
/// (empty and with a feather) and carton boxes, each drawn as the board's shape and a tile drawing of the same size
/// (letters of <see cref="MatchThreeBoardFiles.OverlayElements"/>). They follow the plain boards.
/// </summary>
public static class MatchThreeTileBoards
{
    private const int White = 101, Blue = 102, Red = 103, Green = 104, Purple = 105, Yellow = 106;
    private const int Ice = 310, Grass = 351, Feather = 306, Carton = 300, Gnome = 400;

    private static readonly (int, int)[] s_four = [(White, 1), (Blue, 1), (Red, 1), (Green, 1)];

    public static readonly IReadOnlyList<MatchThreeBoardFiles.BoardPlan> Boards =
    [
        // Ice: a frozen middle, the strong ice in its heart.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            26,
            1400,
            [(Ice, 14)],
            s_four,
            Tiles: ["........", "........", "........", "..iiii..", "..iIIi..", "..iIIi..", "..iiii..", "........", "........"]),

        // Chains round the sides and a few iced chips: chained chips stay put until their chains break.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            32,
            1400,
            [(Red, 16), (Ice, 4)],
            s_four,
            Tiles: ["........", "........", "c......c", "C......C", "c..ii..c", "c..ii..c", "C......C", "...ii...", "........"]),

        // Grass to mow, thick in the middle, with a lawn border no match changes.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            28,
            1500,
            [(Grass, 20)],
            s_four,
            Tiles: ["........", "........", "........", "LggggggL", "LgGGGGgL", "LgGGGGgL", "LggggggL", "........", "........"]),

        // Two gnomes hidden under the grass of the lower rows.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            28,
            1500,
            [(Gnome, 2), (Grass, 6)],
            s_four,
            Tiles: ["........", "........", "........", "........", "........", "gnn..ggg", ".nn..nnn", "........", "........"]),

        // Wooden boxes standing about the board: three of them hide a feather.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            26,
            1400,
            [(Feather, 3), (Blue, 12)],
            s_four,
            Tiles: ["........", "........", "........", "..f..b..", "........", ".b..f..b", "........", "...f..b.", "........"]),

        // Carton boxes of three layers, each reached from all four sides.
        new(
            ["########", "........", "........", "........", "........", "........", "........", "........", "........"],
            28,
            1500,
            [(Carton, 4), (Green, 12)],
            s_four,
            Tiles: ["........", "........", "........", "..k..k..", "........", ".k....k.", "........", "........", "........"]),

        // Everything at once: ice, chains, grass with a gnome, a feather box and carton boxes.
        new(
            ["#########", ".........", ".........", ".........", ".........", ".........", ".........", ".........", "........."],
            45,
            1800,
            [(Feather, 2), (Ice, 5)],
            [(White, 1), (Blue, 1), (Red, 1), (Green, 1), (Yellow, 1)],
            Tiles: [".........", ".........", "..c.f.c..", "..iiIii..", ".f.Cgc...", "..gnngg..", "..gnnii..", "...k.k...", "........."]),
    ];
}
