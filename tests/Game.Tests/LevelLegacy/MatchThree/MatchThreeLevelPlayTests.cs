using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// A match-three board in the real game, opened as the console's <c>loadlegacy matchthree</c> opens it: the in-game
/// panel shows only the board's side (moves, goals, hammer) and follows it, the level answers the current-level
/// request, a restart builds a new board in place, a loss on moves opens the lose window whose continue plays on and
/// whose give-up books the loss, and a bonus level's match-three part plays the board.
/// </summary>
public sealed class MatchThreeLevelPlayTests : GameRunTests
{
    private readonly List<string> m_windows = new();

    public MatchThreeLevelPlayTests()
        : base(isDebugMode: true)
    {
    }

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    private LevelMatchThree Level => (LevelMatchThree)Controller.CurrentLevel!;

    private InGamePanel Panel => m_run.App.UIController.InGamePanel!;

    private MatchThreeLevelPanelController Side => Panel.StateMachine!.SideStates.OfType<MatchThreeLevelPanelController>().Single();

    [Fact]
    public void The_panel_shows_only_the_boards_side_and_follows_its_moves_and_goals()
    {
        var model = Open(0);
        var heap = Panel.m_commonLevelViewModel;
        var side = Panel.m_matchThreeModeViewModel;

        Assert.All(new[] { heap.m_timeObject, heap.m_matchesObject, heap.m_comboObject, heap.m_helpButton?.GameObject, heap.m_activeLeftBarRect?.GameObject }, o => Assert.False(o!.ActiveInHierarchy, o.Name));
        Assert.True(side.m_panel!.ActiveInHierarchy);
        Assert.True(side.m_hammerButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(model.LevelNumber, m_run.Bus.OnGetCurrentLevel());

        var loop = Level.Loop!;
        Assert.Equal(Level.PanelState(), Side.Shown);
        Assert.Equal(loop.TaskOneCounter.ToString(CultureInfo.InvariantCulture), side.m_goalCounts[0].Text);
        Assert.NotNull(side.m_goalIcons[0].Sprite);
        Assert.Equal(loop.TaskTwoType != MatchThreeElementType.M3_None, side.m_goalPlates[1].ActiveSelf);

        PlayOneMove();
        Assert.Equal(Level.PanelState(), Side.Shown);
        Assert.Contains(loop.MovesCount.ToString(CultureInfo.InvariantCulture), side.m_moves!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_restart_builds_a_new_board_in_the_same_place_with_the_moves_and_score_reset()
    {
        Open(1);
        var first = Level.Loop!;
        var moves = first.MovesCount;
        var place = Level.Input!.Transform.LocalPosition;
        PlayOneMove();
        Assert.NotEqual(moves, first.MovesCount);

        m_run.Bus.OnReloadButtonClick();
        Host.StepFrames(2);

        var second = Level.Loop!;
        Assert.NotSame(first, second);
        Assert.Equal((moves, 0f), (second.MovesCount, second.Score));
        Assert.Equal(place, Level.Input.Transform.LocalPosition);
        Assert.Same(second, Level.Input.Loop);
        Assert.Equal(Level.PanelState(), Side.Shown);
        PlayOneMove();
    }

    [Fact]
    public void A_loss_on_moves_opens_one_lose_window_a_continue_plays_on_and_giving_up_books_the_loss()
    {
        var model = Open(2);
        var levels = m_run.Container.Resolve<LevelDataController>();
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        m_run.Bus.OnLevelLoseCompleteEvent += (_, _) => m_windows.Add("lost");

        Console().ExecuteCommand("loselevel");
        Assert.Equal(1, Level.Loop!.MovesCount);
        PlayOneMove();
        Host.StepFrames(30);
        Assert.Equal(["lose"], m_windows);
        Assert.Equal(LevelBase.GameState.Lose, Level.m_currentState);
        Assert.False(Side.Shown!.HammerClickable);

        // The window speaks of moves, not of the clock.
        Assert.True(Host.IsTextVisible("Out of Moves!"), string.Join(" | ", Host.VisibleTexts));
        Assert.False(Host.IsTextVisible("Time Is Up!"));
        Assert.Contains(Host.VisibleTexts, t => t.Contains("5 more moves", StringComparison.Ordinal));

        // The paid continue gives the board moves and it plays on until they run out again.
        Data.m_profilesContainer.AddCrystal(1000);
        Host.ClickButton("ShopButton");
        Host.StepFrames(2);
        Assert.Equal((LevelBase.GameState.InProgress, LevelMatchThree.ContinueMoves), (Level.m_currentState, Level.Loop.MovesCount));
        PlayOneMove();
        Assert.Equal(LevelMatchThree.ContinueMoves - 1, Level.Loop.MovesCount);
        Console().ExecuteCommand("loselevel");
        PlayOneMove();
        Host.StepFrames(30);
        Assert.Equal(["lose", "lose"], m_windows);
        Host.ClickButton("GiveUpButton");
        Host.StepFrames(30);

        Assert.Equal(["lose", "lose", "lost"], m_windows);
        Assert.Equal(1, levels.GetLoseCount(model.LevelNumber));
    }

    [Fact]
    public void The_hammer_button_takes_the_hammer_in_hand_and_out_again()
    {
        Open(0);
        Assert.True(Level.m_eraseCount > 0, "a new player has hammers");

        Host.ClickButton("Hammer");
        Assert.True(Level.IsHammerActive);
        Assert.True(Side.Shown!.HammerActive);
        Assert.True(Panel.m_matchThreeModeViewModel.m_hammerGlow!.ActiveSelf);

        Host.ClickButton("Hammer");
        Assert.False(Level.IsHammerActive);
    }

    [Fact]
    public void A_bonus_levels_match_three_part_plays_its_board()
    {
        m_run.PlayToMap();
        var levels = m_run.Container.Resolve<LevelDataController>();
        var bonus = levels.Levels.First(l => l.GetSubLevels().Any(p => p.Type == "matchthree"));
        var parts = bonus.GetSubLevels();
        var part = parts.First(p => p.Type == "matchthree");

        m_run.Bus.OnLevelLoad(bonus.LevelNumber, part, [], false);
        Assert.True(Host.StepUntilWithin(() => Controller is { CurrentLevel: LevelMatchThree { Loop: not null } }), "the bonus part did not stand");

        Assert.Equal(parts.IndexOf(part), m_run.App.ApplicationController!.Session!.BonusLevelIndex);
        Assert.True(Side.IsShown);
        PlayOneMove();
    }

    // The two-rainbows lesson belongs to the scenario's fifth board; a bonus part that plays the same board file is not
    // that level, so the board's own rules see no level number there.
    [Theory]
    [InlineData(false, MatchThreeTurnLoop.TwoRainbowsTutorialBoard)]
    [InlineData(true, 0)]
    public void The_boards_rules_read_the_levels_match_three_number_not_its_board_file(bool asBonusPart, int rulesNumber)
    {
        var board = MatchThreeTurnLoop.TwoRainbowsTutorialBoard;
        if (asBonusPart)
        {
            m_run.PlayToMap();
            var bonus = m_run.Container.Resolve<LevelDataController>().Levels.First(l => l.GetSubLevels().Any(p => p.Type == "matchthree"));
            var part = bonus.GetSubLevels().First(p => p.Type == "matchthree");
            part.Groups = [board - 1];
            m_run.Bus.OnLevelLoad(bonus.LevelNumber, part, [], false);
            Assert.True(Host.StepUntilWithin(() => Controller is { CurrentLevel: LevelMatchThree { Loop: not null } }), "the bonus part did not stand");
        }
        else
        {
            Open(board - 1);
        }

        Assert.Equal(board, LevelMatchThree.BoardNumberOf(Controller.CurrentLevelModel!));
        Assert.Equal(rulesNumber, Level.MatchThreeLevelNumber);
        Assert.Equal(rulesNumber, Level.Loop!.BoardNumber);
    }

    private LevelModel Open(int index)
    {
        m_run.PlayToMap();
        var answer = m_run.LoadLegacyLevel("matchthree " + index.ToString(CultureInfo.InvariantCulture));
        Assert.StartsWith("loading first-generation level: matchthree", answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelMatchThree { Loop: not null } }),
            "the match-three level did not stand");
        return Controller.CurrentLevelModel!;
    }

    // A drag from the first piece of the board's best swap, ended at a point given in cells from that piece along
    // the swap (forward) and across it (side), through the pointer: what the board then shows. "back" goes to the
    // partner and returns; "off" leaves the board sideways.
    [Theory]
    [InlineData("onto the partner", 1f, 0f, "swapped")]
    [InlineData("a short flick", 0.45f, 0f, "swapped")]
    [InlineData("a move under the threshold", 0.15f, 0f, "selected")]
    [InlineData("onto a diagonal", 1f, 1f, "refused")]
    [InlineData("back to the start", 0f, 0f, "cancelled")]
    [InlineData("off the board", 0f, 0f, "cancelled")]
    public void A_drag_swaps_as_two_taps_do_stays_a_tap_when_short_and_cancels_off_the_board_or_back(string gesture, float forward, float side, string outcome)
    {
        Open(20);
        var loop = Level.Loop!;
        Assert.True(Host.StepUntil(() => loop.IsAtRest, MatchThreeGreedyPlayer.FramesPerMove), "the board did not rest");
        var (a, b) = MatchThreeGreedyPlayer.BestSwap(loop) ?? throw new InvalidOperationException("no swap makes a run");
        var along = new Vector2(b.Column - a.Column, b.Row - a.Row);
        var across = new Vector2(along.Y, along.X);
        if (side != 0f && !Inside(loop, a, along + across))
        {
            across = -across;
        }

        var input = Level.Input!;
        Vector2 At(Vector2 cells) => input.ScreenPointOf(a.Column + cells.X, a.Row + cells.Y);
        var path = gesture switch
        {
            "back to the start" => new[] { At(Vector2.Zero), At(along), At(new Vector2(0.05f)) },
            "off the board" => new[] { At(Vector2.Zero), At(new Vector2(-a.Column - 2f, 0f)) },
            _ => new[] { At(Vector2.Zero), At((along * forward) + (across * side)) },
        };
        var moves = loop.MovesCount;
        var pieces = (a.Item, b.Item);

        PointerPath(path);
        var shown = Host.StepUntil(() => loop.IsAtRest, MatchThreeGreedyPlayer.FramesPerMove) ? Outcome(loop, moves, a) : "unsettled";

        Assert.True(outcome == shown, $"{gesture}: {shown}, moves {moves} -> {loop.MovesCount}");
        if (outcome == "swapped")
        {
            Assert.NotSame(pieces.Item1, a.Item);
        }
        else
        {
            Assert.Equal(pieces, (a.Item, b.Item));
        }
    }

    private static bool Inside(MatchThreeTurnLoop loop, MatchThreeCell from, Vector2 step)
    {
        var (row, col) = (from.Row + (int)step.Y, from.Column + (int)step.X);
        return row >= 0 && col >= 0 && row < loop.Board.GetLength(0) && col < loop.Board.GetLength(1) && loop.Board[row, col].Item is { IsFree: true };
    }

    // What a gesture from the piece on cell a left: a move made, a (or another piece) selected, or nothing.
    private static string Outcome(MatchThreeTurnLoop loop, int moves, MatchThreeCell a)
    {
        var selected = loop.Board.Cast<MatchThreeCell>().Where(c => c.Item is { IsActive: true }).ToList();
        return loop.MovesCount == moves - 1 && selected.Count == 0 ? "swapped"
            : loop.MovesCount != moves ? "moves " + loop.MovesCount
            : selected.Count == 0 ? "cancelled"
            : selected.SequenceEqual([a]) ? "selected"
            : "refused";
    }

    // A press at the first point, moves through the others a few frames each, a release at the last.
    private void PointerPath(Vector2[] points)
    {
        Host.Input.SetPointer(points[0], held: true);
        Host.StepFrame();
        for (var i = 1; i < points.Length; i++)
        {
            for (var s = 1; s <= 4; s++)
            {
                Host.Input.SetPointer(Vector2.Lerp(points[i - 1], points[i], s / 4f), held: true);
                Host.StepFrame();
            }
        }

        Host.Input.SetPointer(points[^1], held: false);
        Host.StepFrame();
    }

    // The greedy player's best swap, dragged through the pointer, and the board left to settle.
    private void PlayOneMove()
    {
        var loop = Level.Loop!;
        Assert.True(Host.StepUntil(() => loop.IsAtRest || loop.IsFinished, MatchThreeGreedyPlayer.FramesPerMove), "the board did not rest");
        var (a, b) = MatchThreeGreedyPlayer.BestSwap(loop) ?? throw new InvalidOperationException("no swap makes a run");
        PointerPath([Level.Input!.ScreenPointOf(a.Column, a.Row), Level.Input.ScreenPointOf(b.Column, b.Row)]);
        Assert.True(Host.StepUntil(() => loop.IsAtRest || loop.IsFinished, MatchThreeGreedyPlayer.FramesPerMove), "the move did not settle");
    }

    private Console Console() => m_run.World.FindObjectOfType<Console>()!;
}
