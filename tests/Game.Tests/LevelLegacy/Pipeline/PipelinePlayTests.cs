/*
 * Plays pipeline levels inside the whole running game, from the map through the console-style load
 * command to the win or lose window. Each test calls Open once; it brings the game to the map,
 * optionally marks the lesson as seen, subscribes the window recorders and returns the level once
 * the loading screen has gone. Taps are made by calling a tile's press handler directly, and time
 * passes only as the host is stepped, so every wait is a bounded number of steps. Settings that
 * the level reads, such as the mode or the tutorial switch, are set before Open.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.LevelLegacy.Pipeline;

/// <summary>
/// A pipeline level in the real game, opened as the console's loadlegacy opens it: turned to its solution by taps it
/// is won once, with one level-complete window; left alone in the timed mode it is lost once, with the time-over
/// message that leaves for the map; its freeze spends a booster.
/// </summary>
public sealed class PipelinePlayTests : GameRunTests
{
    /// <summary>
    /// Filled by the two handlers that Open subscribes, in order of arrival. A second Open in the
    /// same test would subscribe them again and record each window twice.
    /// </summary>
    private readonly List<string> m_windows = new();

    public PipelinePlayTests()
        : base(isDebugMode: true)
    {
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows the controller now in the world. It can be null
    /// until a level scene stands, which is why Open tests it with a pattern before reading the
    /// level.
    /// </summary>
    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void Turning_every_tile_of_the_mixer_field_to_its_cell_wins_once()
    {
        var level = Open(3);
        Assert.Empty(level.BuildProblems);
        Assert.True(Host.StepUntil(() => !level.IsBlocked && level.IsUntangled, 120), "the field stayed covered");

        foreach (var tile in level.m_fildLogic.Where(t => !t.IsStart && !t.IsFinish))
        {
            var (r, c) = tile.Cell;
            // A cell's text starts with a number, ended by the first colon, whose fraction is the
            // solved rotation in quarter turns: 2.75 gives 0.75 * 4 = 3. The remainder by 4 folds
            // a fraction that rounds up to a full turn back to 0.
            var number = float.Parse(level.CurrentLevelModel!.ItemsPepline![r][c]!.Split(':')[0], CultureInfo.InvariantCulture);
            var wanted = (int)MathF.Round((number - MathF.Truncate(number)) * 4f) % 4;
            while (true)
            {
                // Each press blocks the field, so the next one must wait for it to open. The wait
                // also ends when the state leaves InProgress, because a won level stays blocked
                // and would otherwise run into the limit.
                Assert.True(Host.StepUntil(() => !level.IsBlocked || level.CurrentState != LevelBase.GameState.InProgress, 120), "the field stayed covered");
                // The field may be solved before the last tile is visited, since a tile off the
                // path need not be right. Every later tile then leaves its loop on the first pass,
                // without a press.
                if (tile.m_currentRotation == wanted || level.CurrentState != LevelBase.GameState.InProgress)
                {
                    break;
                }

                tile.HandlePress();
                Assert.True(level.IsBlocked);
            }
        }

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, 200), "the solved field did not win");
        // The extra frames give a second window time to arrive; the exact list below would then
        // fail.
        Host.StepFrames(30);
        Assert.Equal(LevelBase.GameState.Win, level.CurrentState);
        Assert.True(level.IsBlocked);
        Assert.Equal(["complete"], m_windows);
        var drains = level.m_fildLogic.Where(t => t.IsFinish).ToList();
        Assert.All(drains, d => Assert.True(level.m_fishItems[d]));
        Assert.Equal(PipePictures.Tint(GlobalConst.COLORS[5]), drains.Single().Elements[0].m_fluid!.Color);
        Assert.InRange(level.LevelData.StarCount, 1, 3);
    }

    [Fact]
    public void In_the_timed_mode_the_clock_running_out_shows_the_time_over_message_and_a_later_check_does_not_win()
    {
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0);
        var model = level.CurrentLevelModel!;
        var levels = m_run.Container.Resolve<LevelDataController>();
        // Read before the loss, as the count is compared with this value plus one after leaving
        // for the map.
        var losses = levels.GetLoseCount(model.LevelNumber);

        // The limit is the level's own time plus ten seconds, turned into frames: a 60-second
        // level gets 70 seconds' worth.
        Assert.True(Host.StepUntil(() => m_run.App.UIController.m_poolWindowNew.OfType<MessageWindow>().Any(), (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        BoardTimeOver.AssertMessage(m_run);
        Assert.Empty(m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);

        // Every drain is marked as filled by hand, so the completion check finds a solved field on
        // a level already lost. The keys are copied first because the loop writes to the same
        // collection.
        foreach (var drain in level.m_fishItems.Keys.ToList())
        {
            level.m_fishItems[drain] = true;
        }

        level.OnComplete();
        Host.StepFrames(60);
        Assert.Empty(m_windows);

        BoardTimeOver.LeaveForTheMap(m_run);
        Assert.Equal(losses + 1, levels.GetLoseCount(model.LevelNumber));
        Assert.Empty(m_windows);
    }

    [Fact]
    public void The_freeze_stands_the_clock_for_a_booster_it_spends_and_does_nothing_without_one()
    {
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0);
        // The clock has to be running before the freeze is tried, or its standing still would
        // prove nothing.
        Assert.True(Host.StepUntil(() => !level.IsBlocked && level.m_timer!.IsRunning, 120));
        BoardTimeOver.AssertFreeze(m_run, Data.m_profilesContainer, level.m_timer!);
    }

    [Fact]
    public void The_first_pipeline_level_teaches_with_an_ok_step_then_an_arrow_on_a_tile_until_the_first_turn()
    {
        TutorialStepData? panel = null;
        // Each shown panel replaces the last one, so after the OK click the variable holds the
        // data of the turn step.
        m_run.Bus.OnShowTutorialPanelEvent += data => panel = data;
        var tutorial = m_run.World.FindObjectOfType<TutorialController>()!;
        tutorial.IsTutorialEnabled = true;
        var level = Open(0, lessonSeen: false);

        Assert.True(Host.StepUntil(() => panel is not null, 60), "step 50 never showed");
        Assert.Equal((LevelPepline.IntroStep, true), (tutorial.CurrentTutorialStepIndex, panel!.HaveOkButton));
        Assert.True(level.IsBlocked);
        // Thirty frames with an unchanged time show that the clock stands while the OK step is
        // open.
        var frozen = level.m_timer!.CurrentTime;
        Host.StepFrames(30);
        Assert.Equal(frozen, level.m_timer.CurrentTime);

        panel.OnOkButtonClick!();
        Host.StepFrames(2);
        Assert.True(State.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + LevelPepline.IntroStep));
        Assert.Equal((LevelPepline.TurnStep, false), (tutorial.CurrentTutorialStepIndex, panel.HaveOkButton));
        Assert.False(level.IsBlocked);
        var arrow = Assert.Single(tutorial.ArrowInstances);
        var target = level.m_fildLogic[1];
        // Only X and Y are compared, so the arrow may lie at another depth than the tile.
        Assert.Equal(new Vector2(target.Transform.Position.X, target.Transform.Position.Y), new Vector2(arrow.Transform.Position.X, arrow.Transform.Position.Y));

        Assert.True(Host.StepUntil(() => level.IsUntangled, 60));
        // This one turn ends the lesson: the arrow goes, the step is stored as seen and the clock
        // runs, all checked once the field opens again.
        target.HandlePress();
        Assert.True(Host.StepUntil(() => !level.IsBlocked, 60));
        Assert.False(tutorial.m_isActiveTutorial);
        Assert.Empty(tutorial.ArrowInstances);
        Assert.True(State.HasKey(GlobalConst.TUTORIAL_STEP_NUMBER + LevelPepline.TurnStep));
        Assert.True(level.m_timer.IsRunning);
    }

    // The lesson is taken as seen unless the test is about it.
    private LevelPepline Open(int index, bool lessonSeen = true)
    {
        m_run.PlayToMap();
        // The keys are written before the level loads, so that it finds both steps already done
        // when it starts.
        if (lessonSeen)
        {
            State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelPepline.IntroStep, 1);
            State.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelPepline.TurnStep, 1);
        }

        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        var answer = m_run.LoadLegacyLevel("pepline " + index);
        Assert.StartsWith("loading first-generation level: pepline " + index, answer, StringComparison.Ordinal);
        // The load command only begins the loading. The level is usable once the loading screen is
        // gone and the controller holds a pipeline level, so both are awaited together.
        Assert.True(
            Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelPepline }),
            "the pipeline level did not stand");
        return (LevelPepline)Controller.CurrentLevel!;
    }
}
