/*
 * Ranks the player against the bots and checks the totals, order and names in the rows that come
 * out. Board writes completed levels into a temporary save, builds the level controller and the
 * bots over it, and returns the container under test. A test then generates the rows, by a direct
 * call or through the bus, before it reads LocalLeaderboardData. Save, bus and profiles are fields
 * that Board and the tests share, and xUnit creates the class anew for each test, so no scores
 * carry over.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Core;

/// <summary>The season's leaderboard over a save of its own: completed levels with stored results in given seasons, bots with given scores.</summary>
public sealed class LocalLeaderboardTests : HostTests
{
    private readonly TempStorage m_storage = new();
    private readonly EventHolder m_bus = new();
    private readonly ProfilesContainer m_profiles;

    public LocalLeaderboardTests()
    {
        // The profiles get the same bus that the renaming test later subscribes its board to; with
        // another bus a rename would not reach the row.
        m_profiles = m_storage.NewProfiles(m_bus);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_storage.Dispose();
    }

    [Fact]
    public void Without_a_completed_level_of_the_current_season_everyone_has_nought_and_the_player_is_first()
    {
        // Both levels belong to season 1 while season 2 is current, so neither they nor the bot's
        // 5000 on level 1 may count.
        var board = Board(currentSeason: 2, levels: new[] { (Score: 900f, Season: 1), (Score: 800f, Season: 1) }, bots => bots[0].AddLevelScore(1, 5000));

        board.GenerateLeaderboardWithPlayer();

        Assert.All(board.LocalLeaderboardData, row => Assert.Equal(0, row.TotalScore));
        Assert.True(board.LocalLeaderboardData[0].IsPlayer);
        Assert.Equal(0, board.GetPlayerPositionInCurrentSeason());
        // One row for the player and one for each bot id, even when nobody has points.
        Assert.Equal(1 + GlobalConst.BOT_IDS_S1.Count, board.LocalLeaderboardData.Count);
    }

    [Fact]
    public void The_season_runs_from_its_lowest_level_and_counts_the_older_seasons_levels_in_between()
    {
        // The lowest level of season 2 is level 1, so level 0 with its 1000 drops out, while level
        // 2 counts although it was stored under season 1.
        var levels = new[] { (Score: 1000f, Season: 1), (Score: 300.5f, Season: 2), (Score: 400f, Season: 1), (Score: 201.5f, Season: 2) };
        var board = Board(currentSeason: 2, levels, bots =>
        {
            bots[0].AddLevelScore(0, 9000);
            bots[0].AddLevelScore(2, 350);
            bots[1].AddLevelScore(1, 2000);
        });

        board.GenerateLeaderboardWithPlayer();

        // Levels 1 to 3: 300.5 and 201.5 round half to even to 300 and 202; the bot's 9000 on level 0 is before the season.
        var player = board.LocalLeaderboardData.Single(r => r.IsPlayer);
        Assert.Equal(300 + 400 + 202, player.TotalScore);
        // The second bot's 2000 beats the player's 902, which puts the player at position 1,
        // counted from zero.
        Assert.Equal(2000, board.LocalLeaderboardData[0].TotalScore);
        Assert.Equal(1, board.GetPlayerPositionInCurrentSeason());
        Assert.Equal(350, board.LocalLeaderboardData.Single(r => r.Name == BotName(0)).TotalScore);
    }

    [Fact]
    public void Bots_with_equal_scores_keep_the_order_of_the_current_bots_below_a_player_with_the_same_score()
    {
        var board = Board(currentSeason: 1, levels: new[] { (Score: 100f, Season: 1) }, bots =>
        {
            // Each bot gets 100 on the one completed level, exactly the player's score, so only
            // the tie rule decides the order.
            foreach (var bot in bots)
            {
                bot.AddLevelScore(0, 100);
            }
        });

        board.GenerateLeaderboardWithPlayer();

        Assert.True(board.LocalLeaderboardData[0].IsPlayer);
        Assert.Equal(GlobalConst.BOT_IDS_S1.Select(BotName), board.LocalLeaderboardData.Skip(1).Select(r => r.Name));
    }

    [Fact]
    public void The_players_row_follows_name_changes_on_the_bus_and_a_board_without_rows_ignores_them()
    {
        var bus = new EventHolder();
        var board = Board(currentSeason: 1, levels: new[] { (Score: 100f, Season: 1) }, _ => { });
        var name = "Ada";
        // The delegate reads the captured variable, so assigning name alone changes nothing in the
        // row until an event makes the board ask again.
        board.PlayerName = () => name;
        board.SubscribeEvents(bus);

        // Fired before generation, when there is no row to rename; it must pass without an
        // exception.
        bus.OnProfileNameChanged();
        bus.OnGenerateLocalLeaderboard();
        name = "Grace";
        bus.OnProfileNameChanged();
        // After this the board no longer listens, so Linus must not reach the row and Grace stays.
        board.UnsubscribeEvents(bus);
        name = "Linus";
        bus.OnProfileNameChanged();

        Assert.Equal("Grace", board.LocalLeaderboardData.Single(r => r.IsPlayer).Name);
    }

    [Fact]
    public void The_players_row_shows_the_current_profiles_name_and_follows_its_renaming()
    {
        // PlayerName is left alone here, so the name has to come from the profile container
        // itself.
        m_profiles.ChangeProfileName("Ada");
        var board = Board(currentSeason: 1, levels: new[] { (Score: 100f, Season: 1) }, _ => { });
        board.SubscribeEvents(m_bus);

        board.GenerateLeaderboardWithPlayer();
        var before = board.LocalLeaderboardData.Single(r => r.IsPlayer).Name;
        m_profiles.ChangeProfileName("Grace");

        Assert.Equal(("Ada", "Grace"), (before, board.LocalLeaderboardData.Single(r => r.IsPlayer).Name));
        board.UnsubscribeEvents(m_bus);
    }

    private static string BotName(int id) => GlobalConst.BOT_NAMES_BY_ID.TryGetValue(id, out var n) ? n : string.Empty;

    /// <summary>
    /// Array index i is the level number. The save must be filled before InitializeLevelProgres
    /// runs over it, and the bots are scored last, once they exist.
    /// </summary>
    private LocalLeaderboardContainer Board(int currentSeason, (float Score, int Season)[] levels, Action<IReadOnlyList<BotData>> scoreBots)
    {
        var state = m_storage.GameState;
        for (var i = 0; i < levels.Length; i++)
        {
            // The score goes both under its plain key and into the level's record, which also
            // holds the place and the season.
            state.SetState("level_score_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), levels[i].Score);
            var level = state.Level(i);
            level.Score.Set(levels[i].Score);
            level.Place.Set(1);
            level.Season.Set(levels[i].Season);
        }

        // Levels count from zero, so the array's length is both the number of completed levels and
        // the next level to play.
        state.Global().CurrentLevel.Set(levels.Length);
        var session = new SessionDataContainer(state) { CurrentSeason = currentSeason };
        var controller = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        controller.SetLevels(Enumerable.Range(0, 12).Select(n => new LevelModel { LevelNumber = n, Type = "pairs", TotalScore = 1000 }).ToList());
        controller.InitializeLevelProgres(state, session);
        var bots = m_storage.NewBots(controller, m_storage.NewAvatars(controller));
        scoreBots(bots.BotsData);
        return new LocalLeaderboardContainer(bots, session, controller, state, m_profiles) { PlayerAvatar = () => null };
    }
}
