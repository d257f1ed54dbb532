/*
 * Runs the download path end to end: the constructor writes two scenario files, starts a
 * ConfigServer over them and names it in the session, and each test then loads through FileManager
 * or NetworkFTP. The archive and single-file loads finish only while the host is stepped, so those
 * tests call StepUntilTrue and wait for recorded events or answers. LoadXmlText is different: its
 * result is checked straight after the call.
 */
namespace Lanternmoor.Game.Tests.Config;

/// <summary>The archive download against our own configuration server on loopback.</summary>
public sealed class ConfigDownloadTests : HostTests
{
    private readonly ConfigFolders m_folders = new();
    private readonly ConfigServer m_server;

    public ConfigDownloadTests()
    {
        // The served files lie under the root but outside the shipped and persistent folders, so
        // the path rule cannot find them without a download.
        var served = Path.Combine(m_folders.Root, "served");
        // The version 3.0.0 and the single "pairs" level mark this text as the served one, since
        // the scenarios shipped or downloaded in the tests have neither.
        Write(served, "Features/None/NotPaying/scenario.xml", "<game><info version=\"3.0.0\" /><levels><level levelNumber=\"0\"><d type=\"pairs\" /></level></levels></game>");
        Write(served, "Features/None/Paying/scenario.xml", "<game><levels /></game>");
        m_server = new ConfigServer(served);
        m_server.Start();
        m_folders.Session.LoopbackServerUrl = m_server.BaseUrl;
    }

    public override void Dispose()
    {
        m_server.Dispose();
        base.Dispose();
        // The folders go last because the served files lie inside them.
        m_folders.Dispose();
    }

    [Fact]
    public void The_start_up_download_fetches_this_versions_archive_and_the_next_read_takes_the_download()
    {
        var files = NewFileManager();
        m_folders.WriteConfig("scenario", "<game><levels /></game>");

        files.RefreshDownloads();
        // A finished load raises three events, the scenario, the difficulty and the reread, so a
        // count of 3 means it has ended, whether it worked or failed.
        m_host.StepUntilTrue(() => m_folders.Events.Count == 3);

        Assert.Equal(new[] { "scenario complete", "difficulty complete", "reread" }, m_folders.Events);
        var path = m_folders.NewFeatureConfigManager(files).GetFileXmlPath("scenario", false);
        Assert.StartsWith(m_folders.DownloadFolder, path);
        // The shipped scenario has no levels, so a "pairs" level can only come from the download.
        Assert.Equal("pairs", Assert.Single(files.ReadXMLLevelModel(path)).m_type);
        Assert.Equal("3.0.0", files.m_version);
        // Both served files arrive in one archive, hence a single request.
        Assert.Equal(1, m_server.RequestCount);
    }

    [Fact]
    public void A_download_cut_in_the_middle_leaves_the_previous_files()
    {
        var previous = m_folders.WriteConfig("scenario", "<game>previous</game>", downloaded: true);
        // Half the archive's length breaks the transfer off partway, and the load must end in
        // error events instead of installing what arrived.
        m_server.CutArchiveAfterBytes = m_server.Archive.Length / 2;

        NewFileManager().LoadScenario();
        m_host.StepUntilTrue(() => m_folders.Events.Count == 3);

        Assert.Equal(new[] { "scenario error", "difficulty error", "reread" }, m_folders.Events);
        Assert.Equal("<game>previous</game>", File.ReadAllText(previous));
        Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(m_folders.DownloadFolder)!));
    }

    [Fact]
    public void Plain_http_to_any_other_server_is_never_fetched()
    {
        // The addresses are made while our server is the configured one (plain http on loopback); once it is not,
        // the same addresses are plain http to a server nobody named, and nothing may go out (no network is tried).
        var files = NewFileManager();
        m_folders.Session.LoopbackServerUrl = null;

        files.LoadScenario();
        m_host.StepUntilTrue(() => m_folders.Events.Count == 3);

        // A refused address ends like a failed download, with the same three events, so whoever
        // waits for them is not left hanging.
        Assert.Equal("scenario error", m_folders.Events[0]);
        Assert.Equal(0, m_server.RequestCount);
    }

    [Fact]
    public void A_single_file_comes_back_with_its_name_and_a_missing_one_logs_the_error()
    {
        var urls = UrlService.Create(m_folders.Session);
        var ftp = new NetworkFTP(m_folders.Session, () => Lanternmoor.Engine.Web.WebService.For(Lanternmoor.Engine.World.Current));
        var answers = new List<(string?, string?)>();

        ftp.LoadScenario(urls.GetFeatureConfigScenarioUrl(ExperimentGroup.None), "scenario", (text, name) => answers.Add((text, name)));
        ftp.LoadScenario(urls.GetSettingsUrl(ExperimentGroup.None, UrlType.BotSettings), "bot_settings", (text, name) => answers.Add((text, name)));
        m_host.StepUntilTrue(() => answers.Count == 2);

        // The two answers may arrive in either order, so they are searched by content and not by
        // position.
        Assert.Contains(answers, a => a.Item2 == "scenario" && a.Item1!.Contains("3.0.0", StringComparison.Ordinal));
        // A failed load answers null for the name as well as the text, so a callback cannot tell
        // from it which file failed.
        Assert.Contains((null, null), answers);
        Assert.Contains(m_folders.Lines, l => l.StartsWith("error request [" + urls.GetSettingsUrl(ExperimentGroup.None, UrlType.BotSettings), StringComparison.Ordinal));
    }

    [Fact]
    public void A_url_load_that_fails_reads_the_backup_and_without_one_the_load_fails()
    {
        var files = NewFileManager();
        var backup = m_folders.WriteLoose("backup.xml", "<game />");

        Assert.True(files.LoadXmlText(m_server.BaseUrl + "/Configs/missing.xml", backup));
        // The address is missing on the server, so this root element comes from the backup.
        Assert.Equal("game", files.Document.DocumentElement!.Name);

        Assert.False(files.LoadXmlText(m_server.BaseUrl + "/Configs/missing.xml", string.Empty));
        // A failed load also clears the document that the previous call had filled, so old content
        // cannot be mistaken for new.
        Assert.Null(files.Document.DocumentElement);

        Assert.True(files.LoadXmlText(m_server.BaseUrl + "/data/prod/lm/android/1.0.0/Configs/Features/None/Paying/scenario.xml", string.Empty));
        // With no backup to fall back on, plain http to a host other than the configured server
        // gives false.
        Assert.False(files.LoadXmlText("http://example.com//Configs/Features/None/Paying/scenario.xml", string.Empty));
    }

    private static void Write(string root, string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Passes a UrlService, which the folders' own method leaves null by default; the loads here
    /// take their addresses from it.
    /// </summary>
    private FileManager NewFileManager() => m_folders.NewFileManager(UrlService.Create(m_folders.Session));
}
