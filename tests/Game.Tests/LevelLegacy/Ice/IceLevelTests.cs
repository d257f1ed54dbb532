using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Ice;

/// <summary>
/// The ice level headless on a fixed clock over the pairs fixture's services: blocks and pieces by size, a frozen
/// picture that cannot be taken, the cannon that needs three pieces, the sight's colours, the shot that frees a
/// block, a win at every size and a loss on time.
/// </summary>
public sealed class IceLevelTests : FixtureTests<PairsLevelFixture>
{
    private static readonly Texture s_texture = Texture.Solid("ice-fixture", 8, 8, Color.White);

    public IceLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    [InlineData(13, 3)]
    public void Every_fourth_pair_is_frozen_and_the_level_holds_three_pieces_a_block(int pairs, int blocks)
    {
        var level = Start(pairs);

        Assert.Equal(blocks, level.m_iceInstants.Count);
        Assert.Equal(3 * blocks, level.m_ammoInstants.Count);
        // The fourth, eighth ... pair counted from 1 holds the frozen picture, its second.
        Assert.Equal(Enumerable.Range(0, pairs).Where(i => i % 4 == 3), level.m_iceInstants.Select(b => b.ContainedItem!.m_keyInPair).Order());
        Assert.All(level.m_iceInstants, b => Assert.Same(b.Transform, b.ContainedItem!.Transform.Parent));
    }

    [Fact]
    public void A_frozen_picture_cannot_be_taken_and_its_block_carries_it()
    {
        var f = m_fixture;
        var level = Start(4);
        var block = level.m_iceInstants[0];
        var frozen = block.ContainedItem!;
        var pair = level.Objectives.First(g => g.Contains(frozen));

        f.Tap(pair);
        Assert.False(frozen.m_isActive);
        Assert.Contains(pair, level.Objectives);

        block.Transform.LocalPosition += new Vector3(1f, 0f, 0f);
        Assert.Equal(block.Transform.Position.X, frozen.Transform.Position.X, 3);
    }

    [Fact]
    public void The_cannon_needs_three_pieces_then_aims_red_green_over_a_block_and_a_shot_frees_it()
    {
        var f = m_fixture;
        var level = Start(4);
        var block = level.m_iceInstants[0];
        var frozen = block.ContainedItem!;

        level.OnIcebreakCannonClick();
        Assert.False(level.m_aimMode);
        TakePieces(level, 2);
        level.OnIcebreakCannonClick();
        Assert.False(level.m_aimMode);
        TakePieces(level, 1);
        Assert.Equal(3, level.m_ammoCount);

        // A tap on the block outside aim mode does nothing.
        Tap(block);
        Assert.Same(frozen, block.ContainedItem);

        level.OnIcebreakCannonClick();
        Assert.True(level.m_aimMode);
        Assert.Equal(LevelIce.Sight.Red, level.CurrentSight);
        f.Bus.OnIceElementMouceEnter();
        Assert.Equal(LevelIce.Sight.Green, level.CurrentSight);
        f.Bus.OnIceElementMouceExit();
        Assert.Equal(LevelIce.Sight.Red, level.CurrentSight);

        // The shot takes its flight (more than a frame), then the block is gone and its picture free.
        Tap(block);
        Assert.False(level.m_aimMode);
        Assert.Equal(LevelIce.Sight.Default, level.CurrentSight);
        Assert.Equal(0, level.m_ammoCount);
        Assert.True(level.m_shootInProgress);
        f.Host.StepSeconds(1f);
        Assert.False(level.m_shootInProgress);
        Assert.True(block.IsDestroyed);
        Assert.True(frozen.m_isAvailableForClick && frozen.m_isDruggable);
        Assert.NotSame(block.Transform, frozen.Transform.Parent);
    }

    // A level of any size is won with the pieces it holds: every block is shot and every pair found.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(22)]
    public void Every_size_can_be_won_with_the_ammunition_the_level_holds(int pairs)
    {
        var f = m_fixture;
        var level = Start(pairs, seconds: 600);
        foreach (var block in level.m_iceInstants.ToList())
        {
            TakePieces(level, 3);
            level.OnIcebreakCannonClick();
            Tap(block);
            f.Host.StepSeconds(1f);
        }

        Assert.Empty(level.m_ammoInstants);
        foreach (var pair in level.Objectives.ToList())
        {
            f.Tap(pair);
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(pairs, level.m_hitCount);
        Assert.Equal(LevelIce.Sight.Default, level.CurrentSight);
    }

    [Fact]
    public void The_clock_running_out_loses_and_a_restart_rebuilds_with_the_default_pointer()
    {
        var f = m_fixture;
        var level = Start(8, seconds: 10);
        TakePieces(level, 3);
        level.OnIcebreakCannonClick();
        f.Host.StepSeconds(15f);

        Assert.Single(f.Outcome.Losses);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);
        Assert.Equal(LevelIce.Sight.Default, level.CurrentSight);

        level.OnRestart();
        level.StartLevel();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(2, level.m_iceInstants.Count);
        Assert.Equal(6, level.m_ammoInstants.Count);
        Assert.Equal(0, level.m_ammoCount);
        Assert.Equal(8, level.Objectives.Count);
    }

