/*
 * Checks how LevelCompleteService judges, pays and stores a finished level. The usual path is to
 * adjust the fixture's Model, end the level with Win or a direct Tick, then read the result, the
 * events collected from the bus and the saved progress. NewLevel swaps in a new Model and Service
 * over the same profile, so it has to come before any change to Model. A loss takes two steps: a
 * tick opens the lose window, and its Discard callback makes the loss final. Other tests send
 * reward and console events after, or instead of, a normal ending.
 */
namespace Lanternmoor.Game.Tests.Level.Completion;

public sealed class LevelCompleteTests() : FixtureTests<CompletionFixture>(new())
{
    [Theory]
    [InlineData(150, 90, false, 620f, 1)]
    [InlineData(150, 90, true, 1240f, 3)]
    [InlineData(200, 45, false, 625f, 2)]
    [InlineData(300, 320, false, 1000f, 3)]
    [InlineData(300, 319, false, 999f, 2)]
    [InlineData(10, 0, false, 390f, 1)]
    public void Score_and_stars_with_twenty_seconds_left(int baseScore, int comboScore, bool doubleScore, float score, int stars)
    {
        m_fixture.Model.IsDoubleScore = doubleScore;

        m_fixture.Win(baseScore, comboScore, timeLeft: 20f);

        var result = m_fixture.Result;
        Assert.Equal(380f, result.TimeScore);
        // The score is base plus combo plus time score, doubled as a whole: 150 + 90 + 380 = 620,
        // or 1240. Against the reference score of 1000, 620 earns one star and 625 two, while 999
        // falls one point short of three.
        Assert.Equal((score, stars, doubleScore), (result.Score, result.StarCount, result.IsDouble));
        Assert.True(m_fixture.Model.IsWin);
        Assert.Same(result, m_fixture.Model.LevelData);
    }

    [Fact]
    public void Bought_extra_time_earns_no_time_score_and_a_poor_result_is_lifted_to_one_star()
    {
        m_fixture.Model.AditionalTimeCount = 1;

        m_fixture.Win(100, 30);

        var result = m_fixture.Result;
        Assert.Equal((0f, 250f, 1), (result.TimeScore, result.Score, result.StarCount));
        // The 130 points earned are below the 250 that a result is lifted to. The missing 120 goes
        // into the base score, so that 220 and the combo's 30 make 250.
        Assert.Equal(220f, result.BaseScore);
    }

    [Theory]
    [InlineData(5, 0, 320, false, 17)]
    [InlineData(5, 0, 320, true, 19)]
    [InlineData(5, 20, 600, false, 24)]
    [InlineData(1, 20, 600, false, 20)]
    [InlineData(1, 0, 600, false, 19)]
    [InlineData(2, 20, 600, true, 20)]
    [InlineData(3, 20, 600, false, 24)]
    public void Crystals_are_the_level_s_own_or_fifteen_plus_one_per_150_combo_points(int levelNumber, int ownCrystals, int comboScore, bool doubleScore, int crystals)
    {
        m_fixture.NewLevel(levelNumber);
        m_fixture.Model.Cristal = ownCrystals;
        m_fixture.Model.IsDoubleScore = doubleScore;

        m_fixture.Win(300, comboScore);

        // Combo points count after doubling and in full 150s: 320 gives 2, and doubled to 640 it
        // gives 4. That bonus is added to 15, or to the level's own crystals where it has some.
        // Levels 1 and 2 pay their own crystals without the bonus, so level 1 gives 20 where level
        // 3 gives 24.
        Assert.Equal(crystals, m_fixture.Result.CristalFound);
    }

