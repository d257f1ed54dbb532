/*
 * Checks what LevelBase writes to the level data, profile and game state when a level starts and
 * when it is won, without playing it. Level builds and initializes a bare LevelBase on the
 * fixture's services. Win fills the result record by hand, completes the level and unloads it, and
 * the tests then read the stores back. Earlier scores, counts and scenario changes must be in
 * place before those calls, since the bookkeeping depends on them.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// What a first-generation win writes: the star balance (only the improvement on a replay), the profile's crystals
/// with the difficulty reward, the stored score (a bonus part's number in the tenths of whole points), the lose
/// count, the chapter end and the season's chapter; and what the start counts.
/// </summary>
public sealed class LevelWinBookkeepingTests : FixtureTests<PairsLevelFixture>
{
    public LevelWinBookkeepingTests()
        : base(new PairsLevelFixture(completedLevels: 10))
    {
    }

    /// <summary>
    /// The earlier stars are derived from the stored score against the reference of 1000. In these
    /// rows 625 is worth one star, 700 and exactly 1000 two, and 1000.5 three. Only a gain is
    /// added, so a worse replay adds 0 and never subtracts.
    /// </summary>
    public static TheoryData<float, int, int> Replays => new()
    {
        // stored score of the earlier win, stars now, stars added to the balance
        { 0f, 2, 2 },
        { 700f, 3, 1 },
        { 700f, 2, 0 },
        { 700f, 1, 0 },
        { 625f, 2, 1 },
        { 1000f, 3, 1 },
        { 1000.5f, 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_win_adds_to_the_star_balance_only_what_it_improves(float storedScore, int starsNow, int added)
    {
        var f = m_fixture;
        // A zero row stores nothing, so the level counts as never won and all its stars are new.
        if (storedScore > 0f)
        {
            f.Levels.SetScore(10, storedScore);
        }

        // Starting from 5 shows that the win adds to the balance and does not overwrite it. With
        // 700 stored (two stars) and three stars now, it becomes 6.
        f.Levels.SetStarCount(5);
        var level = Level(f, PairsLevelFixture.PairsModel(10));

        Win(level, stars: starsNow, score: 900.25f, crystals: 17);

        Assert.Equal(5 + added, f.Levels.GetStarCount());
        Assert.Equal(0, f.Levels.GetLoseCount(10));
    }

    [Theory]
    [InlineData(null, 17)]
    [InlineData("hard", 17 + 50)]
    [InlineData("very_hard", 17 + 100)]
    public void The_profile_gets_the_crystals_found_and_the_difficulty_reward(string? difficulty, int crystals)
    {
        var f = m_fixture;
        var model = PairsLevelFixture.PairsModel(10);
        model.Difficulty = difficulty;
        var level = Level(f, model);

        Win(level, stars: 2, score: 812.5f, crystals: 17);

        // Single also proves that the profile is told once for each win. The reward is already in
        // the crystals it receives: 17 + 50 = 67 for "hard".
        Assert.Equal((crystals, 812.5f), Assert.Single(f.ProfileResults));
        Assert.Equal(812.5f, f.Levels.GetScore(10));
    }

    [Fact]
    public void A_win_sets_the_lose_count_back_and_a_start_counts_a_play()
    {
        var f = m_fixture;
        f.Levels.SetLoseCount(10, 3);
        f.GameState.SetState(GlobalConst.ENERGY_POPUP_TRIGGERED, 1);
        // Read before Level, because initializing the level is what counts the play and clears the
        // energy popup flag set above.
        var plays = f.Levels.GetPlaysCount();

        var level = Level(f, PairsLevelFixture.PairsModel(10));

        Assert.Equal(plays + 1, f.Levels.GetPlaysCount());
        Assert.False(f.GameState.HasKey(GlobalConst.ENERGY_POPUP_TRIGGERED));
        Win(level, stars: 1, score: 300f, crystals: 15);
        Assert.Equal(0, f.Levels.GetLoseCount(10));
    }

    [Fact]
    public void Winning_a_chapters_last_level_marks_the_chapter_end_once_and_moves_the_season_on_once()
    {
        var f = m_fixture;
        f.Levels.SetScore(10, 700f);
        // Level 11 is the last of the first chapter, which has number 0; the win is expected to
        // move the season's chapter from there to 1.
        var level = Level(f, PairsLevelFixture.PairsModel(11));

        Win(level, stars: 2, score: 700f, crystals: 15);

        Assert.True(level.m_levelData.isFinalChapter);
        Assert.Equal(0, level.m_levelData.ChapterNumber);
        Assert.Equal(1, f.GameState.GetStateIntValue(GlobalConst.CHAPTER_END + 0, 0));
        Assert.Equal(1, f.GameState.CurrentSeason().CurrentChapter.Get());

        // The replay is better in both stars and score, yet neither the chapter mark nor the
        // season's chapter may move again.
        var again = Level(f, PairsLevelFixture.PairsModel(11));
        Win(again, stars: 3, score: 1200f, crystals: 15);
        Assert.Equal(1, f.GameState.CurrentSeason().CurrentChapter.Get());
        Assert.Equal(1, f.GameState.GetStateIntValue(GlobalConst.CHAPTER_END + 0, 0));
    }

    [Fact]
    public void Winning_a_level_inside_a_chapter_is_no_chapter_end()
    {
        var f = m_fixture;
        var level = Level(f, PairsLevelFixture.PairsModel(10));
        // Any number other than 0 would do: the win must leave it alone, while a chapter end would
        // write its own number.
        level.m_levelData.ChapterNumber = 7;

        Win(level, stars: 2, score: 700f, crystals: 15);

        Assert.False(level.m_levelData.isFinalChapter);
        Assert.Equal(7, level.m_levelData.ChapterNumber);
        Assert.False(f.GameState.HasKey(GlobalConst.CHAPTER_END + 0));
    }

    [Fact]
    public void A_bonus_parts_score_is_stored_in_whole_points_with_the_part_in_its_tenths_and_a_replay_measures_against_that_part()
    {
        var f = m_fixture;
        var bonus = new LevelModel { LevelNumber = 10, Type = FileManager.BONUSE_LEVEL_TYPE, TypeGP = "HiddenObject", TotalScore = 1000 };
        var partOne = PairsLevelFixture.PairsModel(10);
        partOne.IndexBonuseLevel = 1;
        partOne.TotalScore = 1000;
        var partThree = PairsLevelFixture.PairsModel(10);
        partThree.IndexBonuseLevel = 3;
        partThree.TotalScore = 400;
        bonus.SubLevels = [partOne, partThree];
        var scenario = f.Levels.Levels.ToList();
        // Works on a copy of the scenario, in which the bonus level with its two parts takes the
        // place of level 10. It must be handed back before a part is started.
        scenario[10] = bonus;
        f.Levels.SetLevels(scenario);

        var level = Level(f, partThree);
        Win(level, stars: 2, score: 300.65f, crystals: 15);

        // 300.65 is rounded to 301 and part 3 adds 0.3, while the result record keeps the
        // unrounded score.
        Assert.Equal(301.3f, f.Levels.GetScore(10), 3);
        Assert.Equal(300.65f, level.m_levelData.Score, 3);
        Assert.Equal(2, f.Levels.GetStarCount());

        // Against part 3's reference (400) the stored 301 was 2 stars, so a 3-star replay of part 1 adds one.
        var replay = Level(f, partOne);
        // Measured against part 1's reference of 1000, 301 would be worth one star at most, and
        // the balance would end above 3. The tenths are what lead the level back to part 3.
        Win(replay, stars: 3, score: 1100f, crystals: 15);
        Assert.Equal(3, f.Levels.GetStarCount());
    }

    [Fact]
    public void Added_hints_raise_every_in_level_booster_and_the_erase_count()
    {
        var f = m_fixture;
        var level = Level(f, PairsLevelFixture.PairsModel(10));
        var erase = level.m_eraseCount;
        var types = new[] { ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.LineHint, ConsumableLevelBoostType.FreezeTime };
        // ToList takes the counts now. A lazy query would run only in the assertion, after the
        // hints were added, and compare the new counts with themselves.
        var before = types.Select(f.Profiles.GetBoostCount).ToList();

        f.Bus.CheatAddHint(2);

        Assert.Equal(before.Select(n => n + 2), types.Select(f.Profiles.GetBoostCount));
        Assert.Equal(erase + 2, level.m_eraseCount);
    }

    [Fact]
    public void A_level_with_a_bottom_panel_keeps_its_lowest_two_units_for_it()
    {
        var f = m_fixture;
        var plain = Level(f, PairsLevelFixture.PairsModel(10));
        var painting = PairsLevelFixture.PairsModel(10);
        painting.Type = "painting";

        var withPanel = Level(f, painting);

        // Only the lower edge moves, by two units; the upper corner stays. Both levels use the
        // same aspect ratio, so the kind makes the difference.
        Assert.Equal(plain.MinPoint.Y + 2f, withPanel.MinPoint.Y);
        Assert.Equal(plain.MaxPoint, withPanel.MaxPoint);
    }

    /// <summary>
    /// Construct must come before Initialize, which uses the services and already counts a play. No
    /// boosters are passed.
    /// </summary>
    internal static LevelBase Level(PairsLevelFixture f, LevelModel model)
    {
        var level = new GameObject("Level").AddComponent<LevelBase>();
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.Initialize(model, null);
        return level;
    }

    // The kind has filled the result record; the base keeps the books.
    private static void Win(LevelBase level, int stars, float score, int crystals)
    {
        // OnComplete reads these three values, so they have to be set first. Unloading afterwards
        // lets a test start another level on the same bus.
        level.m_levelData.StarCount = stars;
        level.m_levelData.Score = score;
        level.m_levelData.CristalFound = crystals;
        level.OnComplete();
        level.UnloadData();
    }
}

/// <summary>The hint of the booster tutorial's level costs nothing until the player has completed a level.</summary>
public sealed class LevelFreeHintTests : FixtureTests<PairsLevelFixture>
{
    public LevelFreeHintTests()
        : base(new PairsLevelFixture(completedLevels: 0))
    {
    }

    [Fact]
    public void The_first_levels_hint_is_free_until_a_level_is_completed()
    {
        var f = m_fixture;
        // With no stock of either booster, a hint that is granted can only come from the free
        // rule, and the line hint shows that the rule does not extend to it.
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);
        f.Profiles.SetBoostCount(ConsumableLevelBoostType.LineHint, 0);
        var level = LevelWinBookkeepingTests.Level(f, PairsLevelFixture.PairsModel(0));

        Assert.True(level.HaveBoost(ConsumableLevelBoostType.Hint));
        // The debit succeeds and the count stays at 0 instead of going negative.
        Assert.True(level.DebitBoost(ConsumableLevelBoostType.Hint));
        Assert.Equal(0, f.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.False(level.HaveBoost(ConsumableLevelBoostType.LineHint));
        Assert.False(level.DebitBoost(ConsumableLevelBoostType.LineHint));

        // Storing a score completes level 0. The same level object then refuses the hint, so the
        // rule is evaluated at each call and not once at the start.
        f.Levels.SetScore(0, 500f);
        Assert.False(level.HaveBoost(ConsumableLevelBoostType.Hint));
        Assert.False(level.DebitBoost(ConsumableLevelBoostType.Hint));
        Assert.Equal(0, f.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
    }
}
