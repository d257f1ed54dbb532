/*
 * Checks BotManager, which ranks eleven bots against the player's level score, and the BotData it
 * hands out. Each test gets a fresh roster built over temporary storage, with level progress
 * loaded before the roster is made. Ranking tests call CalculateLevelCompleteData and then read
 * the place, the bots and their scores, which are parallel lists in rank order. Tests that need
 * other progress or a second roster build their own through NewLevels and Bots; those share the
 * same storage, so scores saved by one roster can be read by the next.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Level.Flights;

/// <summary>The bot roster over a storage of its own and levels with nothing completed, in a running world (its avatar container is a component).</summary>
public sealed class BotManagerTests : HostTests
{
    private readonly TempStorage m_storage = new();
    private readonly BotManager m_bots;

    /// <summary>
    /// The fixed seed makes the random part of the scores repeat from run to run. Only m_bots gets
    /// it; rosters that a test builds through Bots keep the random source they came with.
    /// </summary>
    public BotManagerTests()
    {
        m_bots = Bots(NewLevels());
        m_bots.Random = new Lanternmoor.Engine.RandomSource(7);
    }

    public override void Dispose()
    {
        // The world goes first, so the storage still exists while the components in it are torn
        // down.
        base.Dispose();
        m_storage.Dispose();
    }

    /// <summary>
    /// Levels 59 and 60, and 143 and 144, sit on either side of a change of factor, so a threshold
    /// moved by one level fails here. Index 0 is the best bot's multiplier.
    /// </summary>
    [Theory]
    [InlineData(0, 1.06f)]
    [InlineData(59, 1.06f)]
    [InlineData(60, 1.1f)]
    [InlineData(143, 1.1f)]
    [InlineData(144, 1.15f)]
    public void The_best_bot_gets_better_from_chapter_to_chapter(int levelNumber, float firstFactor)
    {
        Assert.Equal(firstFactor, m_bots.GetCurrentBotMultipliers(levelNumber)[0]);
    }

    /// <summary>
    /// With a total of 1000 the bots score around their multipliers times 1000. A score of 2000
    /// beats them all and gives place 1; a score of 0 loses to all eleven and gives place 12.
    /// </summary>
    [Theory]
    [InlineData(2000f, 1)]
    [InlineData(0f, 12)]
    public void The_player_is_placed_among_the_eleven_bots(float playerScore, int place)
    {
        m_bots.CalculateLevelCompleteData(new LevelData { LevelNumber = 3, TotalScore = 1000f, Score = playerScore });

        Assert.Equal(place, m_bots.CurrentPlayerPlace);
        Assert.Equal(11, m_bots.LevelCompleteBotsScore.Count);
        Assert.Equal(m_bots.LevelCompleteBotsScore.OrderByDescending(s => s), m_bots.LevelCompleteBotsScore);
    }

    /// <summary>
    /// The order must repeat for a level number, while the scores may be drawn anew. That is why
    /// the order is compared directly and the scores only through the best of both runs.
    /// </summary>
    [Fact]
    public void The_same_level_ranked_twice_orders_the_bots_the_same_and_each_keeps_its_best()
    {
        var level = new LevelData { LevelNumber = 40, TotalScore = 1000f, Score = 700f };
        m_bots.CalculateLevelCompleteData(level);
        var firstOrder = m_bots.LevelCompleteBotsData.Select(b => b.id).ToList();
        var firstScores = m_bots.LevelCompleteBotsScore.ToList();

        m_bots.CalculateLevelCompleteData(level);

        Assert.Equal(firstOrder, m_bots.LevelCompleteBotsData.Select(b => b.id));
        for (var k = 0; k < firstOrder.Count; k++)
        {
            // Bots store whole numbers while the ranking holds fractions, so the expected best is
            // rounded the same way, with halves going to the even number.
            var best = (int)Math.Round(Math.Max(firstScores[k], m_bots.LevelCompleteBotsScore[k]), MidpointRounding.ToEven);
            Assert.Equal(best, m_bots.LevelCompleteBotsData[k].GetLevelScore(40));
            // A score may stray from its multiplier by one hundredth of the level total; the extra
            // 0.0001 absorbs float error. For a multiplier of 1.06 the accepted range is 1049.9 to
            // 1070.1.
            Assert.InRange(m_bots.LevelCompleteBotsScore[k], 1000f * (m_bots.GetCurrentBotMultipliers(40)[k] - 0.0101f), 1000f * (m_bots.GetCurrentBotMultipliers(40)[k] + 0.0101f));
        }
    }

    [Fact]
    public void Different_levels_shuffle_the_bots_differently()
    {
        m_bots.CalculateLevelCompleteData(new LevelData { LevelNumber = 1, TotalScore = 1000f });
        var one = m_bots.LevelCompleteBotsData.Select(b => b.id).ToList();
        m_bots.CalculateLevelCompleteData(new LevelData { LevelNumber = 2, TotalScore = 1000f });

        Assert.NotEqual(one, m_bots.LevelCompleteBotsData.Select(b => b.id));
        // Sorted, both id lists match: the level number changes the order, not which bots take
        // part.
        Assert.Equal(one.Order(), m_bots.LevelCompleteBotsData.Select(b => b.id).Order());
    }

    [Fact]
    public void A_bot_whose_avatar_table_starts_at_288_has_no_picture_before_288_levels()
    {
        var picture = new Lanternmoor.Engine.Sprite("face", Lanternmoor.Engine.Texture.Solid("face", 2, 2, Lanternmoor.Engine.Color.White));
        var asked = new List<int>();
        // The table maps a first level to a picture index: from level 288 on, picture 11. The
        // callback records each index it is asked for.
        var bot = new BotData(11, "Characters/Leopold", new Dictionary<int, int> { { 288, 11 } }, index =>
        {
            asked.Add(index);
            return picture;
        });

        Assert.Null(bot.GetCurrentAvatar(287));
        Assert.Same(picture, bot.GetCurrentAvatar(288));
        Assert.Same(picture, bot.GetCurrentAvatar(400));
        // Level 287 asks for nothing, and levels 288 and 400 share one request, so the picture is
        // kept after its first load.
        Assert.Equal(new[] { 11 }, asked);
    }

    [Fact]
    public void A_bot_with_two_avatars_changes_its_face_at_the_threshold()
    {
        var bot = new BotData(0, "Characters/Agatha", new Dictionary<int, int> { { 0, 0 }, { 420, 14 } }, index =>
            new Lanternmoor.Engine.Sprite("avatar_" + index, Lanternmoor.Engine.Texture.Solid("a", 2, 2, Lanternmoor.Engine.Color.White)));

        Assert.Equal("avatar_0", bot.GetCurrentAvatar(419)!.Name);
        Assert.Equal("avatar_14", bot.GetCurrentAvatar(420)!.Name);
    }

    /// <summary>
    /// The cases fit blocks of twelve puzzles over three seasons: 5 is in the first block, 12 opens
    /// the second, 30 lies in the third, and 36 wraps round to season 1.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(5, 1)]
    [InlineData(30, 3)]
    [InlineData(36, 1)]
    public void The_season_follows_the_chapter_puzzle(int puzzleIndex, int season)
    {
        var levels = NewLevels();
        levels.LevelProgres.CurrentPuzzle = puzzleIndex;

        var bots = Bots(levels);

        Assert.Equal(season, bots.GetCurrentSeasonIndex());
    }

    /// <summary>
    /// Puzzle 30 belongs to season 3. Avatar 4 is accepted there, while 2 is replaced by 12.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 12)]
    public void The_bot_of_a_bot_level_is_kept_only_when_it_belongs_to_the_season(int levelBot, int kept)
    {
        var levels = NewLevels();
        levels.LevelProgres.CurrentPuzzle = 30;
        var bots = Bots(levels);

        bots.InitializeCurrentBotAvatar(levelBot);

        Assert.Equal(kept, bots.CurrentBotFightAvatarIndex);
    }

    [Fact]
    public void A_bot_keeps_the_greater_of_two_scores_on_a_level()
    {
        var bot = m_bots.GetBotData(3)!;
        bot.AddLevelScore(9, 800);
        bot.AddLevelScore(9, 600);

        Assert.Equal(800, bot.GetLevelScore(9));
        Assert.Equal(0, bot.GetLevelScore(10));
        Assert.Null(m_bots.GetBotData(12));
    }

    [Fact]
    public void The_scores_of_a_ranked_level_are_stored_and_a_later_roster_reads_them_once_the_level_is_completed()
    {
        m_bots.CalculateLevelCompleteData(new LevelData { LevelNumber = 0, TotalScore = 1000f, Score = 500f });
        var ranked = m_bots.BotsData.ToDictionary(b => b.id, b => b.GetLevelScore(0));
        // This roster must be built before the stored current level moves to 1. Until then level 0
        // does not count as completed, and its saved scores read as 0.
        var notYet = Bots(NewLevels());
        m_storage.GameState.Global().CurrentLevel.Set(1);

        var later = Bots(NewLevels());

        // Without this check, a ranking that stored nothing would still pass the comparison below
        // as zeros against zeros.
        Assert.All(ranked.Values, score => Assert.True(score > 0));
        Assert.All(notYet.BotsData, bot => Assert.Equal(0, bot.GetLevelScore(0)));
        Assert.Equal(ranked, later.BotsData.ToDictionary(b => b.id, b => b.GetLevelScore(0)));
    }

    // The holder makes the bots once the level progress is loaded, so the levels here have their progress loaded from the storage.
    private LevelDataController NewLevels()
    {
        var levels = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
        levels.InitializeLevelProgres(m_storage.GameState, new SessionDataContainer(m_storage.GameState));
        return levels;
    }

    private BotManager Bots(LevelDataController levels) => m_storage.NewBots(levels, m_storage.NewAvatars(levels));
}
