/*
 * Plays tutorial boards in a headless run of the game and checks what the tutorial service is told
 * and what the player would see. A test may first store finished steps in State, then calls Open,
 * which starts recording tutorial events and loads the level. Swap and PlayOneMove act through
 * taps on the level's loop, and Settle runs frames until the board rests. Closing a step stores
 * its key, while the following step usually appears only when the move has ended, so many tests
 * check the key before settling and the new record after it.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tools.LevelSolver;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

/// <summary>
/// The scripted steps of the tutorial boards in the real game, opened as the console's <c>loadlegacy matchthree</c>
/// opens them: which step shows when, the record the tutorial service gets, the pieces lit above the cover, the
/// swap demonstrated on the board, and the swap, the bomb and the panel's tap that close the steps.
/// </summary>
public sealed class BoardTutorialTests : GameRunTests
{
    /// <summary>
    /// Filled by the handler that Open subscribes, in the order the steps are shown; the last entry
    /// is the newest step.
    /// </summary>
    private readonly List<TutorialData> m_records = new();

    public BoardTutorialTests()
        : base(isDebugMode: true)
    {
    }

    /// <summary>
    /// Looked up afresh on each read, so it follows the scene now loaded. Open polls it while the
    /// level is still loading and relies on getting null until a controller exists.
    /// </summary>
    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    /// <summary>
    /// Valid only after Open has returned: the cast throws for any other kind of level.
    /// </summary>
    private LevelMatchThree Level => (LevelMatchThree)Controller.CurrentLevel!;

    private TutorialController Tutorial => m_run.App.TutorialController!;

    [Fact]
    public void Level_four_shows_the_first_swap_then_the_bomb_row_and_the_bomb_only_after_that_move()
    {
        Open(4);
        var record = m_records.Single();
        Assert.Equal(101, record.Step);
        Assert.Equal((101, GlobalConst.DEPRECATED_TUTORIAL), (Tutorial.CurrentTutorialStepIndex, Tutorial.CurrentTutorialName));
        Assert.Equal([1, 2], record.Indexes);
        Assert.Equal(GlobalConst.MATCHTHREE_TUTORIAL_OBJECT_Z, record.Z);
        Assert.Equal(m_run.World.Term("Tutorial/Tutorial_step_101"), record.Text);
        Assert.True(Host.IsTextVisible(record.Text!), string.Join(" | ", Host.VisibleTexts));
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("show 101", StringComparison.Ordinal));

        // Items first, then the cells (none of them carries a tile), and every one of them drawn above the cover.
        var cells = new[] { (4, 4), (5, 3), (5, 5), (5, 4) };
        // The order carries meaning: the chip at (4, 4) is the one to move and (5, 4) is its
        // target. Swapping them puts that chip between (5, 3) and (5, 5), making three in row 5.
        Assert.Equal(cells.Select(c => Level.Loop!.Board[c.Item1, c.Item2].Item!), Level.TutorialHintList);
        Assert.Equal(8, record.objects!.Length);
        Assert.All(record.objects.Take(4), o => Assert.StartsWith("Tutorial_M3_Chip", o.Name, StringComparison.Ordinal));
        Assert.All(record.objects.Skip(4), o => Assert.StartsWith("Tutorial_Cell_", o.Name, StringComparison.Ordinal));
        var cover = Tutorial.m_blackPanel!;
        Assert.True(cover.ActiveInHierarchy);
        // Z serves as the sorting threshold: lit pieces sort at or above it and the cover strictly
        // below, which keeps them visible over the dark panel.
        Assert.All(record.objects, o => Assert.True(o.GetComponent<MeshRenderer>()!.SortingOrder >= (int)record.Z, o.Name));
        Assert.True(cover.GetComponent<ShapeRenderer>()!.SortingOrder < (int)record.Z);

        // After a second at rest the first piece leans toward the last one and the four grow.
        var first = Level.TutorialHintList[0];
        var home = first.LocalPosition;
        Host.StepSeconds(1.4f);
        Assert.True(Level.Loop!.IsDemonstrationShown);
        // Row 5 lies below row 4 and y falls as rows go down, so leaning toward the target lowers
        // Y.
        Assert.True(first.LocalPosition.Y < home.Y, $"{first.LocalPosition} from {home}");
        Assert.All(Level.TutorialHintList, i => Assert.True(i.Scale.X > MatchThreeItem.RestScale.X));

        // The first swap closes 101; the end of that move shows 102.
        Swap((4, 4), (5, 4));
        // Checked before Settle, because the swap itself stores the step; waiting for the move to
        // end would hide a late save.
        Assert.True(State.HasKey("tutorial_stap_number_101"));
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("stepNumber= 101", StringComparison.Ordinal));
        Settle();
        Assert.Equal(102, Tutorial.CurrentTutorialStepIndex);
        Assert.Equal([1, 2, 3], m_records[^1].Indexes);

        // 102's swap makes a bomb of four that falls to [6, 1] with the seeded refill (another refill's cascade can
        // take it or make another); 103 shows once that move has ended.
        Swap((4, 2), (4, 1));
        Assert.True(State.HasKey("tutorial_stap_number_102"));
        Settle();
        Assert.Equal(103, m_records[^1].Step);
        var bomb = Level.Loop!.Board[6, 1];
        Assert.True(bomb.Item is { } item && MatchThreeKinds.IsBomb(item.CurrentMatchThreeType), "no bomb in [6, 1]:\n" + DescribeBoard());
        Assert.Null(m_records[^1].Indexes);
        Assert.Empty(Level.TutorialHintList);

        // Setting the bomb off (two taps) closes 103; nothing more shows on this board.
        var shown = m_records.Count;
        Level.Loop.Tap(bomb);
        Level.Loop.Tap(bomb);
        Assert.True(State.HasKey("tutorial_stap_number_103"));
        Assert.False(Tutorial.IsActive);
        Assert.False(cover.ActiveInHierarchy);
        Settle();
        // An unchanged count after the explosion and its falls shows that the end of this move
        // offered no further step.
        Assert.Equal(shown, m_records.Count);
    }

    /// <summary>
    /// With 101 and 102 stored, 103 is the step due. It waits for a move to end, so neither opening
    /// the level nor reloading it may show anything.
    /// </summary>
    [Fact]
    public void A_restart_with_the_bomb_step_open_shows_nothing_until_its_first_move_ends()
    {
        State.SetState("tutorial_stap_number_101", 1);
        State.SetState("tutorial_stap_number_102", 1);
        Open(4);
        Assert.Empty(m_records);

        m_run.Bus.OnReloadButtonClick();
        Host.StepFrames(2);
        Assert.Empty(m_records);
        Assert.False(Tutorial.IsActive);

        PlayOneMove();
        var record = m_records.Single();
        Assert.Equal(103, record.Step);
        // One cell without tiles sends two objects: its item and the cell itself.
        Assert.Equal(2, record.objects!.Length);
    }

    [Fact]
    public void Level_fourteens_text_step_comes_after_its_swap_without_objects_and_a_tap_closes_it()
    {
        Open(14);
        Assert.Equal(108, m_records.Single().Step);
        Swap((3, 5), (2, 5));
        Settle();

        var text = m_records[^1];
        // Objects and indexes must be null, not empty, for a step that is only text.
        Assert.Equal((109, null, null), (text.Step, text.objects, text.Indexes));
        Assert.True(Tutorial.IsActive);
        Assert.True(Host.IsTextVisible(text.Text!), string.Join(" | ", Host.VisibleTexts));

        // The panel's own tap closes it and stores it: the board plays on.
        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");
        Assert.False(Tutorial.IsActive);
        Assert.True(State.HasKey("tutorial_stap_number_109"));
        // Needs no assertion of its own: it throws if no swap is available and fails if the board
        // does not come to rest.
        PlayOneMove();
    }

    [Fact]
    public void The_hammer_buttons_first_press_closes_the_step_on_screen_and_offers_the_due_one_again()
    {
        Open(4);
        Assert.Equal(101, Tutorial.CurrentTutorialStepIndex);
        var first = Level.TutorialHintList[0];
        var home = first.LocalPosition;
        Host.StepSeconds(1.4f);
        // The demonstration must be running before the press; otherwise the later check that the
        // pieces returned home would pass without testing anything.
        Assert.True(Level.Loop!.IsDemonstrationShown);

        Host.ClickButton("Hammer");

        // The closed step's demonstration put its pieces back.
        Assert.Equal((home, MatchThreeItem.RestScale), (first.LocalPosition, first.Scale));
        // The press stores 114, not the 101 that was on screen. As 101 stays unsaved it is still
        // due, which is why it is recorded a second time.
        Assert.True(State.HasKey("tutorial_stap_number_114"));
        Assert.False(State.HasKey("tutorial_stap_number_101"));
        Assert.Equal([101, 101], m_records.Select(r => r.Step));
        Assert.Equal((true, 101), (Tutorial.IsActive, Tutorial.CurrentTutorialStepIndex));
        Assert.True(Level.IsHammerActive);

        // The hammer's blow is no swap: the step stands until the swap it shows.
        var loop = Level.Loop!;
        loop.Tap(loop.Board[7, 3]);
        Settle();
        Assert.Equal(101, Tutorial.CurrentTutorialStepIndex);
    }

    [Fact]
    public void Level_thirty_fours_record_names_step_116_for_its_step_and_its_text()
    {
        Open(34);
        var record = m_records.Single();
        Assert.Equal(116, record.Step);
        Assert.Equal(m_run.World.Term("Tutorial/Tutorial_step_116"), record.Text);
        // Guards the line above: a lookup that merely returned its own key for a missing text
        // would satisfy the equality.
        Assert.NotEqual("Tutorial/Tutorial_step_116", record.Text);
    }

    /// <summary>
    /// Step 101 is left unstored and the others are stored, so a step is still due. Level 5 must
    /// stay silent on opening, after a move, and when a tutorial is requested directly over the
    /// bus.
    /// </summary>
    [Fact]
    public void A_level_without_board_steps_shows_none_whatever_the_game_state_holds()
    {
        foreach (var step in MatchThreeTutorials.StepNumbers.Where(s => s != 101))
        {
            State.SetState(MatchThreeTutorials.KeyOf(step), 1);
        }

        Open(5);
        PlayOneMove();
        m_run.Bus.OnShowMatchThreeTutorial(null!, false);
        Assert.Empty(m_records);
    }

    [Fact]
    public void A_cell_with_a_tile_sends_its_item_then_the_cell_then_its_tiles()
    {
        Open(29);
        // Closing the opening step and clearing the records leaves Single below to see only the
        // record made after the tile was added.
        Tutorial.CloseLevelTutorial();
        var cell = Level.Loop!.Board[4, 5];
        cell.CellModel.TilesOnCell.Add(new MatchThreeTile(MatchThreeElementType.M3_Ice_1) { CurrentCell = cell });
        m_records.Clear();

        Level.ShowMatchThreeTutorial(null, false);
        var names = m_records.Single().objects!.Select(o => o.Name).ToList();
        // Five items come first, then five cells, with the one tile directly after its own cell.
        // That puts cell [4, 5] at index 5, its tile at 6 and the next cell, [3, 4], at 7.
        Assert.Equal(5 + 5 + 1, names.Count);
        Assert.StartsWith("Tutorial_Cell_4_5", names[5], StringComparison.Ordinal);
        Assert.StartsWith("Tutorial_M3_Ice_1_4_5", names[6], StringComparison.Ordinal);
        Assert.NotNull(m_records[^1].objects![6].GetComponent<MeshRenderer>()!.Sprite);
        Assert.StartsWith("Tutorial_Cell_3_4", names[7], StringComparison.Ordinal);
    }

    /// <summary>
    /// The swap is also not the one step 101 demonstrates, (4, 4) with (5, 4). An attempted swap is
    /// enough to close the step, even when it makes no run and the chips return.
    /// </summary>
    [Fact]
    public void A_swap_that_slides_back_still_closes_its_step_and_the_next_one_shows_at_once()
    {
        Open(4);
        Swap((0 + 2, 2), (2, 3));
        Settle();
        Assert.True(State.HasKey("tutorial_stap_number_101"));
        Assert.Equal(102, m_records[^1].Step);
        // Chips that slid back must accept taps again, so every full cell's item needs its
        // collider enabled.
        Assert.All(Level.Loop!.Board.Cast<MatchThreeCell>().Where(c => c.CellType == TypeOfCell.Cell_Full), c => Assert.True(c.Item!.ColliderEnabled));
    }

    [Fact]
    public void The_tutorial_service_and_the_boards_know_the_same_steps()
    {
        // Both lists are sorted first, so their order may differ, but a missing, extra or repeated
        // step number fails.
        Assert.Equal(MatchThreeTutorials.StepNumbers.Order(), TutorialController.BoardSteps.Order());
        Assert.All(TutorialController.BoardSteps, s => Assert.Contains(s, TutorialController.NumberedStepsOn));
        Assert.All(MatchThreeTutorials.Levels, l => Assert.True(l <= MatchThreeBoardFiles.PlainBoardCount));
    }

    /// <summary>
    /// Takes the level number counted from one, while the console command counts from zero: Open(4)
    /// sends "matchthree 3". Steps that should count as done must be stored before this call.
    /// </summary>
    private void Open(int level)
    {
        m_run.PlayToMap();
        // Subscribed after reaching the map and before loading, so the records start with this
        // level and include the step shown as it opens.
        m_run.Bus.OnShowTutorialEvent += r => m_records.Add(r);
        var answer = m_run.LoadLegacyLevel("matchthree " + (level - 1).ToString(CultureInfo.InvariantCulture));
        Assert.StartsWith("loading first-generation level: matchthree", answer, StringComparison.Ordinal);
        // The scene alone is not enough: the loading screen must be gone and the level must have
        // its Loop, which the helpers use without a null check.
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelMatchThree { Loop: not null } }),
            "the match-three level did not stand");
        // Tests read m_records straight after Open, so the opening step has to arrive within these
        // frames.
        Host.StepFrames(3);
    }

    /// <summary>
    /// Settles before tapping, but not afterwards, so a caller can check what the swap did at once
    /// and must call Settle itself to see the move's outcome.
    /// </summary>
    private void Swap((int Row, int Column) a, (int Row, int Column) b)
    {
        Settle();
        var loop = Level.Loop!;
        loop.Tap(loop.Board[a.Row, a.Column]);
        loop.Tap(loop.Board[b.Row, b.Column]);
    }

    private void Settle()
    {
        var loop = Level.Loop!;
        // Gives a tap made just before one frame to take effect before rest is tested.
        Host.StepFrame();
        // A finished loop also ends the wait, and the frame limit turns a board that keeps moving
        // into a failure instead of a hang.
        Assert.True(Host.StepUntil(() => loop.IsAtRest || loop.IsFinished, MatchThreeGreedyPlayer.FramesPerMove), "the board did not rest");
        // Tests look for the next step's record right after Settle, so it must be shown within
        // these two frames.
        Host.StepFrames(2);
    }

    /// <summary>
    /// Text for a failure message: one line per row, with "-" for a cell that holds no item.
    /// </summary>
    private string DescribeBoard()
    {
        var board = Level.Loop!.Board;
        var rows = Enumerable.Range(0, board.GetLength(0))
            .Select(r => string.Join(' ', Enumerable.Range(0, board.GetLength(1)).Select(c => board[r, c].Item?.CurrentMatchThreeType.ToString() ?? "-")));
        return string.Join('\n', rows);
    }

    private void PlayOneMove()
    {
        Settle();
        var loop = Level.Loop!;
        // Chosen on a board at rest, since chips still falling would make the pick stale. BestSwap
        // gives null when no swap makes a run, and that ends the test with a clear reason.
        var (a, b) = MatchThreeGreedyPlayer.BestSwap(loop) ?? throw new InvalidOperationException("no swap makes a run");
        loop.Tap(a);
        loop.Tap(b);
        Settle();
    }
}
