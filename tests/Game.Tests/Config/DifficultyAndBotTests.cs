/*
 * Checks how a difficulty step is chosen by lose count and how the difficulty and bot XML files
 * are read. The selection tests call the two static pickers of DifficultyModel on lists built by
 * Steps. The reading tests write XML through m_folders, which comes from the base class, and pass
 * the returned path to a new file manager. They pin both what the readers tolerate and what makes
 * them throw ConfigFormatException, so a change to a reader has to keep both sides.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class DifficultyAndBotTests : ConfigFolderTests
{
    /// <summary>
    /// The two pickers differ below the first non-zero step: for lose counts 0 and 1 the builders
    /// get a default model, while the timer already gets the step at 0. From 2 on they agree, so 4
    /// gives both the step at 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(1, -1, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 5, 5)]
    [InlineData(9, 5, 5)]
    public void Steps_0_2_and_5_are_picked_by_lose_count(int loseCount, int builderStep, int timerStep)
    {
        var steps = Steps(0, 2, 5);

        var builder = DifficultyModel.GetSettingByLoseCount(steps, loseCount);
        var timer = DifficultyModel.GetTimeSettingByLoseCount(steps, loseCount);

        if (builderStep < 0)
        {
            Assert.DoesNotContain(builder, steps);
            // Steps sets Difficulty to 10 plus the lose count, so the step at 0 would show 10
            // here; the 4 tells the default model apart from it.
            Assert.Equal((0, 4, 1f, 0, 4), (builder.LoseCount, builder.Difficulty, builder.Multiplier, builder.FakesToRemove, builder.MaxRadius));
        }
        else
        {
            Assert.Same(steps.Single(s => s.LoseCount == builderStep), builder);
        }

        Assert.Same(steps.Single(s => s.LoseCount == timerStep), timer);
    }

    [Fact]
    public void Out_of_order_and_equal_lose_counts_pick_differently_for_builders_and_timer()
    {
        // Lose count 6 reaches both steps. The builders get 5, the higher one, but the timer gets
        // 2, the last one reached in list order, so the order in the list matters to the timer.
        var descending = Steps(5, 2);
        Assert.Same(descending[0], DifficultyModel.GetSettingByLoseCount(descending, 6));
        Assert.Same(descending[1], DifficultyModel.GetTimeSettingByLoseCount(descending, 6));

        var equal = Steps(3, 3);
        Assert.Same(equal[0], DifficultyModel.GetSettingByLoseCount(equal, 3));
        Assert.Same(equal[1], DifficultyModel.GetTimeSettingByLoseCount(equal, 3));

        Assert.Equal(4, DifficultyModel.GetTimeSettingByLoseCount(null, 3).Difficulty);
        Assert.Equal(4, DifficultyModel.GetTimeSettingByLoseCount(Steps(2), 1).MaxRadius);
    }

    [Fact]
    public void Difficulty_ranges_read_their_bounds_and_lists()
    {
        var ranges = m_folders.NewFileManager().ReadXMLDifficultySettings(m_folders.WriteLoose("d.xml", """
            <difficulty_settings>
              <range minlevel="10">
                <!-- tuned after the chapter 2 play test -->
                <cardspot><s loseCount="1" /></cardspot>
                <cardspot><s loseCount="2" fakesToRemove="1" /><s loseCount="4" fakesToRemove="2" /></cardspot>
                <time_freezing><s loseCount="3" /></time_freezing>
                <unknown />
              </range>
              <range maxlevel="9"><memories><s maxRadius="2" multiplier="0.75" /></memories></range>
              <range minlevel="10" maxlevel="abc" />
            </difficulty_settings>
            """));

        // A missing bound leaves that side open, as 0 or int.MaxValue, but an unreadable maxlevel
        // becomes 0. The third range therefore runs from 10 to 0 and does not contain even level
        // 10.
        Assert.Equal(new[] { (10, int.MaxValue), (0, 9), (10, 0) }, ranges.Select(r => (r.LevelMin, r.LevelMax)));
        // The second cardspot list replaces the first instead of extending it, so the step with
        // lose count 1 is gone.
        Assert.Equal(new[] { (2, 1), (4, 2) }, ranges[0].CardspotSettings.Select(s => (s.LoseCount, s.FakesToRemove)));
        var freezing = Assert.Single(ranges[0].TimeFreezingSettings);
        Assert.Equal((3, 4, 1f, 4), (freezing.LoseCount, freezing.Difficulty, freezing.Multiplier, freezing.MaxRadius));
        Assert.Empty(ranges[0].ToolsRemovingSettings);
        Assert.Equal((2, 0.75f), (ranges[1].MemoriesSettings[0].MaxRadius, ranges[1].MemoriesSettings[0].Multiplier));
        Assert.False(ranges[2].Contains(10));
        Assert.True(ranges[0].Contains(431));
    }

    /// <summary>
    /// A comment is accepted directly inside a range, but one directly under the root or inside a
    /// settings list fails the whole read.
    /// </summary>
    [Theory]
    [InlineData("<difficulty_settings><!-- note --><range /></difficulty_settings>")]
    [InlineData("<difficulty_settings><range><cardspot><!-- note --><s /></cardspot></range></difficulty_settings>")]
    [InlineData("<settings />")]
    public void A_comment_outside_a_range_or_a_missing_root_fails_the_difficulty_read(string xml)
    {
        var path = m_folders.WriteLoose("d.xml", xml);
        Assert.Throws<ConfigFormatException>(() => m_folders.NewFileManager().ReadXMLDifficultySettings(path));
    }

    [Fact]
    public void Every_child_of_a_bot_range_writes_into_its_one_model()
    {
        var bots = m_folders.NewFileManager().ReadXMLBotSettingsModel(m_folders.WriteLoose("b.xml", """
            <bot>
              <range minlevel="5"><a easySteps="2" hardSteps="3" speedDegradation="0.1" /><b easySteps="5" waitingDegradation="1.5" /></range>
              <range maxlevel="4"><c minimalLosesEasy="1" minimalLosesHard="2" maxIterationsEasy="3" maxIterationsHard="x" /></range>
            </bot>
            """));

        // The names of the child elements play no part. Both children fill the same model in file
        // order, so the later easySteps of 5 replaces 2.
        Assert.Equal((5, 3, 0.1f, 1.5f, 5, int.MaxValue), (bots[0].EasySteps, bots[0].HardySteps, bots[0].SpeedDegradation, bots[0].WaitingDegradation, bots[0].LevelMin, bots[0].LevelMax));
        Assert.Equal((1, 2, 3, 0, 0, 4), (bots[1].MinimalLosesEasy, bots[1].MinimalLosesHard, bots[1].MaxIterationsEasy, bots[1].MaxIterationsHard, bots[1].LevelMin, bots[1].LevelMax));
    }

    [Fact]
    public void An_empty_bot_file_has_no_ranges_and_a_comment_fails_it()
    {
        var files = m_folders.NewFileManager();
        Assert.Empty(files.ReadXMLBotSettingsModel(m_folders.WriteLoose("b.xml", "<bot />")));
        // A bot range refuses the comment that a difficulty range accepts in the same place.
        var commented = m_folders.WriteLoose("c.xml", "<bot><range><!-- x --></range></bot>");
        Assert.Throws<ConfigFormatException>(() => files.ReadXMLBotSettingsModel(commented));
    }

    private static List<DifficultySettingsModel> Steps(params int[] loseCounts) =>
        loseCounts.Select(c => new DifficultySettingsModel { LoseCount = c, Difficulty = 10 + c }).ToList();
}
