/*
 * Checks the version logic run by CheckVersion, and the star gift for listed accounts. The
 * installed version comes from the session and the announced one from the feature configuration;
 * Make sets both and builds the object under test. The outcome shows in two places: window events
 * on the bus, which the constructor records in m_shown, and the version remembered in the game
 * state. That state outlives a single check, so the order of the calls within a test matters.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Online;

public sealed class AutoUpdatesVersionTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly TempStorage m_storage = new("V");
    private readonly EventHolder m_bus = new();
    private readonly TestConfigSession m_session = new();
    private readonly FeatureConfigManager m_features = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());
    private readonly DataBaseHolder m_data;
    private readonly List<string> m_shown = new();
    /// <summary>
    /// Null until a confirm window has been shown; the test runs it later in place of the player's
    /// claim.
    /// </summary>
    private Action? m_claim;

    public AutoUpdatesVersionTests()
    {
        m_host.World.SetService(m_storage.Storage);
        m_data = m_storage.NewDataHolder(m_bus);
        m_bus.OnShowAutoUpdateWarningWindowEvent += _ => m_shown.Add("warning");
        m_bus.OnShowAutoUpdateConfirmWindowEvent += (minutes, claim) =>
        {
            m_shown.Add("confirm " + minutes);
            m_claim = claim;
        };
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_storage.Dispose();
    }

    /// <summary>
    /// Parts are compared from the left and the first difference decides. In "1a.2" the unreadable
    /// first part counts as 0, which makes it equal to "0.2.0"; "2.1" gets a 0 as its third part.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.3.0", -1)]
    [InlineData("1.3.0", "1.2.9", 1)]
    [InlineData("2.0.1", "2.0.1", 0)]
    [InlineData("1a.2", "0.2.0", 0)]
    [InlineData("2.1", "2.1.0", 0)]
    [InlineData("2", "2.0.1", -1)]
    [InlineData("", "0.0.0", 0)]
    public void Versions_compare_part_by_part_and_a_missing_or_unreadable_part_counts_as_0(string installed, string announced, int sign)
    {
        Assert.Equal(sign, Math.Sign(AutoUpdatesVersion.CompareVersions(installed, announced)));
    }

    [Fact]
    public void An_older_install_is_warned_at_every_check_and_a_newer_one_is_left_alone()
    {
        var versions = Make("1.2.3", "1.3.0", out var opened);
        versions.CheckVersion();
        versions.CheckVersion();
        Assert.Equal(new[] { "warning", "warning" }, m_shown);

        // Make changes the shared session and configuration, while m_shown still holds the two
        // earlier warnings. An unchanged count of 2 therefore means silence.
        Make("1.3.0", "1.2.9", out _).CheckVersion();
        Assert.Equal(2, m_shown.Count);
        Assert.Empty(opened);
    }

    /// <summary>
    /// Compared part by part, these would start with a 2 against the installed 1 and so look newer.
    /// The silence shows that the form is checked before the comparison can ask for an update.
    /// </summary>
    [Theory]
    [InlineData("2.x")]
    [InlineData("2.0.0.1")]
    [InlineData("2..1")]
    [InlineData(" 2.0")]
    public void A_malformed_announced_version_asks_for_no_update(string announced)
    {
        Make("1.0.0", announced, out _).CheckVersion();

        Assert.Empty(m_shown);
    }

    [Fact]
    public void The_shipped_configurations_announce_no_version_newer_than_the_app()
    {
        var app = new AppEnvironment().Version;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data", "Configs"), "feature_config.xml", SearchOption.AllDirectories))
        {
            // Single demands exactly one setting with this attribute in each file; none or two
            // would throw and fail the test.
            var announced = System.Xml.Linq.XDocument.Load(file).Descendants("setting").Select(e => e.Attribute("Buildversion")).Single(a => a is not null)!.Value;
            Assert.True(AutoUpdatesVersion.IsWellFormed(announced), file);
            // Equal versions pass, since only a higher announced version would make a freshly
            // shipped app warn its players.
            Assert.True(AutoUpdatesVersion.CompareVersions(app, announced) >= 0, $"{file} announces {announced}, newer than the app's {app}");
        }
    }

    [Fact]
    public void A_new_version_offers_thirty_minutes_once_after_the_claim_and_a_first_start_only_remembers_it()
    {
        var first = Make("2.0.1", "2.0.1", out _);
        first.CheckVersion();
        Assert.Empty(m_shown);
        Assert.Equal("2.0.1", m_data.m_gameState.GetStateStringValue(AutoUpdatesVersion.KEY_VERSION));

        // Rewriting the remembered version makes the running 2.0.1 look like an update from 2.0.0.
        m_data.m_gameState.SetState(AutoUpdatesVersion.KEY_VERSION, "2.0.0");
        first.CheckVersion();
        // The offer comes back while it is unclaimed, and the remembered version stays at 2.0.0.
        // Remembering 2.0.1 at the first showing would lose the gift of a player who closes the
        // window.
        first.CheckVersion();
        Assert.Equal(new[] { "confirm 30", "confirm 30" }, m_shown);
        Assert.Equal("2.0.0", m_data.m_gameState.GetStateStringValue(AutoUpdatesVersion.KEY_VERSION));

        m_claim!();
        first.CheckVersion();
        Assert.Equal(2, m_shown.Count);
        Assert.Equal("2.0.1", m_data.m_gameState.GetStateStringValue(AutoUpdatesVersion.KEY_VERSION));
    }

    [Fact]
    public void A_listed_account_gets_five_stars_once_and_others_none()
    {
        var versions = new AutoUpdatesVersion(m_bus, m_features, m_data.m_gameState, m_data.m_levelDataController, new ConsoleLog(), m_session, new StarGiftSettings(new[] { "ABC" }));
        var id = "XYZ";
        // The account id is read through a function, so changing the local variable later switches
        // the account of the same object.
        versions.Initialize(null, null, () => id);
        var levels = m_data.m_levelDataController;
        levels.InitializeLevelProgres(m_data.m_gameState, null);
        var before = levels.GetStarCount();

        versions.AddStarForPlayers();
        Assert.Equal(before, levels.GetStarCount());
        id = "ABC";
        versions.AddStarForPlayers();
        // The second call must add nothing: the total rises by 5, not 10.
        versions.AddStarForPlayers();
        Assert.Equal(before + 5, levels.GetStarCount());
        Assert.Empty(new AutoUpdatesVersion(m_bus, m_features, m_data.m_gameState, m_data.m_levelDataController, new ConsoleLog(), m_session).PlayersPlayFabID);
    }

    /// <summary>
    /// Objects made here share the bus, the game state and the configuration of the test, so a
    /// later call also changes the settings an earlier object was given. The opened list collects
    /// the addresses the object asks to open.
    /// </summary>
    private AutoUpdatesVersion Make(string installed, string announced, out List<string> opened)
    {
        m_session.AppVersion = installed;
        m_features.m_configData.BuildVersion = announced;
        var versions = new AutoUpdatesVersion(m_bus, m_features, m_data.m_gameState, m_data.m_levelDataController, new ConsoleLog(), m_session);
        var urls = new List<string>();
        versions.Initialize(null, urls.Add, null);
        opened = urls;
        return versions;
    }
}
