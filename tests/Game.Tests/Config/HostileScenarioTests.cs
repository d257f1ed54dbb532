/*
 * Checks that a downloaded level file is refused as a whole when a value in it is unreadable or
 * out of range, and that the shipped copy is returned instead. Each case writes the shipped level
 * and a bad download, then reads by the path of the download. A last test reads the highest
 * accepted values, so the limits are held from both sides.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class HostileScenarioTests : ConfigFolderTests
{
    /// <summary>
    /// Time 74 occurs in none of the bad cases, so finding it in the result proves that this copy
    /// was read.
    /// </summary>
    private const string Shipped = """<level levelNumber="0"><d type="pairs" time="74" pairsCount="4" fakeCount="4" /></level>""";

    /// <summary>
    /// The second value of each case is the part of the log line that names the cause. One bad
    /// value is enough wherever it stands: in the level 5 case the first level and the first stage
    /// are fine, and only the second stage holds a number too large for an int. A fakeCount of -4
    /// is reported although other counts stand beside it.
    /// </summary>
    [Theory]
    [InlineData("", "has no levels")]
    [InlineData("""<level levelNumber="4" />""", "has no levels")]
    [InlineData("""<level levelNumber="1"><d time="0" /></level>""", "level 1: time=\"0\"")]
    [InlineData("""<level levelNumber="1"><d time="-30" /></level>""", "level 1: time=\"-30\"")]
    [InlineData("""<level levelNumber="2"><d pairsCount="-1" /></level>""", "pairsCount=\"-1\"")]
    [InlineData("""<level levelNumber="2"><d pairsCount="0" /></level>""", "pairsCount=\"0\"")]
    [InlineData("""<level levelNumber="2"><d pairsCount="200000" /></level>""", "pairsCount=\"200000\"")]
    [InlineData("""<level levelNumber="3"><d countOfBombs="50000" /></level>""", "countOfBombs=\"50000\"")]
    [InlineData("""<level levelNumber="3"><d fakeCount="-4" crystalCount="2" /></level>""", "fakeCount=\"-4\"")]
    [InlineData("""<level levelNumber="3"><d crystalCount="-100" /></level>""", "crystalCount=\"-100\"")]
    [InlineData("""<level levelNumber="0"><d /></level><level levelNumber="5" type="bonuse"><p pairsCount="4" /><p countOfLeaves="9999999999" /></level>""", "level 5: countOfLeaves")]
    [InlineData("""<level levelNumber="6"><d box1="gold" box1Count="-3" /></level>""", "box1Count=\"-3\"")]
    [InlineData("""<level levelNumber="1"><d pairsCount="four" time="60" /></level>""", "pairsCount=\"four\" is not a whole number")]
    [InlineData("""<level levelNumber="1"><d pairsCount="4" time="1,5" /></level>""", "time=\"1,5\" is not a whole number")]
    [InlineData("""<stage levelNumber="1"><d pairsCount="4" time="60" /></stage>""", "a \"stage\" element stands where a \"level\" must")]
    public void A_download_asking_for_what_cannot_be_built_falls_back_to_the_shipped_copy_with_one_line(string levels, string reason)
    {
        m_folders.WriteConfig("scenario", Scenario(Shipped));
        var downloaded = m_folders.WriteConfig("scenario", Scenario(levels), downloaded: true);

        var read = m_folders.NewFileManager().ReadXMLLevelModel(downloaded);

        var level = Assert.Single(read);
        Assert.Equal((74, 4, 4), (level.Time, level.PairCount, level.FakeCount));
        Assert.False(File.Exists(downloaded));
        // A file may hold several faults, but its refusal has to give a single line with the path,
        // the cause and the fallback.
        var line = Assert.Single(m_folders.Lines, l => l.Contains(downloaded + " could not be read", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Contains("shipped copy", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_largest_values_a_level_may_ask_for_are_read()
    {
        // The limits are inclusive. Zero is allowed for crystalCount, though time and pairsCount
        // refuse it.
        var path = m_folders.WriteLoose("scenario.xml", Scenario("""<level levelNumber="9"><d time="3600" pairsCount="40" fakeCount="60" countOfBombs="10" crystalCount="0" /></level>"""));

        var level = Assert.Single(m_folders.NewFileManager().ReadXMLLevelModel(path));

        Assert.Equal((3600, 40, 60, 10), (level.Time, level.PairCount, level.FakeCount, level.CountOfBombs));
    }

    private static string Scenario(string levels) => $"<game><info version=\"3.0.0\" /><levels>{levels}</levels></game>";
}