    [Theory]
    [InlineData("easy", 0)]
    [InlineData("hard", 50)]
    [InlineData("very_hard", 100)]
    public void Hard_levels_pay_extra_crystals_into_the_profile_with_the_score(string difficulty, int extra)
    {
        m_fixture.Model.Difficulty = difficulty;

        m_fixture.Win(300, 0);

        Assert.Equal(extra, m_fixture.Result.ExtraCristalFoud);
        var (crystals, score) = Assert.Single(m_fixture.ProfileResults);
        // With no combo points the ordinary part is 15, and both parts reach the profile in a
        // single event.
        Assert.Equal((15 + extra, m_fixture.Result.Score), (crystals, score));
        Assert.Equal(1, m_fixture.CloudSaves);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Exactly_the_reference_score_gives_three_stars_but_a_cups_level_needs_more(bool cycled, int stars)
    {
        m_fixture.Model.IsCycledLevel = cycled;
        // Bought time removes the time score, so 700 + 300 lands exactly on the reference score of
        // 1000.
        m_fixture.Model.AditionalTimeCount = 1;

        m_fixture.Win(700, 300);

        Assert.Equal((1000f, stars), (m_fixture.Result.Score, m_fixture.Result.StarCount));
    }

    [Fact]
    public void A_cups_level_pays_its_crystals_at_once_and_stores_nothing_of_the_level()
    {
        m_fixture.Model.IsCycledLevel = true;
        m_fixture.Model.Cristal = 40;
        m_fixture.Model.Difficulty = "hard";
        var crystalsBefore = m_fixture.Profiles.m_currentProfile.CristalCount;
        var starsBefore = m_fixture.Levels.GetStarCount();

        m_fixture.Win(300, 320);

        var result = m_fixture.Result;
        // A cups level passes over the 40 crystals set as its own: 15 plus 2 for the 320 combo
        // points, and 50 for the difficulty, make the 67 added to the profile.
        Assert.Equal((17, 50, 0), (result.CristalFound, result.ExtraCristalFoud, result.PrevStarCount));
        Assert.Equal(crystalsBefore + 67, m_fixture.Profiles.m_currentProfile.CristalCount);
        Assert.Same(result, Assert.Single(m_fixture.Cycled));
        Assert.True(Assert.Single(m_fixture.Completed).IsWin);
        Assert.Empty(m_fixture.ProfileResults);
        Assert.Equal(starsBefore, m_fixture.Levels.GetStarCount());
        Assert.False(m_fixture.GameState.Level(20).Score.HasValue);
        Assert.Equal(0, m_fixture.CloudSaves);
    }

    [Fact]
    public void The_frame_in_which_time_runs_out_loses_even_with_the_last_set_matched()
    {
        // Both endings are due in the same tick, so this pins the order of the checks: running out
        // of time comes before a full count of turns.
        m_fixture.Model.TurnCount = m_fixture.Model.PairCount;
        m_fixture.Model.CurrentTime = 0f;

        m_fixture.Service.Tick();

        var (isBot, mode, discard) = Assert.Single(m_fixture.LoseWindows);
        Assert.Equal((false, "pairs"), (isBot, mode));
        Assert.True(m_fixture.Model.IsPause);
        Assert.Empty(m_fixture.Completed);

        // The second call and the later tick must add nothing. By then the turns are complete and
        // 30 seconds are on the clock, which would be a win if the level had not already ended.
        discard();
        discard();
        m_fixture.Model.IsPause = false;
        m_fixture.Model.CurrentTime = 30f;
        m_fixture.Service.Tick();

        var (data, isWin) = Assert.Single(m_fixture.Completed);
        Assert.False(isWin);
        Assert.True(m_fixture.Model.IsLost);
        Assert.False(m_fixture.Model.IsWin);
        Assert.Equal(1, data.StarCount);
        Assert.Equal(1, m_fixture.Levels.GetLoseCount(20));
    }

    [Fact]
    public void A_clock_that_ends_one_frame_before_the_last_set_loses()
    {
        using var host = new HeadlessHost();
        using var parent = new LevelParentServices(m_fixture.Bus);
        var timer = new LevelTimerService(m_fixture.Levels, m_fixture.Model, m_fixture.Bus, parent.NewTutorialDriver(m_fixture.Model)) { FrameTime = () => 0.5f };
        m_fixture.Model.TurnCount = m_fixture.Model.PairCount - 1;
        m_fixture.Model.CurrentTime = 0.4f;

        // In each frame the service runs before the timer. It first sees 0.4 seconds and an
        // unfinished level; then the timer takes half a second, and the last set arrives one frame
        // too late.
        m_fixture.Service.Tick();
        timer.Tick();
        m_fixture.Model.TurnCount++;
        m_fixture.Service.Tick();
        timer.Tick();

        Assert.Single(m_fixture.LoseWindows);
        Assert.Empty(m_fixture.Completed);
        Assert.False(m_fixture.Model.IsWin);
    }

    [Fact]
    public void A_loss_accepted_at_zero_seconds_earns_the_extra_time_term_and_one_star()
    {
        m_fixture.Model.BaseScore = 30;
        m_fixture.Model.CurrentTime = 0f;
        m_fixture.Service.Tick();

        m_fixture.LoseWindows[0].Discard();

        // Even with no time left the time score is 180. The sum 30 + 180 = 210 is then lifted to
        // 250.
        Assert.Equal((180f, 250f, 1), (m_fixture.Result.TimeScore, m_fixture.Result.Score, m_fixture.Result.StarCount));
    }

    [Fact]
    public void A_continued_level_can_still_be_won_after_its_lose_window()
    {
        m_fixture.Model.CurrentTime = 0f;
        m_fixture.Service.Tick();

        // The lose window's continuation adds time and resumes the level.
        m_fixture.Model.CurrentTime = 30f;
        m_fixture.Model.IsPause = false;
        m_fixture.Win(300, 0, timeLeft: 30f);
        // The callback is stale by now: the level was won after the window opened, so accepting
        // the loss must neither report it nor count it.
        m_fixture.LoseWindows[0].Discard();

        Assert.True(Assert.Single(m_fixture.Completed).IsWin);
        Assert.Equal(0, m_fixture.Levels.GetLoseCount(20));
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, true)]
    [InlineData(4, 5, false)]
    public void In_a_bot_level_the_player_wins_on_reaching_the_needed_turns_even_when_the_bot_does_too(int playerTurns, int botTurns, bool wins)
    {
        m_fixture.Model.IsBot = true;
        m_fixture.Model.PlayerTurnCountNeed = 5;
        m_fixture.Model.BotTurnCountNeed = 5;
        m_fixture.Model.TurnCount = playerTurns;
        m_fixture.Model.BotTurnCount = botTurns;

        m_fixture.Service.Tick();

        Assert.Equal(wins, m_fixture.Model.IsWin);
        Assert.Equal(wins ? 0 : 1, m_fixture.LoseWindows.Count);
        // On the winning rows the list is empty and this holds by itself; it tests something only
        // where the bot wins.
        Assert.True(m_fixture.LoseWindows.All(w => w.IsBot));
    }

