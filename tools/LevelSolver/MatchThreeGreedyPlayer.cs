using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a match-three board in the timed mode the way a hasty player would: every move takes the swap whose
/// runs remove the most goal pieces (then the longest runs), without looking ahead, and lets the board settle on
/// the fixed 1/30 s clock before the next.
/// </summary>
public static partial class MatchThreeGreedyPlayer
{
    public const float Frame = 1f / 30f;

    /// <summary>Frames one move may take to settle, and frames the win may take to complete after the last move.</summary>
    public const int FramesPerMove = 600;

    /// <summary>The frames the goals display and the final bombing may take before the level must have completed.</summary>
    public const int FinalFrames = 9000;

    /// <summary>How a board went: won or not, the moves left, the moves made, the longest settle in frames.</summary>
    public sealed record Outcome(bool Won, int MovesLeft, int MovesMade, int LongestSettle, string? Stuck);

    public static Outcome Play(MatchThreeMarckUpModel markup, int seed)
    {
        var loop = new MatchThreeTurnLoop(markup, MatchThreeTurnLoop.ModeTimed, 1000f, new RandomSource(seed));
        var won = false;
        loop.Completed += _ => won = true;
        var longest = Settle(loop);
        var made = 0;
        while (!loop.IsFinished && !loop.LineModel.IsAllGoalsComplete)
        {
            if (TileBomb(loop) is { } tileBomb)
            {
                // A bomb whose blast takes goal tiles is fired by tapping it twice.
                loop.Tap(tileBomb);
                loop.Tap(tileBomb);
            }
            else if (BestSwap(loop) is var (a, b))
            {
                loop.Tap(a);
                loop.Tap(b);
            }
            else if (loop.Board.Cast<MatchThreeCell>().FirstOrDefault(c => c.CellType == TypeOfCell.Cell_Full && c.Item is { ColliderEnabled: true } item && MatchThreeKinds.IsBomb(item.CurrentMatchThreeType)) is { } bomb)
            {
                // No swap makes a run, but a bomb can be fired by tapping it twice.
                loop.Tap(bomb);
                loop.Tap(bomb);
            }
            else
            {
                return new Outcome(false, loop.MovesCount, made, longest, "no swap makes a run");
            }

            made++;
            var frames = Settle(loop);
            if (frames < 0)
            {
                return new Outcome(false, loop.MovesCount, made, FramesPerMove, $"move {made} did not settle");
            }

            longest = Math.Max(longest, frames);
        }

        // The moves left when the goals are reached; the final bombing then turns them into bombs.
        var left = loop.MovesCount;
        for (var i = 0; i < FinalFrames && !loop.IsFinished; i++)
        {
            loop.Step(Frame);
        }

        return new Outcome(won, left, made, longest, won || !loop.LineModel.IsAllGoalsComplete ? null : "the final bombing did not complete");
    }

