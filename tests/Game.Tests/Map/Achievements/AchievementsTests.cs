/*
 * Checks the shipped achievements catalogue and the life of an achievement or gift: progress,
 * completion, claim and saved flag. Most tests take a manager from the fixture, set the fixture's
 * counters, call an update and then read the progress or the saved state. Progress is recomputed
 * only by those update calls, so assigning a counter is not enough by itself. Claimed flags live
 * in the saved state under a key and are checked apart from progress, which may fall again after a
 * claim.
 */
namespace Lanternmoor.Game.Tests.Map.Achievements;

/// <summary>
/// xUnit creates the class anew for each test and each theory row, so every one starts with its own
/// fixture and preferences file.
/// </summary>
public sealed class AchievementsTests() : FixtureTests<AchievementsFixture>(new())
{
    [Fact]
    public void The_shipped_file_holds_every_achievement_and_gift_with_an_english_name_and_description()
    {
        var c = AchievementsCatalogue.Parse(AchievementsFixture.ShippedFile);

        Assert.Equal(36, c.Main.OfType<CompleteChapterAchievement>().Count());
        Assert.Equal(36, c.Crowns.Count);
        Assert.Equal(19, c.Gallery.Count);
        Assert.Equal(6, c.Main.OfType<LocationDecorAchievement>().Count());
        Assert.Equal(9, c.Main.OfType<SpendAchievement>().Count());
        Assert.Equal([1, 2, 3], c.Leaderboard.Select(a => a.SeasonIndex));
        Assert.Equal(Enumerable.Range(1, 36), c.Crowns.Select(a => a.TargetChapter));
        Assert.All(c.Fix, g => Assert.Equal(100f, g.m_neededProgress));
        Assert.Equal(33, c.Fix.Count);
        // Each area has its three improvement gifts in rising order in the file. The comparison is
        // by sequence, so reordering them fails as surely as changing a threshold.
        foreach (var area in Enumerable.Range(1, 6).Select(i => "Area" + i))
        {
            Assert.Equal([30f, 60f, 100f], c.Improve.Where(g => g.LocationName == area).Select(g => g.m_neededProgress));
            Assert.Equal([RewardGiftType.GiftGreen, RewardGiftType.GiftBlue, RewardGiftType.GiftRegular], c.Improve.Where(g => g.LocationName == area).Select(g => g.CurrentImproveType));
        }

        // Gallery chapter achievements are exempt from the rule that an achievement must carry a
        // reward.
        Assert.All(c.Main.Concat(c.Gallery).Concat(c.Leaderboard).Where(a => a is not GalleryChapterAchievement), a => Assert.NotEmpty(a.RewardModels));
        // Takes the key before the first " = " of each line and passes over lines without one.
        var english = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "Localization", "English.achievements.txt"))
            .Where(l => l.Contains(" = ", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(" = ", StringComparison.Ordinal)]).ToHashSet();
        // Ids must be unique across all four groups together, because the name and description
        // terms are built from the id alone.
        var ids = c.Main.Concat(c.Gallery).Concat(c.Leaderboard).Select(a => a.ID).Concat(c.Crowns.Select(a => a.ID)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(ids, id =>
        {
            Assert.Contains("Achievements/achievement_" + id + "_name", english);
            Assert.Contains("Achievements/achievement_" + id + "_description", english);
        });
    }

    [Fact]
    public void No_two_shipped_gifts_share_a_saved_flag()
    {
        var manager = m_fixture.Manager();
        // A key joins the needed progress, the location name and the chapter number without a
        // separator: 100, "Area1" and 2 give "Fix100Area12". Nothing in the key marks where one
        // part ends, so its uniqueness depends on the shipped values and is checked over both
        // kinds of gift.
        var keys = manager.GetFixRewards.Concat(manager.GetImprovementRewards).Select(g => g.SaveKey).ToList();

        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Contains("Fix100Area12_data_is_reward_claimed", keys);
    }

    [Fact]
    public void A_claim_writes_its_flag_once_grants_once_and_survives_a_restart()
    {
        var manager = m_fixture.Manager();
        var chapter1 = manager.GetMainAchievements().OfType<CompleteChapterAchievement>().First(a => a.m_chapterNumber == 1);
        chapter1.UpdateProgress();
        // The chapter has no completed levels yet, so this claim must neither grant anything nor
        // write the flag.
        chapter1.ClaimRewards();
        Assert.Empty(m_fixture.Granted);
        Assert.False(m_fixture.State.HasKey("achievement_1_data_is_reward_claimed"));

        m_fixture.Completed = 12;
        manager.UpdateAchievements();
        chapter1.ClaimRewards();
        // The second claim finds the flag set; the single entry in Granted and the count of 1 in
        // Shown prove that it did nothing.
        chapter1.ClaimRewards();

        Assert.Equal(["Achievement_1:Crystal 25"], m_fixture.Granted);
        Assert.Equal(1, m_fixture.Shown);
        Assert.Equal(1, m_fixture.State.GetStateIntValue("achievement_1_data_is_reward_claimed", 0));
        m_fixture.Restart();
        // With no completed levels after the restart, the claimed state can come only from the
        // reopened file, and the achievement is claimed without being complete.
        m_fixture.Completed = 0;
        var again = m_fixture.Manager().GetMainAchievements().First(a => a.ID == 1);
        again.UpdateProgress();
        Assert.True(again.IsRewardClaimed());
        Assert.False(again.IsCompleted());
    }

    /// <summary>
    /// With the map at chapter 3, chapters 1 and 2 read a full 12 even though no level counts as
    /// completed, while chapter 3 itself is counted: 30 - 24 = 6. With -1 no chapter lies behind
    /// the map, so each is counted: 30 levels fill chapters 1 and 2, and 5 levels leave chapter 2
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 12)]
    [InlineData(3, 0, 2, 12)]
    [InlineData(3, 30, 3, 6)]
    [InlineData(-1, 30, 1, 12)]
    [InlineData(-1, 30, 2, 12)]
    [InlineData(-1, 30, 3, 6)]
    [InlineData(-1, 5, 2, 0)]
    public void A_chapter_counts_its_levels_until_the_map_has_gone_past_it(int mapChapter, int completed, int chapter, int progress)
    {
        m_fixture.MapChapter = mapChapter;
        m_fixture.Completed = completed;
        var achievement = m_fixture.Manager().GetMainAchievements().OfType<CompleteChapterAchievement>().First(a => a.m_chapterNumber == chapter);

        achievement.UpdateProgress();

        Assert.Equal(progress, achievement.CurrentProgress);
    }

    [Fact]
    public void A_gallery_chapter_stops_at_its_first_unplayed_level_and_a_spent_counter_shows_at_most_its_target()
    {
        var manager = m_fixture.Manager();
        // Four levels get a place, with a gap at index 15, yet the progress expected is 2: the
        // places are not simply added up.
        m_fixture.Places[12] = 1;
        m_fixture.Places[13] = 2;
        m_fixture.Places[14] = 1;
        m_fixture.Places[16] = 1;
        var gallery2 = manager.GetGalleryAchievements().Cast<GalleryChapterAchievement>().First(a => a.m_chapterNumber == 2);
        gallery2.UpdateProgress();
        Assert.Equal(2, gallery2.CurrentProgress);

        var profile = new Profile { EnergySpend = 5000 };
        // The manager shares this context object, so a profile supplied after Initialize is still
        // the one read by the next update.
        m_fixture.Context.Profile = () => profile;
        var energy = manager.GetMainAchievements().OfType<SpendAchievement>().First(a => a.m_counter == SpendCounter.Energy);
        energy.UpdateProgress();
        Assert.Equal(energy.MaxProgress, energy.CurrentProgress);
        Assert.True(energy.IsCompleted());
    }

    [Fact]
    public void A_decoration_reads_its_marker_or_the_scene_and_never_clears_a_claimed_flag()
    {
        var manager = m_fixture.Manager();
        // The location index counts from zero, so the third location has index 2, which is also
        // the ending of its marker key.
        var decor3 = manager.GetMainAchievements().OfType<LocationDecorAchievement>().First(a => a.m_locationIndex == 2);
        var decor5 = manager.GetMainAchievements().OfType<LocationDecorAchievement>().First(a => a.m_locationIndex == 4);
        m_fixture.State.SetState("Location_Decorated_2", 1);
        decor3.UpdateProgress();
        decor3.ClaimRewards();
        Assert.True(decor3.IsRewardClaimed());

        // Taking the marker away brings the progress back to 0, but the reward stays claimed and
        // so cannot be earned twice.
        m_fixture.State.RemoveState("Location_Decorated_2");
        decor3.UpdateProgress();
        Assert.Equal(0, decor3.CurrentProgress);
        Assert.True(decor3.IsRewardClaimed());

        decor5.UpdateProgress();
        Assert.Equal(0, decor5.CurrentProgress);
        // With neither marker nor subscriber the decoration reads as undone; an answer of 0 from
        // the scene makes it done. The subscription ends with this block, and the later assertion
        // still reads 1 because the update stored it.
        using (m_fixture.Bus.SubscribeOnGetLocationProgressItemEvent((_, _) => 0))
        {
            decor5.UpdateProgress();
        }

        Assert.Equal(1, decor5.CurrentProgress);
    }

    [Fact]
    public void A_fix_gift_fills_with_its_chapter_and_waits_until_claimed()
    {
        var manager = m_fixture.Manager();
        var gift = (FixSBReward)manager.GetFixRewards.First(g => g.LocationName == "Area1" && g.ChapterNumber == 2);
        // Four of the chapter's eight tasks make 4 / 8 = 0.5, which is not yet a gift to claim.
        m_fixture.Progress = new ChapterTasksProgress(4, 8, 0, 0, "Area1", 2);
        manager.UpdateGiftRewards();
        Assert.Equal(0.5f, gift.m_currentProgress);
        Assert.False(manager.HasUnclaimedGifts());

        m_fixture.Progress = new ChapterTasksProgress(8, 8, 0, 0, "Area1", 2);
        manager.UpdateGiftRewards();
        Assert.True(gift.IsCompleted());
        Assert.True(manager.HasUnclaimedGifts());

        // The game has moved on to chapter 3 with nothing done there. The filled gift of chapter 2
        // must not be emptied by this update, or a player who had not claimed it in time would
        // lose it.
        m_fixture.Progress = new ChapterTasksProgress(0, 8, 0, 0, "Area1", 3);
        manager.UpdateGiftRewards();
        Assert.True(manager.HasUnclaimedGifts());

        gift.ClaimRewards(null);
        Assert.Equal(1, m_fixture.State.GetStateIntValue("Fix100Area12_data_is_reward_claimed", 0));
        Assert.False(manager.HasUnclaimedGifts());
        Assert.All(m_fixture.Granted, g => Assert.StartsWith("Fix_SB_Reward_Chapter_2:", g, StringComparison.Ordinal));
    }

    [Fact]
    public void A_gift_keeps_its_key_as_the_game_builds_it_and_an_improvement_gift_opens_at_its_task_count()
    {
        // The shipped fix gifts all need 100, so a gift made by hand shows that the needed
        // progress itself goes into the key.
        var fix50 = new FixSBReward { m_neededProgress = 50, m_locationName = "Area1", m_chapterNumber = 2, Context = m_fixture.Context };
        Assert.Equal("Fix50Area12_data_is_reward_claimed", fix50.SaveKey);

        var manager = m_fixture.Manager();
        var green = manager.GetImprovementRewards.First(g => g.LocationName == "Area1" && g.CurrentImproveType == RewardGiftType.GiftGreen);
        // Three tasks of twenty are 15 percent, far below the 80 set here, so only the task count
        // can complete the gift.
        green.m_neededTasksCount = 3;
        green.m_neededProgress = 80;
        m_fixture.Progress = new ChapterTasksProgress(0, 0, 3, 20, "Area1", 6);
        manager.UpdateGiftRewards();
        Assert.True(green.IsCompleted());

        // Progress reported for another area sets this gift back to 0, unlike a filled fix gift,
        // which keeps waiting.
        m_fixture.Progress = new ChapterTasksProgress(0, 0, 3, 20, "Area2", 11);
        manager.UpdateGiftRewards();
        Assert.Equal(0f, green.m_currentProgress);
    }

    [Fact]
    public void Claimed_flags_follow_the_profile()
    {
        var manager = m_fixture.Manager();
        m_fixture.Completed = 12;
        var chapter1 = manager.GetMainAchievements().First(a => a.ID == 1);
        chapter1.UpdateProgress();
        chapter1.ClaimRewards();

        // The storage's profile is changed before the event is raised, so that listeners read the
        // flags of the new profile. The same achievement object is asked throughout; it is not
        // built again.
        m_fixture.ProfileID = "B";
        m_fixture.Bus.OnProfileChanged();
        Assert.False(chapter1.IsRewardClaimed());

        m_fixture.ProfileID = "A";
        m_fixture.Bus.OnProfileChanged();
        Assert.True(chapter1.IsRewardClaimed());
    }

    [Fact]
    public void A_stage_without_steps_reads_zero_percent_and_the_stage_follows_area_and_chapter()
    {
        // Zero steps of zero must give 0, where a plain floating-point division would give NaN.
        Assert.Equal(0f, new ChapterTasksProgress(0, 0, 0, 0, "Area1", 0).CurrentPercentValue);
        // In Area1 the improvement stage begins between chapters 5 and 6. Chapter 6 named with
        // Area2 is not in it, so the chapter number alone does not decide.
        Assert.False(new ChapterTasksProgress(0, 0, 0, 0, "Area1", 5).IsImprovementStage);
        Assert.True(new ChapterTasksProgress(0, 0, 0, 0, "Area1", 6).IsImprovementStage);
        Assert.False(new ChapterTasksProgress(0, 0, 0, 0, "Area2", 6).IsImprovementStage);
    }
}