    [Theory]
    [InlineData("pairs", true, false, "word")]
    [InlineData("pairs", false, true, "silhuet")]
    [InlineData("pairs", false, false, "pairs")]
    [InlineData("tripples", true, false, "tripples")]
    public void The_lose_window_is_told_the_level_s_mode(string type, bool word, bool silhouette, string mode)
    {
        m_fixture.Model.TypeLevel = type;
        m_fixture.Model.IsWord = word;
        m_fixture.Model.IsSiluets = silhouette;

        // The word and silhouette flags only rename a pairs level; a tripples level keeps its type
        // even with IsWord set.
        Assert.Equal(mode, m_fixture.Service.GetLevelModeForLoseWindow());
    }

    [Fact]
    public void A_loss_on_a_replayed_level_leaves_its_lose_count()
    {
        // Level 3 lies below the 20 already completed, so losing it is a replay. On level 20, the
        // next one to play, an accepted loss does raise the count.
        m_fixture.Levels.SetLoseCount(3, 2);
        m_fixture.NewLevel(3);
        m_fixture.Model.CurrentTime = 0f;
        m_fixture.Service.Tick();
        m_fixture.LoseWindows[0].Discard();

        Assert.Equal(2, m_fixture.Levels.GetLoseCount(3));
    }

    [Theory]
    [InlineData(2, 300, 320, 1)]
    [InlineData(2, 150, 90, 0)]
    [InlineData(0, 150, 90, 1)]
    public void A_replay_adds_only_the_stars_beyond_the_stored_ones(int storedStars, int baseScore, int comboScore, int added)
    {
        m_fixture.NewLevel(3);
        // Constructing the record writes it to the game state, so the instance itself is not
        // needed. It has to happen before starsBefore is read, or the stored stars would look
        // newly added.
        _ = new LevelCompleteData(3, 400f, 2, storedStars, 0, 10f, 0, m_fixture.GameState, 1);
        var starsBefore = m_fixture.Levels.GetStarCount();

        m_fixture.Win(baseScore, comboScore);

        Assert.Equal(storedStars, m_fixture.Result.PrevStarCount);
        // Three stars over a stored two add one; a single star against a stored two adds none and
        // takes none away.
        Assert.Equal(starsBefore + added, m_fixture.Levels.GetStarCount());
    }

