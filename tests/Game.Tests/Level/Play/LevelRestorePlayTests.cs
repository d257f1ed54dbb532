/*
 * Drives the lose window from the lost clock to the saved progress. The balance is set first,
 * LoseOnTime then leaves the window open, and the test clicks its buttons and checks the level,
 * the window counts and the stored result. The tests differ in the balance, 1000 or 100 against a
 * price of 900, so one plays on to a win and the other has to give up.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>A level lost on time and continued for crystals through the lose window of the running game.</summary>
public sealed class LevelRestorePlayTests : MapPlayTest
{
    private const int LevelNumber = 2;

    private int Crystals => Profiles.CurrentProfile.CristalCount;

    [Fact]
    public void Lost_on_time_continued_for_crystals_and_then_won_debits_once_and_stores_the_win()
    {
        SetCrystals(1000);
        LoseOnTime();
        Assert.Contains("Continue: 900", Host.VisibleTexts);

        Host.ClickButton("ShopButton");
        Host.StepFrames(10);

        var level = Player.Level;
        // 1000 less the price of 900. The crystal check after the win builds on this 100, so a
        // second debit on the way would show there.
        Assert.Equal(100, Crystals);
        Assert.False(level.m_isPause);
        Assert.Equal(1, level.AditionalTimeCount);
        // The level has run on during the frames stepped since the click, hence a range and not an
        // exact value.
        Assert.InRange(level.CurrentTime, 29f, 30f);
        Assert.False(Host.IsTextVisible("Time Is Up!"), string.Join(" | ", Host.VisibleTexts));

        var sets = Player.PlayToEnd();
        Host.StepFrames(90);

        var result = level.LevelData!;
        Assert.True(level.IsWin);
        Assert.False(level.IsLost);
        // The 1 is the set made in LoseOnTime and sets counts those made after the continue, so
        // pairs from before the timeout must be kept.
        Assert.Equal(level.PairCount, 1 + sets);
        Assert.Equal((1, 0, 1), (Player.LevelCompleteWindows, Player.LostLevelWindows, Player.LoseWindows));
        Assert.True(Host.IsTextVisible("Level Complete"), string.Join(" | ", Host.VisibleTexts));
        Assert.Equal(100 + result.CristalFound + result.ExtraCristalFoud, Crystals);
        Assert.Equal(LevelNumber + 1, Progress.GetLevelCountComplete());
        Assert.Equal(result.Score, Progress.GetScore(LevelNumber), 1);
        // A timeout that is continued does not count as a loss; giving up does, as the other test
        // shows.
        Assert.Equal(0, Progress.GetLoseCount(LevelNumber));
        // The stored record is read under the level number plus one, so level 2 is record 3.
        var stored = new LevelCompleteData(LevelNumber + 1, Run.App.DataBaseHolder.m_gameState);
        Assert.Equal((result.StarCount, result.Score), (stored.GetStarsCount(), stored.GetScore()));
    }

    [Fact]
    public void With_too_few_crystals_the_continue_is_refused_on_screen_and_giving_up_still_ends_the_level()
    {
        SetCrystals(100);
        LoseOnTime();

        Host.ClickButton("ShopButton");
        Host.StepFrames(10);

        var level = Player.Level;
        Assert.Equal(100, Crystals);
        Assert.Contains("Not enough crystals: 900 needed, you have 100.", Host.VisibleTexts);
        Assert.True(Host.IsTextVisible("Time Is Up!"));
        Assert.True(level.m_isPause);
        Assert.Equal(0, level.AditionalTimeCount);

        Host.ClickButton("GiveUpButton");
        Host.StepFrames(10);

        Assert.True(level.IsLost);
        Assert.Equal(1, Player.LostLevelWindows);
        Assert.Equal(1, Progress.GetLoseCount(LevelNumber));
        Assert.Equal(100, Crystals);
    }

    private void SetCrystals(int count)
    {
        // Emptying the balance first makes the result exact whatever the profile held before.
        Profiles.DebitCrystal(Crystals);
        Profiles.AddCrystal(count);
        Assert.Equal(count, Crystals);
    }

    /// <summary>Starts the level after a profile that won every earlier one, makes one set and lets the clock run out.</summary>
    private void LoseOnTime()
    {
        Player.CompleteLevelsBefore(LevelNumber);
        Player.Start(LevelNumber, Progress.GetLevelModel(LevelNumber)!);
        Assert.NotNull(Player.PlayOneSet());
        Run.World.Clock.TimeScale = 10f;
        Assert.True(Host.StepUntil(() => Player.LoseWindows > 0, 600), Player.Describe());
        // Left at 10, the clock would drain the time added by a continue faster and could break
        // the 29 to 30 range.
        Run.World.Clock.TimeScale = 1f;
        Host.StepSeconds(1.2f);
        Assert.True(Host.IsTextVisible("Time Is Up!"), string.Join(" | ", Host.VisibleTexts));
    }
}
