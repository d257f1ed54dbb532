/*
 * Checks how RaylibHost.StoredMultisampling picks the multisampling value from three places: the
 * options passed in, a small text mirror under settings, and the preferences database. Each call
 * stands for one start of the game over the same data folder, so the order of calls within a test
 * matters. The tests then look at or damage the files between calls to show which source answered.
 */
using Lanternmoor.Engine.RaylibBackend;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Window;

public sealed class MultisamplingSettingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each one its own folder and no
    /// stored value carries over.
    /// </summary>
    private readonly string m_data = Path.Combine(Path.GetTempPath(), "lanternmoor-msaa-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_data);

    private string Database => Path.Combine(m_data, "prefs.db");

    private string Mirror => Path.Combine(m_data, "settings", RaylibHost.MultisamplingFile);

    [Fact]
    public void A_fresh_folder_opens_with_the_default_and_makes_no_database_before_the_window()
    {
        Assert.Equal(HostOptions.DefaultMultisampling, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));
        Assert.False(File.Exists(Database));

        // The next start (the game has made its preferences by then) reads the mirror, not the database.
        Assert.Equal(HostOptions.DefaultMultisampling.ToString(System.Globalization.CultureInfo.InvariantCulture), File.ReadAllText(Mirror));
        // This text is no database, so the unchanged content and the default returned below show
        // that the mirror answered alone.
        File.WriteAllText(Database, "not opened before the window");
        Assert.Equal(HostOptions.DefaultMultisampling, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));
        Assert.Equal("not opened before the window", File.ReadAllText(Database));
    }

    [Fact]
    public void An_asked_value_is_kept_in_the_preferences_and_read_back_on_later_starts_even_once_the_mirror_is_gone()
    {
        Assert.Equal(4, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data, Multisampling = 4 }));
        Assert.Equal(4, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));

        // An installation from before the mirror (or one whose mirror was lost) reads the preferences once.
        File.Delete(Mirror);
        Assert.Equal(4, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));
        // The read that fell back to the preferences also wrote the mirror again.
        Assert.Equal("4", File.ReadAllText(Mirror));

        // An asked zero replaces the stored 4, so zero counts as a value, unlike leaving the
        // option out.
        Assert.Equal(0, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data, Multisampling = 0 }));
        Assert.Equal(0, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));
        using var prefs = new Preferences(Database);
        // The fallback of -1 tells a missing key from a stored zero.
        Assert.Equal(0, prefs.GetInt(RaylibHost.MultisamplingKey, -1));
    }

    [Fact]
    public void A_damaged_mirror_falls_back_to_the_preferences()
    {
        RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data, Multisampling = 4 });
        // Text that is no number, so the 4 below has to come from the preferences.
        File.WriteAllText(Mirror, "lots");

        Assert.Equal(4, RaylibHost.StoredMultisampling(new HostOptions { DataDir = m_data }));
    }
}
