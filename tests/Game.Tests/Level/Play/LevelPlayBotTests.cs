using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// Levels of the shipped scenario played against the bot through the running game: the bot's pointer takes its
/// sets while the scripted player taps, or does not; whoever reaches the needed sets first decides the level.
/// </summary>
public sealed class LevelPlayBotTests : MapPlayTest
{
    private readonly List<int> m_botScores = new();
    private readonly List<int> m_playerScores = new();

    public LevelPlayBotTests()
    {
        m_run.Bus.OnChangeBotScoreEvent += m_botScores.Add;
        m_run.Bus.OnChangePlayerScoreEvent += m_playerScores.Add;
    }

    [Fact]
    public void A_player_who_lets_the_bot_take_its_sets_loses_the_level_to_it()
    {
        var (levelNumber, stars) = StartFirstPlainBotLevel();
        var level = Player.Level;
        var bot = Player.Scene.Resolve<LeveServicesUpdater>().BotLogicService!;

        Assert.True(m_run.Host.StepUntil(() => Player.LoseWindows > 0, 60 * 90), Player.Describe() + " bot " + bot.CurrentState);
        var clockLeft = level.CurrentTime;

        // The lose window is up while the bot's last set flies to its panel.
        m_run.Host.StepSeconds(2f);
        Player.GiveUp();
        m_run.Host.StepFrames(90);

        Assert.True(clockLeft > 0f, "the clock, not the bot, ended the level");
        Assert.Equal(level.BotTurnCountNeed, level.BotTurnCount);
        Assert.Equal(0, level.TurnCount);
        Assert.True(level.IsLost);
        Assert.False(level.IsWin);
        Assert.Equal((0, 1, 1), (Player.LevelCompleteWindows, Player.LostLevelWindows, Player.LoseWindows));

        // The bot panel is told the bot's count as each of its items reaches the centre; the winning set still
        // flies under the lose window, which stops the game's clock, so the panel ends on the bot's full count.
        Assert.Equal(Enumerable.Range(1, level.BotTurnCountNeed), m_botScores.Distinct());
        Assert.Empty(m_playerScores);
        AssertLostFirstTime(levelNumber, stars);
    }

    [Fact]
    public void A_player_who_taps_the_needed_sets_before_the_bot_wins_the_level()
    {
        var (levelNumber, stars) = StartFirstPlainBotLevel();
        var level = Player.Level;

        // The player takes a set whenever the bot has just taken one of its items, so both play to the end.
        var sets = 0;
        while (!level.IsWin && !level.IsLost)
        {
            m_run.Host.StepUntil(() => Player.Scene.Resolve<ActiveItemDataModel>().ActiveItemBot.Count > 0 || level.BotTurnCount > 0, 60 * 20);
            Assert.NotNull(Player.PlayOneSet());
            sets++;
        }

        m_run.Host.StepFrames(90);

        Assert.True(level.IsWin, Player.Describe());
        Assert.Equal(level.PlayerTurnCountNeed, sets);
        Assert.InRange(level.BotTurnCount, 0, level.BotTurnCountNeed - 1);
        Assert.Equal((1, 0, 0), (Player.LevelCompleteWindows, Player.LostLevelWindows, Player.LoseWindows));
        Assert.Equal(sets, m_playerScores.Max());
        Assert.All(m_botScores, score => Assert.InRange(score, 1, level.BotTurnCount));

        AssertWonFirstTime(levelNumber, stars, level.LevelData!);
    }

    /// <summary>
    /// Starts the first bot level of plain pairs (no bombs, leaves, words or silhouettes between the player and the
    /// sets) with the levels before it completed; its number and the stars held before it.
    /// </summary>
    private (int LevelNumber, int Stars) StartFirstPlainBotLevel()
    {
        var levelNumber = Progress.Levels.First(l => l.HasBot && l.Type == "pairs" && l.CountOfBombs == 0 && l.CountOfLeaves == 0 && l.Word == 0 && l.Siluet == 0 && !l.IsHeap).LevelNumber;
        Player.CompleteLevelsBefore(levelNumber);
        var stars = Progress.GetStarCount();
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        return (levelNumber, stars);
    }
}
