/*
 * Checks how the bot settings for a level are picked from XML ranges, and which file they are read
 * from. Each test writes bot_settings into the fixture's download or shipped folder, or writes
 * none, before asking the service, then checks the settings, the log lines or the file left on
 * disk.
 */
namespace Lanternmoor.Game.Tests.Level.Resources;

public sealed class BotSettingsTests() : FixtureTests<ResourceFixture>(new())
{
    /// <summary>
    /// The first range has no lower bound and the last no upper one. Level 7 fits the first two, so
    /// file order decides and gives 1; level 25 falls in the gap from 21 to 29 and gets null, which
    /// the test turns into -1.
    /// </summary>
    private const string Ranges = """
        <bot>
          <range maxlevel="9"><s easySteps="1" /></range>
          <range minlevel="5" maxlevel="20"><s easySteps="2" /></range>
          <range minlevel="30"><s easySteps="3" /></range>
        </bot>
        """;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(15, 2)]
    [InlineData(25, -1)]
    [InlineData(400, 3)]
    public void The_first_range_that_holds_the_level_gives_its_settings(int level, int easySteps)
    {
        m_fixture.Folders.WriteConfig("bot_settings", Ranges, downloaded: true);

        var settings = m_fixture.Service.GetBotSettings(new LevelModel { LevelNumber = level });

        Assert.Equal(easySteps, settings?.EasySteps ?? -1);
        Assert.Contains(m_fixture.Folders.Lines, l => l.StartsWith("[ResourceBotSettings] persistentDataPath  = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_broken_download_is_deleted_and_the_shipped_file_read()
    {
        // The tags are never closed, so parsing fails. Level 15 then gets 2 from the shipped
        // ranges, which shows that the fallback was read.
        var download = m_fixture.Folders.WriteConfig("bot_settings", "<bot><range>", downloaded: true);
        m_fixture.Folders.WriteConfig("bot_settings", Ranges);

        var settings = m_fixture.Service.GetBotSettings(new LevelModel { LevelNumber = 15 });

        Assert.Equal(2, settings?.EasySteps);
        Assert.False(File.Exists(download));
    }

    [Fact]
    public void A_broken_shipped_file_gives_no_settings_and_stays()
    {
        // This XML is well formed, but its range holds a comment and no settings element.
        var shipped = m_fixture.Folders.WriteConfig("bot_settings", "<bot><range><!-- x --></range></bot>");

        Assert.Null(m_fixture.Service.GetBotSettings(new LevelModel { LevelNumber = 1 }));
        Assert.True(File.Exists(shipped));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<bot />")]
    public void No_file_or_an_empty_file_gives_no_settings(string? xml)
    {
        if (xml is not null)
        {
            m_fixture.Folders.WriteConfig("bot_settings", xml);
        }

        Assert.Null(m_fixture.Service.GetBotSettings(new LevelModel { LevelNumber = 1 }));
        Assert.Equal(xml is null, m_fixture.Folders.Lines.Contains("[ResourceBotSettings] NOT persistentDataPath"));
    }
}
