/*
 * Checks which path FeatureConfigManager gives for a config file. A path joins the shipped or the
 * downloaded root with an experiment group, a segment that depends on whether the user was paying
 * at session start, and the file name. The tests set up session values, stored state and files
 * before they create the manager and ask it for a path. Names that are not plain file names must
 * be refused.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class PathRuleTests : ConfigFolderTests
{
    [Theory]
    [InlineData(false, false, false, "shipped", "NotPaying")]
    [InlineData(false, true, false, "downloaded", "NotPaying")]
    [InlineData(true, false, false, "shipped", "Paying")]
    [InlineData(true, true, false, "downloaded", "Paying")]
    [InlineData(false, true, true, "shipped", "NotPaying")]
    [InlineData(true, true, true, "shipped", "Paying")]
    public void The_download_is_preferred_unless_missing_or_the_local_scenario_is_used(bool paying, bool downloaded, bool local, string expected, string segment)
    {
        m_folders.Session.IsPayingUserOnSessionStart = paying;
        m_folders.Session.IsUseLocalScenario = local;
        var shipped = m_folders.WriteConfig("scenario", "<game />", segment: segment);
        // The expected download path is built by hand because in some rows no such file is
        // written, while the shipped copy exists in every row.
        var download = Path.Combine(m_folders.DownloadFolder, "Features", "None", segment, "scenario.xml");
        if (downloaded)
        {
            m_folders.WriteConfig("scenario", "<game />", downloaded: true, segment: segment);
        }

        var features = m_folders.NewFeatureConfigManager();

        Assert.Equal(expected == "shipped" ? shipped : download, Path.GetFullPath(features.GetFileXmlPath("scenario", false)));
        Assert.EndsWith($"Configs/Features/None/{segment}/feature_config.xml", features.GetConfigXmlPath("None"));
    }

    /// <summary>
    /// Nothing is written to disk here. With true as the second argument the manager skips the
    /// fallback for a missing download, and only the local scenario setting still leads to the
    /// shipped folder.
    /// </summary>
    [Theory]
    [InlineData(false, "downloaded")]
    [InlineData(true, "shipped")]
    public void Asking_for_the_persistent_path_gives_it_even_when_missing_except_with_the_local_scenario(bool local, string expected)
    {
        m_folders.Session.IsUseLocalScenario = local;
        var path = Path.GetFullPath(m_folders.NewFeatureConfigManager().GetFileXmlPath("bot_settings", true));

        var folder = expected == "shipped" ? Path.Combine(m_folders.Session.StreamingAssetsPath, "Configs") : m_folders.DownloadFolder;
        Assert.Equal(Path.Combine(folder, "Features", "None", "NotPaying", "bot_settings.xml"), path);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The manager adds the .xml extension itself, so even "scenario.xml" is refused, along with
    /// separators, a drive and an empty name. Assert.Throws wants exactly ArgumentException, so a
    /// derived type would fail the test.
    /// </summary>
    [Theory]
    [InlineData("../evil")]
    [InlineData("a/b")]
    [InlineData("scenario.xml")]
    [InlineData("")]
    [InlineData("C:")]
    public void A_name_that_could_leave_the_folder_is_refused_before_it_enters_a_path(string name)
    {
        var features = m_folders.NewFeatureConfigManager();
        Assert.Throws<ArgumentException>(() => features.GetFileXmlPath(name, false));
    }

    /// <summary>
    /// The group becomes a folder name in config paths, so stored text that names no group, such as
    /// "Gold" or a relative path, must end as None. The state is stored before Initialize, which
    /// has to run before ExperimentGroup is read.
    /// </summary>
    [Theory]
    [InlineData("", "None")]
    [InlineData("None", "None")]
    [InlineData("../../etc", "None")]
    [InlineData("Gold", "None")]
    public void The_stored_group_counts_only_when_it_names_a_group(string stored, string group)
    {
        m_folders.GameState.SetState("experiment_group", stored);
        m_folders.WriteConfig("feature_config", "<feature_config />");
        var features = m_folders.NewFeatureConfigManager();

        features.Initialize();

        Assert.Equal(group, features.ExperimentGroup);
    }

    [Fact]
    public void A_folder_given_with_a_trailing_separator_still_gives_local_paths()
    {
        // The separator is added before the file is written and the manager created, so both work
        // from the same changed folder.
        m_folders.Session.PersistentDataPath += "/";
        m_folders.WriteConfig("scenario", "<game><levels /></game>", downloaded: true);

        var path = m_folders.NewFeatureConfigManager().GetFileXmlPath("scenario", false);

        Assert.DoesNotContain("//", path);
        Assert.True(File.Exists(path));
    }
}
