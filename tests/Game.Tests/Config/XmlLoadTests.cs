/*
 * Checks how FileManager loads XML and text from loose files, downloads and built-in resources,
 * and how it writes a local copy. Failures come in three forms that callers must tell apart:
 * malformed text gives false, an unreadable local file throws, and a refused write raises error
 * events. One FileManager keeps its last document between loads, so several tests load twice on
 * the same instance. Folders, log lines and recorded events come from m_folders of the base class.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class XmlLoadTests : ConfigFolderTests
{
    /// <summary>
    /// The three cases are entities that multiply when expanded, an entity that points to a local
    /// file, and an external document type. All are refused for the declaration itself, before any
    /// of them is expanded or fetched.
    /// </summary>
    [Theory]
    [InlineData("""<!DOCTYPE game [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;">]><game>&b;</game>""")]
    [InlineData("""<!DOCTYPE game [<!ENTITY secret SYSTEM "file:///etc/passwd">]><game>&secret;</game>""")]
    [InlineData("""<!DOCTYPE game SYSTEM "http://127.0.0.1:1/game.dtd"><game />""")]
    public void A_document_type_declaration_is_refused_and_nothing_is_resolved(string xml)
    {
        var files = m_folders.NewFileManager();

        Assert.False(files.LoadXmlText(m_folders.WriteLoose("dtd.xml", xml), string.Empty));
        Assert.Null(files.Document.DocumentElement);
        // The log line must mention the DTD, which shows that the load failed for that reason and
        // not, say, because the file was absent.
        Assert.Contains(m_folders.Lines, l => l.Contains("[FileManager] Caught XML exception! File: ", StringComparison.Ordinal) && l.Contains("DTD", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_that_is_not_xml_does_not_spoil_the_next_load()
    {
        var files = m_folders.NewFileManager();

        Assert.False(files.LoadXmlText(m_folders.WriteLoose("bad.xml", "<game><levels>"), string.Empty));
        // The leading U+FEFF is a byte order mark, which an XML parser rejects as a character of
        // the text, so the load succeeds only if the mark is dropped first.
        Assert.True(files.LoadXmlText(m_folders.WriteLoose("good.xml", "\uFEFF<game><levels /></game>"), string.Empty));
        Assert.Equal("levels", files.Document.DocumentElement!.FirstChild!.Name);
        Assert.Contains(m_folders.Lines, l => l.StartsWith("[FileManager] Load xml. File: ", StringComparison.Ordinal) && l.EndsWith(". text = '<game><levels>'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_local_file_that_cannot_be_read_fails_its_reader_and_keeps_the_document()
    {
        var files = m_folders.NewFileManager();
        files.LoadXmlText(m_folders.WriteLoose("good.xml", "<game />"), string.Empty);

        // A missing file throws instead of returning false, and the document of the earlier load
        // must survive it.
        Assert.Throws<FileNotFoundException>(() => files.LoadXmlText(Path.Combine(m_folders.Root, "missing.xml"), string.Empty));
        Assert.Equal("game", files.Document.DocumentElement!.Name);
        Assert.ThrowsAny<IOException>(() => files.ReadXMLLevelModel(Path.Combine(m_folders.Root, "missing.xml")));
    }

    [Fact]
    public void A_missing_download_reads_the_shipped_copy()
    {
        m_folders.WriteConfig("difficulty_settings", "<difficulty_settings><r /></difficulty_settings>");
        // Nothing is written at this download path, so the single element read below can only come
        // from the configuration written above.
        var missing = Path.Combine(m_folders.DownloadFolder, "Features", "None", "NotPaying", "difficulty_settings.xml");

        Assert.Single(m_folders.NewFileManager().ReadXMLDifficultySettings(missing));
    }

    [Fact]
    public void Built_in_resources_are_found_by_path_without_extension_and_only_inside_their_folder()
    {
        var resources = Path.Combine(m_folders.Session.StreamingAssetsPath, FileManager.RESOURCES_FOLDER, "Scenario");
        Directory.CreateDirectory(resources);
        File.WriteAllText(Path.Combine(resources, "starbuilding.xml"), "<buildings />");
        var files = m_folders.NewFileManager();

        Assert.True(files.LoadXmlAsset("Scenario/starbuilding"));
        Assert.Equal("<buildings />", files.XmlAsset);
        Assert.False(files.LoadXmlAsset("Scenario/missing"));
        // The parent step leads out of the resources folder, and the answer is null, not an
        // exception.
        Assert.Null(files.LoadTextAsset("../Configs/Features/None/NotPaying/scenario"));
    }

    [Fact]
    public void An_empty_local_copy_raises_errors_and_writes_nothing()
    {
        var files = m_folders.NewFileManager();

        files.WriteFileScenario(string.Empty, "scenario");

        // Empty text raises both error events although the name given is the scenario's.
        Assert.Equal(new[] { "scenario error", "difficulty error" }, m_folders.Events);
        Assert.False(Directory.Exists(Path.Combine(m_folders.Session.PersistentDataPath, "Scenario")));
    }

    [Fact]
    public void A_local_copy_is_written_under_the_scenario_folder_and_announced()
    {
        m_folders.NewFileManager().WriteFileScenario("<difficulty_settings />", "difficulty_settings");

        Assert.Equal("<difficulty_settings />", File.ReadAllText(Path.Combine(m_folders.Session.PersistentDataPath, "Scenario", "difficulty_settings.xml")));
        // The name selects the event, here the difficulty one, and the request to read again must
        // come after it.
        Assert.Equal(new[] { "difficulty complete", "reread" }, m_folders.Events);
    }

    /// <summary>
    /// The names leave the folder by a parent step, by an absolute path, which Path.Combine would
    /// take in place of the folder, and by climbing from inside. Joined to the Scenario folder, the
    /// first and the last would both end at evil.xml directly under the persistent data path.
    /// </summary>
    [Theory]
    [InlineData("../evil")]
    [InlineData("/tmp/evil")]
    [InlineData("Configs/../../evil")]
    public void A_local_copy_whose_name_leaves_the_folder_is_refused(string name)
    {
        m_folders.NewFileManager().WriteFileScenario("<x />", name);

        Assert.Equal(new[] { "scenario error", "difficulty error" }, m_folders.Events);
        Assert.False(File.Exists(Path.Combine(m_folders.Session.PersistentDataPath, "evil.xml")));
        Assert.False(File.Exists("/tmp/evil.xml"));
    }
}
