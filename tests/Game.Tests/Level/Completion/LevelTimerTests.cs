/*
 * Runs the level clock by hand, with no scene: the constructor wires a timer service to a level
 * model, a difficulty table and an event bus, and replaces its frame time with a fixed 0.1 s. A
 * test changes the model, calls Tick through Step, then reads the time left from the model and the
 * clock texts collected from the bus.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Level.Completion;

public sealed class LevelTimerTests : HostTests
{
    private const float Frame = 0.1f;

    private readonly EventHolder m_bus = new();
    private readonly LevelDataModel m_model = new() { LevelNumber = 14, CurrentTime = 60f, TimeInLevel = 60f };
    private readonly LevelDataController m_levels;
    private readonly LevelTimerService m_timer;
    private readonly List<string> m_texts = new();
    private readonly LevelParentServices m_parent;

    public LevelTimerTests()
    {
        m_levels = new LevelDataController(m_bus, TestConfigSession.OfOutput());
        m_levels.SetDifficulty(new List<DifficultyModel>
        {
            new() { LevelMin = 12, LevelMax = 23, TimeFreezingSettings = { new DifficultySettingsModel { LoseCount = 0, Multiplier = 1.5f } } },
        });
        m_parent = new LevelParentServices(m_bus);
        m_timer = new LevelTimerService(m_levels, m_model, m_bus, m_parent.NewTutorialDriver(m_model)) { FrameTime = () => Frame };
        m_bus.OnChangeTimInIngamePanelEvent += m_texts.Add;
    }

    public override void Dispose()
    {
        m_parent.Dispose();
        base.Dispose();
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            m_timer.Tick();
        }
    }

    /// <summary>
    /// One hundred frames of 0.1 s make 10 s. Level 14 lies in the 12 to 23 range, so a hard or
    /// very hard level loses 10 x 1.5 = 15 s; an easy level, or level 30 outside the range, loses
    /// the plain 10 s.
    /// </summary>
    [Theory]
    [InlineData("hard", 14, 15f)]
    [InlineData("very_hard", 14, 15f)]
    [InlineData("easy", 14, 10f)]
    [InlineData("hard", 30, 10f)]
    public void Hard_levels_run_at_the_speed_of_their_difficulty_range(string difficulty, int levelNumber, float expectedTaken)
    {
        m_model.Difficulty = difficulty;
        m_model.LevelNumber = levelNumber;
        m_timer.SetLoseCount();

        Step(100);

        Assert.Equal(expectedTaken, 60f - m_model.CurrentTime, 2);
    }

    [Theory]
    [InlineData(nameof(LevelDataModel.IsPause))]
    [InlineData(nameof(LevelDataModel.IsActiveFreezTime))]
    [InlineData(nameof(LevelDataModel.IsMemoriesDemoPlaying))]
    public void Pause_freeze_and_the_memories_demo_stop_the_clock_but_not_its_text(string flag)
    {
        typeof(LevelDataModel).GetProperty(flag)!.SetValue(m_model, true);

        Step(30);

        Assert.Equal(60f, m_model.CurrentTime);
        // One text per tick arrives even while the clock stands still.
        Assert.Equal(30, m_texts.Count);
        Assert.All(m_texts, t => Assert.Equal("1:00", t));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 65.7 gives 1:05, and a time below zero shows as 0:00.
    /// </summary>
    [Theory]
    [InlineData(65.7f, "1:05")]
    [InlineData(600f, "10:00")]
    [InlineData(9.99f, "0:09")]
    [InlineData(-0.5f, "0:00")]
    public void The_time_text_shows_whole_minutes_and_seconds(float seconds, string text)
    {
        Assert.Equal(text, LevelTimerService.FormatTime(seconds));
    }

    [Fact]
    public void Bonus_seconds_from_the_panel_count_while_the_level_scene_lives()
    {
        m_timer.Initialize();
        m_bus.OnIncreaseLevelTime(15f);
        m_timer.Dispose();
        // This bonus comes after Dispose and must not count: 60 + 15 = 75, not 90.
        m_bus.OnIncreaseLevelTime(15f);

        Assert.Equal(75f, m_model.CurrentTime);
    }
}
