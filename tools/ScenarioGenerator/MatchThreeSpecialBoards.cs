using System.Globalization;
using System.Text;

namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>
/// The boards with special pieces, after the plain ones: rainbows, anchors with their exits, balloons with their
/// generators and extra-move pieces. In a board's drawing '@' is a rainbow, 'a' an anchor, 'l' a balloon (its
/// colour the board's colours in turn) and '+' an extra-move piece worth <see cref="ExtraMoves"/> moves; in its tile
/// drawing 'x' is an anchor exit and 'L' a balloon generator. A board keeps as many anchors and balloons at once as
/// its drawing has.
/// </summary>
public static partial class MatchThreeSpecialBoards
{
    private const int White = 101, Blue = 102, Red = 103, Green = 104, Purple = 105, Yellow = 106;
    private const int Rainbow = 158, Anchor = 200, RedBalloon = 203, ExtraMovePiece = 207;

    /// <summary>The moves an extra-move piece gives.</summary>
    public const int ExtraMoves = 3;

    public static readonly IReadOnlyList<MatchThreeBoardFiles.BoardPlan> Boards =
    [
        // Two rainbows waiting on the board.
        new(["########", "........", "..@.....", "........", "........", ".....@..", "........", "........"], 24, 1600, [(Red, 30), (Blue, 26)], [(Red, 1), (Blue, 1), (Green, 1), (White, 1)]),

        // Two anchors to bring down into the harbour of exits on the three lowest rows, and one more that comes when one is in.
        new(["#######", ".......", ".......", "..a....", "....a..", ".......", "......."], 28, 1400, [(Anchor, 3), (Green, 14)], [(Green, 1), (Red, 1), (Blue, 1), (Yellow, 1)],
            Tiles: [".......", ".......", ".......", ".......", "xxxxxxx", "xxxxxxx", "xxxxxxx"]),

        // Balloons rising from the floor, sent up again by the generators while the goal is open.
        new(["#######", ".......", ".......", ".......", ".......", "..l.l..", ".l...l."], 22, 1400, [(RedBalloon, 14)], [(Red, 1), (Blue, 1), (Green, 1), (Yellow, 1)],
            Tiles: [".......", ".......", ".......", ".......", ".......", ".......", ".L.L.L."]),

        // A bit of everything: extra-move pieces, a rainbow, an anchor to bring down and balloons.
        new(["########", "........", ".+....+.", "...a....", "........", "..@.....", "....+...", ".l....l."], 16, 1600, [(Anchor, 1), (RedBalloon, 8)], [(Red, 1), (Blue, 1), (Green, 1), (Purple, 1)],
            Tiles: ["........", "........", "........", "........", "........", "xxxxxxxx", "xxxxxxxx", "xLxxxxLx"]),
    ];

    /// <summary>The attributes a board's special pieces add: how many anchors and balloons it keeps at once.</summary>
    internal static string AttributesOf(MatchThreeBoardFiles.BoardPlan plan)
    {
        var anchors = plan.Shape.Sum(row => row.Count(ch => ch == 'a'));
        var balloons = plan.Shape.Sum(row => row.Count(ch => ch == 'l'));
        var text = new StringBuilder();
        if (anchors > 0)
        {
            text.Append(" anchorsOnMoment=\"").Append(anchors.ToString(CultureInfo.InvariantCulture)).Append('"');
        }

        if (balloons > 0)
        {
            text.Append(" balloonsOnField=\"").Append(balloons.ToString(CultureInfo.InvariantCulture)).Append('"');
        }

        return text.ToString();
    }

    /// <summary>The element a special letter puts on its cell after the cell's chip; none for other letters.</summary>
    internal static string? PieceOf(MatchThreeBoardFiles.BoardPlan plan, char mark, int r, int c) => mark switch
    {
        '@' => Element(Rainbow),
        'a' => Element(Anchor),
        'l' => Element(plan.Colours[((r * plan.Shape[0].Length) + c) % plan.Colours.Length].Element + 100),
        '+' => Element(ExtraMovePiece) + " addMove=\"" + ExtraMoves.ToString(CultureInfo.InvariantCulture) + "\"",
        _ => null,
    };

    private static string Element(int element) => "element=\"" + element.ToString(CultureInfo.InvariantCulture) + "\"";
}

/// <summary>The hooks through which the board files write the special pieces.</summary>
public static partial class MatchThreeBoardFiles
{
    private static string SpecialAttributes(BoardPlan plan) => MatchThreeSpecialBoards.AttributesOf(plan);

    private static void AppendSpecialPiece(StringBuilder text, BoardPlan plan, char mark, int r, int c)
    {
        if (MatchThreeSpecialBoards.PieceOf(plan, mark, r, c) is { } piece)
        {
            text.Append("          <e ").Append(piece).Append(" />\n");
        }
    }
}
