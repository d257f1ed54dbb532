/*
 * Drives a LevelIsMovingService by hand to pin down which items it may glide, how the glide is
 * eased and what a pause does. The constructor builds the service on the fixture's level,
 * selection and tutorial handler. The tests put items into the shared level list, and Run
 * alternates host frames with ticks, taking the state from Wait to Serch, on to a chosen
 * MovingItem and back to Wait.
 */
namespace Lanternmoor.Game.Tests.Level.Items;

public sealed class LevelIsMovingServiceTests : FixtureTests<ItemScene>
{
    private readonly LevelIsMovingService m_moving;

    public LevelIsMovingServiceTests()
        : base(new())
    {
        var grid = new ItemGridService(m_fixture.Border);
        grid.Initialize(false);
        grid.InitializeNewGridModels(false, false);
        var places = new RandomPosForItemService(m_fixture.Border, grid, LevelScreens.Of(World.Current));
        // The tests add to this list straight away, so it has to exist before they start.
        m_fixture.Level.LevelItems = new List<LevelItem>();
        m_moving = new LevelIsMovingService(m_fixture.Level, places, m_fixture.Active, m_fixture.Container.Resolve<TutorialLevelHandler>())
        {
            Random = new RandomSource(7),
        };
    }

    /// <summary>
    /// The expected values fit (1 - cos(pi * t)) / 2: at 0.25 that is (1 - 0.70711) / 2 = 0.14645,
    /// where a linear glide would give 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.14645f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_glide_eases_in_and_out(float time, float expected)
    {
        Assert.Equal(expected, m_moving.Sinus(time, 1f), 4);
    }

    [Fact]
    public void The_glide_starts_and_ends_at_rest()
    {
        Assert.True(m_moving.Sinus(0.01f, 1f) < 0.001f);
        Assert.True(1f - m_moving.Sinus(0.99f, 1f) < 0.001f);
    }

    [Fact]
    public void Selected_bomb_panel_carriage_and_tutorial_items_never_glide_and_a_plain_one_does()
    {
        var still = new List<LevelItem>
        {
            m_fixture.Make<LevelItem>(new Vector3(-6f, 0f, -0.1f)),
            m_fixture.Make<LevelItemBombs>(new Vector3(-4f, 0f, -0.2f)),
            m_fixture.Make<LevelItem>(new Vector3(-2f, 0f, -0.3f)),
            m_fixture.Make<LevelItem>(new Vector3(0f, 0f, -0.4f)),
            m_fixture.Make<LevelItem>(new Vector3(2f, 0f, -0.5f)),
        };
        // A different rule holds back each item: selection, its bomb type, InPanel, IsCarriage and
        // membership of a tutorial pair.
        m_fixture.Active.ActiveItems.Add(still[0]);
        still[2].InPanel = true;
        still[3].IsCarriage = true;
        m_fixture.Container.Resolve<TutorialLevelHandler>().m_tutorialPairs.Add(still[4]);
        m_fixture.Level.LevelItems!.AddRange(still);
        var before = still.Select(i => i.Transform.LocalPosition).ToList();

        Run(seconds: 4f);

        Assert.Equal(before, still.Select(i => i.Transform.LocalPosition));
        Assert.Equal(LevelIsMovingService.State.Serch, m_moving.CurrentState);

        var plain = m_fixture.Make<LevelItem>(new Vector3(6f, 0f, -0.6f));
        m_fixture.Level.LevelItems.Add(plain);
        // The wait and the pick take an unknown number of frames, so this ticks singly, for 10 s
        // at most, and stops as soon as the glide begins.
        for (var i = 0; i < 300 && m_moving.MovingItem is null; i++)
        {
            Run(1f / 30f);
        }

        Assert.Same(plain, m_moving.MovingItem);
        Run(seconds: 1.1f);

        Assert.Null(m_moving.MovingItem);
        Assert.Equal(LevelIsMovingService.State.Wait, m_moving.CurrentState);
        Assert.Equal(plain.Transform.LocalPosition, plain.StartPos);
        Assert.Equal(-0.6f, plain.StartPos.Z);
        Assert.Equal(before, still.Select(i => i.Transform.LocalPosition));
    }

    [Fact]
    public void A_paused_level_stands_still()
    {
        m_fixture.Level.LevelItems!.Add(m_fixture.Make<LevelItem>(Vector3.Zero));
        // Without the pause, the state would leave Wait within such a time, as the 4 s run above
        // shows.
        m_fixture.Level.IsPause = true;

        Run(seconds: 3f);

        Assert.Equal(LevelIsMovingService.State.Wait, m_moving.CurrentState);
    }

    /// <summary>
    /// The frame count is rounded up at 30 frames a second, so 4 s gives 120 ticks and a part of a
    /// frame still gives one.
    /// </summary>
    private void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds * 30f);
        for (var i = 0; i < frames; i++)
        {
            m_fixture.Host.StepFrame();
            m_moving.Tick();
        }
    }
}