    /// <summary>
    /// Plays a match-three level of the scenario on the board it names, as the level reads it (its own markup, else
    /// the shipped board of its first group). The result counts moves where the other kinds count seconds: a win
    /// with a tenth of the board's moves left passes.
    /// </summary>
    public static SolveResult PlayLevel(FileManager files, LevelModel level, int shownNumber, int part)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(level);
        MatchThreeMarckUpModel markup;
        if (level.ModelForMatchTree.RowsCount > 0)
        {
            markup = level.ModelForMatchTree;
        }
        else
        {
            var name = LevelMatchThree.BoardNamePrefix + ((level.Groups.Count > 0 ? level.Groups[0] : 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (files.ReadMatchThreeXML(name) is not { } board)
            {
                return new SolveResult(shownNumber, part, level.Type, false, false, 0f, 0f, 0, 0, 0, "the board file " + name + " cannot be read");
            }

            markup = MatchThreeMarkupConverter.ToMarkup(board);
        }

        var outcome = Play(markup, (level.LevelNumber * 16) + part + 1);
        var moves = outcome.MovesLeft + outcome.MovesMade;
        var detail = $"counted in moves: {outcome.MovesLeft} of {moves} left, longest settle {outcome.LongestSettle} frames" + (outcome.Stuck is null ? string.Empty : "; " + outcome.Stuck);
        return new SolveResult(shownNumber, part, level.Type, outcome.Won, false, outcome.MovesLeft, moves, outcome.LongestSettle, outcome.MovesMade * 2, 0, detail);
    }

    /// <summary>
    /// Opens the board's level in the game with the console <paramref name="command"/> and makes its best first swap
    /// by a drag at screen points, through the pointer, the hit test and the board's own input, then plays the board
    /// on its own loop as <see cref="PlayLevel"/> does: a board that does not take the drag fails whatever its play.
    /// </summary>
    public static SolveResult PlayLevelAfterDrag(SolverGame game, string command, LevelModel level, int shownNumber, int part)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + part + 1);
        game.Bus.OnCloseAllWindows();
        var answer = game.Console(command);
        var fault = answer.StartsWith("loading", StringComparison.Ordinal) ? DragFirstSwap(game) : "the console answered: " + answer;
        return fault is null
            ? PlayLevel(game.App.FileManager, level, shownNumber, part)
            : new SolveResult(shownNumber, part, level.Type, false, false, 0f, 0f, 0, 0, 0, fault);
    }

    // The standing board's best swap, dragged from one piece onto the other: none when it was made, else why not.
    private static string? DragFirstSwap(SolverGame game)
    {
        LevelMatchThree? level = null;
        if (!game.Host.StepUntil(() => (level = game.World.FindObjectOfType<LevelController>()?.CurrentLevel as LevelMatchThree) is { Loop.IsAtRest: true, Input: not null } && ApplicationController.LiveLoadingScreen(game.App.UIController) is null, 1800))
        {
            return "the board never stood";
        }

        var loop = level!.Loop!;
        if (BestSwap(loop) is not var (a, b))
        {
            return "no swap makes a run on the board in the game";
        }

        var from = level.Input!.ScreenPointOf(a.Column, a.Row);
        var to = level.Input.ScreenPointOf(b.Column, b.Row);
        var moves = loop.MovesCount;
        game.Host.Drag(from, to, steps: 6);
        var slid = !loop.IsAtRest;
        return slid && game.Host.StepUntil(() => loop.IsAtRest || loop.IsFinished, FramesPerMove) && loop.MovesCount != moves
            ? null
            : $"a drag from {a.Row},{a.Column} onto {b.Row},{b.Column} was not taken as a swap";
    }

    private static int Settle(MatchThreeTurnLoop loop)
    {
        for (var frame = 1; frame <= FramesPerMove; frame++)
        {
            loop.Step(Frame);
            if (loop.IsAtRest)
            {
                return frame;
            }
        }

        return -1;
    }

    /// <summary>The swap of two free neighbours whose runs take the most goal pieces (then the longer runs); none when no swap makes a run.</summary>
    public static (MatchThreeCell, MatchThreeCell)? BestSwap(MatchThreeTurnLoop loop)
    {
        var board = loop.Board;
        (MatchThreeCell, MatchThreeCell)? best = null;
        var bestValue = 0;
        foreach (var a in board)
        {
            foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
            {
                int r = a.Row + dr, c = a.Column + dc;
                if (r >= board.GetLength(0) || c >= board.GetLength(1) || !Swappable(a) || !Swappable(board[r, c]))
                {
                    continue;
                }

                var value = RainbowValue(loop, a, board[r, c]) ?? ValueOf(loop, a, board[r, c]) + SpecialsValue(loop, a, board[r, c]);
                if (value > bestValue)
                {
                    bestValue = value;
                    best = (a, board[r, c]);
                }
            }
        }

        return best;
    }

    private static bool Swappable(MatchThreeCell cell) =>
        cell.CellType == TypeOfCell.Cell_Full && cell.Item is { IsFree: true, ColliderEnabled: true };

    // Tries the swap on the items' types and colours alone, then puts them back.
    private static int ValueOf(MatchThreeTurnLoop loop, MatchThreeCell a, MatchThreeCell b)
    {
        var x = a.Item!;
        var y = b.Item!;
        Exchange(x, y);
        var cells = MatchThreeAnalyzer.GetAllMatches(a, loop.Board, false).Union(MatchThreeAnalyzer.GetAllMatches(b, loop.Board, false)).ToList();
        Exchange(x, y);
        var value = 0;
        foreach (var cell in cells)
        {
            var type = cell == a ? y.CurrentMatchThreeType : cell == b ? x.CurrentMatchThreeType : cell.Item!.CurrentMatchThreeType;
            var goal = IsGoal(loop, type);
            value += goal ? 10 : 1;
        }

        return value + AreaValue(loop, cells) + (cells.Count > 0 ? TileValue(loop, cells) : 0);
    }

    private static void Exchange(MatchThreeItem x, MatchThreeItem y)
    {
        (x.CurrentMatchThreeType, y.CurrentMatchThreeType) = (y.CurrentMatchThreeType, x.CurrentMatchThreeType);
        (x.IsItemColor, y.IsItemColor) = (y.IsItemColor, x.IsItemColor);
    }
}