    // The lesson on the first ice level: pieces, cannon, block, then the OK step; the clock holds while a step shows.
    [Fact]
    public void The_lesson_points_at_the_pieces_the_cannon_and_the_block_in_turn_and_is_remembered()
    {
        var f = m_fixture;
        var shown = new List<TutorialData>();
        var closes = 0;
        f.Bus.OnShowTutorialEvent += shown.Add;
        f.Bus.OnCloseStepTutorialEvent += () => closes++;
        var level = Start(8, tutorial: new FakeTutorialState { Shows = true });
        var pieces = level.m_ammoInstants.Take(3).ToList();
        var block = level.m_iceInstants[0];

        Assert.Equal(1, level.m_tutorPhase);
        Assert.Equal(LevelIce.TUTORIAL_PIECE_Z, pieces[0].Transform.LocalPosition.Z);
        Assert.All(level.m_iceInstants, b => Assert.False(b.m_isDruggable));
        Assert.Equal(145, shown[^1].Step);
        Assert.True(shown[^1].IsArrow);
        Assert.Equal(pieces.Select(p => p.GameObject), shown[^1].objects!);
        Assert.False(level.m_timer!.IsRunning);

        // Each piece taken: the arrows stay on the pieces left, and the third moves them on to the cannon.
        Tap(pieces[0]);
        Assert.Equal(pieces.Skip(1).Select(p => p.GameObject), shown[^1].objects!);
        Tap(pieces[1]);
        Tap(pieces[2]);
        f.Host.StepSeconds(0.5f);
        Assert.Equal((146, level.Cannon!.GameObject), (shown[^1].Step, shown[^1].objects!.Single()));

        // Aim mode points at the block; leaving it without a shot goes back to the cannon.
        level.OnIcebreakCannonClick();
        Assert.Equal((147, block.GameObject), (shown[^1].Step, shown[^1].objects!.Single()));
        level.OnIcebreakCannonClick();
        Assert.Equal(146, shown[^1].Step);
        level.OnIcebreakCannonClick();
        Assert.Equal(147, shown[^1].Step);
        Assert.False(block.m_isDruggable);

        Tap(block);
        Assert.Equal(148, shown[^1].Step);
        Assert.True(shown[^1].NeedOkBtn);
        Assert.Empty(shown[^1].objects!);
        Assert.Equal(1, f.GameState.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + "145", 0));
        Assert.All(level.m_iceInstants.Where(b => !b.IsDestroyed && b.m_isAvailableForClick), b => Assert.True(b.m_isDruggable));
        Assert.False(level.m_timer.IsRunning);

        // The OK closes the last step and the clock runs; the next ice level has no lesson.
        f.Bus.OnCloseStepTutorial();
        Assert.True(level.m_timer.IsRunning);
        Assert.Equal(shown.Count, closes - 1);
        level.OnRestart();
        level.StartLevel();
        f.Host.StepSeconds(0.5f);
        Assert.Equal(-1, level.m_tutorPhase);
    }

    [Theory]
    [InlineData(3, false)] // no block: the lesson waits for a level that has one
    [InlineData(8, true)]
    public void The_lesson_runs_only_where_there_is_a_block_to_shoot_and_a_panel_to_show_it(int pairs, bool shows)
    {
        var f = m_fixture;
        var steps = new List<int>();
        f.Bus.OnShowTutorialEvent += d => steps.Add(d.Step);
        var level = Start(pairs, tutorial: new FakeTutorialState { Shows = true });
        Assert.Equal(shows ? [145] : [], steps);

        // Without a tutorial panel the level plays without the lesson and its clock runs.
        var quiet = Start(8, tutorial: new FakeTutorialState { Shows = false });
        Assert.Equal(-1, quiet.m_tutorPhase);
        Assert.True(quiet.m_timer!.IsRunning);
        Assert.Equal(shows ? 1 : -1, level.m_tutorPhase);
    }

    [Fact]
    public void A_restart_during_the_lesson_closes_its_step_and_lays_it_out_again()
    {
        var f = m_fixture;
        var steps = new List<int>();
        var closes = 0;
        f.Bus.OnShowTutorialEvent += d => steps.Add(d.Step);
        var level = Start(8, tutorial: new FakeTutorialState { Shows = true });
        TakePieces(level, 3);
        f.Bus.OnCloseStepTutorialEvent += () => closes++;

        level.OnRestart();
        Assert.Equal(1, closes);
        level.StartLevel();
        f.Host.StepSeconds(0.5f);
        Assert.Equal([145, 145, 145, 146, 145], steps);
        Assert.Equal(0, level.m_ammoCount);
    }

    private LevelIce Start(int pairs, int seconds = 120, ITutorialState? tutorial = null)
    {
        var f = m_fixture;
        var level = new GameObject("LevelIce").AddComponent<LevelIce>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, tutorial: tutorial, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.ConstructIce(f.Session);
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        level.m_levelItemObj = NewElement;
        level.m_commonTemplate = NewElement;
        level.m_leavesTemplate = parent => new GameObject("Leaf", parent).AddComponent<LeavesHO>().GameObject;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_toolArr = Enumerable.Range(0, 40).Select(k => new Sprite($"Item {k}", s_texture)).ToList();
        level.m_toolColorList = [.. level.m_toolArr];
        level.Initialize(
            new LevelModel { LevelNumber = 20, Type = "ice", TypeGP = "HiddenObject", Time = seconds, TotalScore = 1000, PairCount = pairs, IsHeap = true, Groups = [0] },
            null,
            HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepSeconds(0.2f);
        return level;
    }

    private void TakePieces(LevelIce level, int count)
    {
        foreach (var piece in level.m_ammoInstants.Where(p => p.m_isAvailableForClick).Take(count).ToList())
        {
            Tap(piece);
        }

        m_fixture.Host.StepSeconds(0.5f);
    }

    private static void Tap(Game.Legacy.LevelItem item)
    {
        item.HandlePress();
        item.HandleRelease();
    }

    private static GameObject NewElement(Transform parent)
    {
        var go = new GameObject("HO_Element", parent);
        go.AddComponent<HO_Element>();
        return go;
    }
}
