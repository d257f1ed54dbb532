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

    private LevelIce Start(int pairs, int seconds = 120)
    {
        var f = m_fixture;
        var level = new GameObject("LevelIce").AddComponent<LevelIce>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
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