    [Fact]
    public void A_first_win_moves_the_progress_on_and_stores_the_results_record()
    {
        // Numbering starts at zero, so with 20 levels completed the next one is number 20, and
        // winning it makes 21.
        m_fixture.NewLevel(20);

        m_fixture.Win(300, 320);

        Assert.Equal(21, m_fixture.Levels.GetLevelCountComplete());
        Assert.Equal(1000f, m_fixture.Levels.GetScore(20));
        Assert.Equal(20, m_fixture.Session.LastCompletedLevelNumber);
        var record = m_fixture.Levels.GetLCData(20)!;
        // No bots are set, which leaves the player in place 1. The free-star mark is already 1
        // here, with all three stars earned by play.
        Assert.Equal((1000f, 3, 1, 1), (record.GetScore(), record.GetStarsCount(), record.GetPlace(), record.GetHasAcceptedFreeStarADS()));
        Assert.True(m_fixture.Result.IsHighScore);
        Assert.Equal(3, m_fixture.GameState.Level(20).Stars.Get());
    }

    [Fact]
    public void The_stored_place_among_the_bots_only_ever_improves()
    {
        using var host = new Lanternmoor.Engine.HeadlessHost();
        m_fixture.Bots = m_fixture.NewBots();
        var places = new List<int>();
        // A poor result, an excellent one and a poor one again. Bought time rules out a time
        // score, so the poor plays get the minimum of 250 against 3000 for the good one.
        foreach (var (baseScore, timeLeft) in new[] { (0, 0.5f), (3000, 20f), (0, 0.5f) })
        {
            m_fixture.NewLevel(20);
            m_fixture.Model.AditionalTimeCount = 1;
            m_fixture.Win(baseScore, 0, timeLeft);
            // This constructor reads the stored record and takes the level number plus one, so 21
            // means level 20.
            places.Add(new LevelCompleteData(21, m_fixture.GameState).GetPlace());
        }

        Assert.Equal(new[] { 12, 1, 1 }, places);
    }

    [Fact]
    public void Winning_level_eleven_marks_the_chapter_end_once_and_advances_the_chapter_once()
    {
        m_fixture.NewLevel(11);
        m_fixture.Win(300, 0);

        Assert.Equal(1, m_fixture.GameState.GetStateIntValue("chapter_end_0", 0));
        Assert.Equal(1, m_fixture.GameState.CurrentSeason().CurrentChapter.Get());
        Assert.True(m_fixture.Result.isFinalChapter);
        Assert.Equal(0, m_fixture.Result.ChapterNumber);

        // The replay scores higher, 1000 against 680, and is still reported as the end of a
        // chapter, but neither the stored mark nor the current chapter may move again.
        m_fixture.NewLevel(11);
        m_fixture.Win(300, 320);

        Assert.Equal(1, m_fixture.GameState.GetStateIntValue("chapter_end_0", 0));
        Assert.Equal(1, m_fixture.GameState.CurrentSeason().CurrentChapter.Get());
        Assert.True(m_fixture.Result.isFinalChapter);
    }

    [Fact]
    public void Other_levels_end_no_chapter()
    {
        m_fixture.NewLevel(10);
        m_fixture.Win(300, 0);

        Assert.False(m_fixture.Result.isFinalChapter);
        Assert.Equal(0, m_fixture.GameState.CurrentSeason().CurrentChapter.Get());
        // The key must be missing altogether, not merely hold zero.
        Assert.False(m_fixture.GameState.HasKey("chapter_end_0"));
    }

