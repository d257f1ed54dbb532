/*
 * Checks how FileManager.ExtractZipFile installs a downloaded archive over the download folder,
 * and when CheckVersion clears that folder. An install is all or nothing: files the archive lacks
 * are carried over, and a refused archive changes nothing on disk. The tests compare files, folder
 * listings and the recorded bus events, whose order is part of the contract. CheckVersion compares
 * the session's version with the one stored in the game state.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class ConfigArchiveTests : ConfigFolderTests
{
    /// <summary>
    /// Matches the default group and segment of WriteConfig, so an entry under this prefix lands on
    /// the file that WriteConfig writes as a download.
    /// </summary>
    private const string Entry = "Features/None/NotPaying/";

    [Fact]
    public void An_archive_installs_its_entries_where_the_path_rule_looks_first_and_keeps_files_it_lacks()
    {
        var files = m_folders.NewFileManager();
        var kept = m_folders.WriteConfig("bot_settings", "<bot />", downloaded: true);
        var replaced = m_folders.WriteConfig("scenario", "<game>old</game>", downloaded: true);

        files.ExtractZipFile(Zips.Of((Entry + "scenario.xml", "<game><levels /></game>"), (Entry + "feature_config.xml", "<feature_config />")));

        Assert.Equal("<game><levels /></game>", File.ReadAllText(replaced));
        Assert.Equal("<bot />", File.ReadAllText(kept));
        Assert.Equal(replaced, Path.GetFullPath(m_folders.NewFeatureConfigManager(files).GetFileXmlPath("scenario", false)));
        Assert.Equal(new[] { "scenario complete", "difficulty complete", "reread" }, m_folders.Events);
        // Configs must be the only folder left beside itself, so an install may leave no working
        // or replaced folder behind.
        Assert.Equal(new[] { "Configs" }, Directory.GetDirectories(Path.GetDirectoryName(m_folders.DownloadFolder)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("../evil.xml")]
    [InlineData("Features/../../evil.xml")]
    [InlineData("/tmp/lanternmoor-evil.xml")]
    [InlineData("..\\evil.xml")]
    public void An_entry_that_leaves_the_folder_refuses_the_whole_archive_and_writes_nothing(string hostile)
    {
        var files = m_folders.NewFileManager();
        var previous = m_folders.WriteConfig("scenario", "<game>previous</game>", downloaded: true);
        var before = Snapshot();

        // The good entry stands before the hostile one, so unpacking entry by entry without
        // checking them all first would already have replaced the scenario.
        files.ExtractZipFile(Zips.Of((Entry + "scenario.xml", "<game>new</game>"), (hostile, "<evil />")));

        Assert.Equal("<game>previous</game>", File.ReadAllText(previous));
        Assert.Equal(before, Snapshot());
        // This path lies outside the test's root, where Snapshot cannot see it, so it needs its
        // own check.
        Assert.False(File.Exists("/tmp/lanternmoor-evil.xml"));
        Assert.Empty(m_folders.Events);
        Assert.Contains(m_folders.Lines, l => l.Contains("was not unpacked", StringComparison.Ordinal));
    }

    [Fact]
    public void Bytes_that_are_not_an_archive_leave_the_previous_files()
    {
        var previous = m_folders.WriteConfig("scenario", "<game>previous</game>", downloaded: true);

        m_folders.NewFileManager().ExtractZipFile(new byte[] { 0x50, 0x4B, 0x03, 0x04, 1, 2, 3 });

        Assert.Equal("<game>previous</game>", File.ReadAllText(previous));
        // An unreadable archive raises no event at all, unlike the null of a failed download,
        // which raises two errors and a reread.
        Assert.Empty(m_folders.Events);
    }

    [Fact]
    public void A_failed_download_reports_errors_and_asks_for_a_new_read()
    {
        m_folders.NewFileManager().ExtractZipFile(null);
        Assert.Equal(new[] { "scenario error", "difficulty error", "reread" }, m_folders.Events);
    }

    [Fact]
    public void An_install_stopped_between_its_two_moves_is_put_right_by_the_next()
    {
        var previous = m_folders.WriteConfig("bot_settings", "<bot />", downloaded: true);
        // Recreates the state after the first move: the old folder already carries the replaced
        // suffix and no new one has taken its place.
        Directory.Move(m_folders.DownloadFolder, m_folders.DownloadFolder + ConfigArchive.ReplacedSuffix);

        m_folders.NewFileManager().ExtractZipFile(Zips.Of((Entry + "scenario.xml", "<game />")));

        // The new archive holds only the scenario, so bot_settings can only survive if the
        // set-aside folder is recovered before the install.
        Assert.Equal("<bot />", File.ReadAllText(previous));
        Assert.False(Directory.Exists(m_folders.DownloadFolder + ConfigArchive.ReplacedSuffix));
    }

    [Fact]
    public void The_first_start_removes_the_downloads_empties_the_group_and_stores_the_version()
    {
        var downloaded = m_folders.WriteConfig("scenario", "<game />", downloaded: true);
        // A group is set beforehand so that the emptying below can be seen.
        m_folders.GameState.SetState("experiment_group", "None");

        m_folders.NewFileManager().CheckVersion();

        Assert.False(File.Exists(downloaded));
        Assert.Equal(string.Empty, m_folders.GameState.GetStateStringValue("experiment_group"));
        Assert.Equal("1.0.0", m_folders.GameState.GetStateStringValue(FileManager.KEY_VERSION_FILEMANAGER));
    }

    [Fact]
    public void A_start_of_the_same_version_keeps_the_downloads_and_a_new_version_wipes_them()
    {
        var files = m_folders.NewFileManager();
        // The first call stores the version and would wipe any downloads, so the downloaded file
        // is written only after it.
        files.CheckVersion();
        var downloaded = m_folders.WriteConfig("scenario", "<game />", downloaded: true);
        m_folders.GameState.SetState("experiment_group", "None");

        files.CheckVersion();
        Assert.True(File.Exists(downloaded));
        Assert.Equal("None", m_folders.GameState.GetStateStringValue("experiment_group"));

        m_folders.Session.AppVersion = "1.1.0";
        files.CheckVersion();
        // On a new version the whole folder goes, not just the files in it.
        Assert.False(Directory.Exists(m_folders.DownloadFolder));
        Assert.Equal(string.Empty, m_folders.GameState.GetStateStringValue("experiment_group"));
        Assert.Equal("1.1.0", m_folders.GameState.GetStateStringValue(FileManager.KEY_VERSION_FILEMANAGER));
        // No shipped scenario was written here, so the path rule names the shipped place even when
        // no file exists there.
        Assert.EndsWith("Configs/Features/None/NotPaying/scenario.xml", m_folders.NewFeatureConfigManager(files).GetFileXmlPath("scenario", false));
        Assert.StartsWith(m_folders.Session.StreamingAssetsPath, m_folders.NewFeatureConfigManager(files).GetFileXmlPath("scenario", false));
    }

    /// <summary>
    /// Lists each file with its text and each folder with a slash, relative to the root, so added,
    /// removed and changed entries all show. Sorting makes two snapshots comparable, as the file
    /// system promises no order.
    /// </summary>
    private string[] Snapshot() =>
        Directory.EnumerateFileSystemEntries(m_folders.Root, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(m_folders.Root, p) + ":" + (File.Exists(p) ? File.ReadAllText(p) : "/"))
            .Order(StringComparer.Ordinal)
            .ToArray();
}
