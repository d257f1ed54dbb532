using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// Whole levels played through the running game: started as the map or the console starts them, tapped set after
/// set on the screen until the result, which must land in the profile's game state with one result window.
/// </summary>
public sealed class LevelPlayTests : MapPlayTest
{

    [Theory]
    [InlineData(2, "pairs")]
    [InlineData(3, "tripples")]
    [InlineData(25, "tripplespairs")]
    public void Tapping_every_set_wins_the_next_level_and_stores_its_stars_and_score(int levelNumber, string type)
    {
        CompleteLevelsBefore(levelNumber);
        var model = Progress.GetLevelModel(levelNumber)!;
        Assert.Equal(type, model.Type);
        var stars = Progress.GetStarCount();
        var crystals = m_run.App.DataBaseHolder.m_profilesContainer.CurrentProfile.CristalCount;

        Player.Start(levelNumber, model);
        var level = Player.Level;
        var sets = Player.PlayToEnd();
        m_run.Host.StepFrames(90);

        Assert.Equal(model.PairCount, sets);
        Assert.True(level.IsWin);
        Assert.False(level.IsLost);
        Assert.Equal(sets, level.TurnCount);
        Assert.Equal((1, 0, 0, 0), (Player.LevelCompleteWindows, Player.LostLevelWindows, Player.LoseWindows, Player.CycledLevelCompleteWindows));
        Assert.True(m_run.Host.IsTextVisible("Level Complete"), string.Join(" | ", m_run.Host.VisibleTexts));

        var result = level.LevelData!;
        Assert.InRange(result.StarCount, 1, 3);
        Assert.Equal(result.TimeLeft * 10f + 180f, result.TimeScore, 1);
        Assert.Equal(result.TimeScore + result.BaseScore + result.ComboScore, result.Score, 1);
        AssertWonFirstTime(levelNumber, stars, result);
        Assert.Equal(crystals + result.CristalFound + result.ExtraCristalFoud, m_run.App.DataBaseHolder.m_profilesContainer.CurrentProfile.CristalCount);

        var record = Progress.GetLCData(levelNumber)!;
        Assert.Equal((result.StarCount, result.Score), (record.GetStarsCount(), record.GetScore()));

        // A level never started reads one try, so its first start shows two.
        var stored = new LevelCompleteData(levelNumber + 1, m_run.App.DataBaseHolder.m_gameState);
        Assert.Equal((result.StarCount, result.Score, 2), (stored.GetStarsCount(), stored.GetScore(), stored.GetTryCount()));
    }

    [Fact]
    public void A_level_started_from_the_console_is_won_by_tapping_its_pairs()
    {
        Player.StartFromConsole(3);

        Assert.Equal(5, Player.PlayToEnd());
        m_run.Host.StepFrames(90);

        Assert.True(Player.Level.IsWin);
        Assert.Equal(1, Player.LevelCompleteWindows);
    }

    [Fact]
    public void Letting_the_clock_run_out_loses_the_level_once_and_counts_the_loss()
    {
        const int levelNumber = 2;
        CompleteLevelsBefore(levelNumber);
        var stars = Progress.GetStarCount();
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;
        Assert.NotNull(Player.PlayOneSet());

        // A faster clock instead of a minute and a half of frames; the level's clock follows the scaled time.
        m_run.World.Clock.TimeScale = 10f;
        Assert.True(m_run.Host.StepUntil(() => Player.LoseWindows > 0, 600), Player.Describe());
        m_run.World.Clock.TimeScale = 1f;
        Assert.True(level.m_isPause);
        Assert.False(level.IsLost);

        Player.GiveUp();
        m_run.Host.StepFrames(90);

        Assert.True(level.IsLost);
        Assert.False(level.IsWin);
        Assert.Equal(1, level.TurnCount);
        Assert.Equal((0, 1, 1), (Player.LevelCompleteWindows, Player.LostLevelWindows, Player.LoseWindows));
        AssertLostFirstTime(levelNumber, stars);
        Assert.True(level.LevelData!.TimeLeft <= 0f);
    }

    [Fact]
    public void The_level_panel_shows_the_clock_running_down_and_the_sets_found()
    {
        var model = Progress.GetLevelModel(2)!;
        Player.Start(2, model);
        var level = Player.Level;
        AssertClockShown(level);

        m_run.Host.StepSeconds(20f);
        Player.PlayOneSet();
        m_run.Host.StepFrames(30);

        Assert.InRange(level.CurrentTime, model.Time - 22f, model.Time - 20f);
        AssertClockShown(level);
        Assert.Contains("1", m_run.Host.VisibleTexts);
    }

    [Fact]
    public void Taps_during_the_loading_screen_select_nothing()
    {
        var model = Progress.GetLevelModel(2)!;
        m_run.Bus.OnLevelLoad(2, model, new List<NonConsumableLevelBoostType>(), false);
        Assert.True(m_run.Host.StepUntil(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame) && Player.Level.LevelItems is { Count: > 0 }, 900));
        var item = Player.Level.LevelItems![0];

        m_run.Host.Click(new System.Numerics.Vector2(960, 540));
        Player.Tap(item);

        Assert.Empty(Player.Scene.Resolve<ActiveItemDataModel>().ActiveItems);
        Player.WaitUntilPlayable();
        Assert.Equal(model.PairCount, Player.PlayToEnd());
    }

    // The panel is told the time before the frame's tick takes its share, so it may show the second of a frame ago.
    private void AssertClockShown(LevelDataModel level)
    {
        var shown = m_run.Host.VisibleTexts;
        Assert.True(
            shown.Contains(LevelTimerService.FormatTime(level.CurrentTime)) || shown.Contains(LevelTimerService.FormatTime(level.CurrentTime + HeadlessHost.FrameSeconds)),
            level.CurrentTime + ": " + string.Join(" | ", shown));
    }

    /// <summary>A profile that has won every level before this one with one star, as the level results store it.</summary>
    private void CompleteLevelsBefore(int levelNumber)
    {
        Player.CompleteLevelsBefore(levelNumber);
        Assert.Equal(levelNumber, Progress.GetLevelCountComplete());
    }
}