    [Fact]
    public void The_crystal_multiplier_pays_its_difference_once_however_often_the_reward_is_reported()
    {
        m_fixture.Model.Difficulty = "hard";
        m_fixture.Win(300, 0);
        // Drops the payment made by the win itself, so that the single entry checked below is the
        // multiplier's.
        m_fixture.ProfileResults.Clear();

        m_fixture.Bus.OnApplyMultipliedCrystalCloudReward(2f);
        m_fixture.Bus.OnApplyMultipliedCrystalCloudReward(2f);

        // The win paid 15 + 50 = 65 crystals. Doubling owes another 65, booked as extra crystals,
        // 50 + 65 = 115, and sent with score 0 so that the level's score is not credited twice.
        Assert.Equal(115, m_fixture.Result.ExtraCristalFoud);
        Assert.Equal((65, 0f), Assert.Single(m_fixture.ProfileResults));
    }

    [Fact]
    public void The_extra_star_is_granted_once_however_often_the_advertisement_reports_it()
    {
        // These points make 620 and one star, which leaves room for another.
        m_fixture.Win(150, 90);
        var starsBefore = m_fixture.Levels.GetStarCount();
        var callbacks = 0;

        m_fixture.Bus.OnAddStarAds(() => callbacks++);
        m_fixture.Bus.OnAddStarAds(() => callbacks++);

        Assert.Equal(2, m_fixture.Result.StarCount);
        Assert.Equal(starsBefore + 1, m_fixture.Levels.GetStarCount());
        // The callback runs for both reports although only the first grants a star, so the caller
        // gets its answer each time.
        Assert.Equal(2, callbacks);
        var stored = new LevelCompleteData(21, m_fixture.GameState);
        Assert.Equal((2, 1), (stored.GetStarsCount(), stored.GetHasAcceptedFreeStarADS()));
    }

    [Fact]
    public void With_star_advertisements_off_the_extra_star_only_runs_the_callback()
    {
        // The service obtains its configuration through a function returning this same object, so
        // a change made after its creation still counts.
        m_fixture.Config.IsEnableStarAds = false;
        m_fixture.Win(150, 90);
        var called = false;

        m_fixture.Bus.OnAddStarAds(() => called = true);

        Assert.True(called);
        Assert.Equal(1, m_fixture.Result.StarCount);
    }

    [Fact]
    public void Skipping_the_extra_star_offer_marks_the_level_so_it_is_not_made_again()
    {
        m_fixture.Win(150, 90);

        m_fixture.Bus.OnMarkLevelExtraStarWatched();

        // Declining sets the same mark as accepting does, but leaves the star count alone.
        Assert.Equal(1, new LevelCompleteData(21, m_fixture.GameState).GetHasAcceptedFreeStarADS());
        Assert.Equal(1, m_fixture.Result.StarCount);
    }

    [Fact]
    public void The_console_wins_with_its_score_and_without_time_score()
    {
        var windows = 0;
        m_fixture.Bus.OnShowLevelCompleteWindowEvent += (_, _) => windows++;

        // Two commands in a row must end the level once and open one window. The time score is 0
        // although 120 seconds are still on the clock.
        m_fixture.Bus.OnWinNewLevelCommand(0);
        m_fixture.Bus.OnWinNewLevelCommand(700);

        var (data, isWin) = Assert.Single(m_fixture.Completed);
        Assert.True(isWin);
        Assert.Equal((1500f, 0f, 3), (data.Score, data.TimeScore, data.StarCount));
        Assert.Equal(1, windows);
        // A console win is reported through the events only; the model's own flag stays unset.
        Assert.False(m_fixture.Model.IsWin);
    }

    [Fact]
    public void After_the_scene_is_disposed_the_bus_reaches_the_service_no_more()
    {
        // CompletionFixture.Dispose disposes the service again, so a second call has to be
        // harmless.
        m_fixture.Service.Dispose();

        m_fixture.Bus.OnConsoleLoseLevel(-1f);

        // A subscribed service would have set the clock to the value sent, -1; 120 is the
        // untouched starting time.
        Assert.Equal(120f, m_fixture.Model.CurrentTime);
    }
}
