/*
 * Checks the start-up of the feature configuration: which group's file is read, how often, how
 * remote and console changes act on it, and in which order the dependants are told. The
 * constructor writes one shipped file for the default group and one for paying players, and xUnit
 * builds a new instance for each test, so each starts from both. The tests then attach their
 * handlers or remote values, call Initialize and look at Config, the stored game state and the
 * log. Handlers have to be attached before Initialize, since the read and its announcement happen
 * inside it.
 */
namespace Lanternmoor.Game.Tests.Config;

/// <summary>Counts log lines that a start-up elsewhere writes too, so it runs apart from the other tests.</summary>
public sealed class FeatureConfigManagerTests : ConfigFolderTests
{
    public FeatureConfigManagerTests()
    {
        m_folders.WriteConfig("feature_config", """<feature_config><setting configName="shipped" /><setting maxPopupCount="3" /></feature_config>""");
        m_folders.WriteConfig("feature_config", """<feature_config><setting configName="paying" /></feature_config>""", segment: "Paying");
    }

    [Fact]
    public void Start_up_reads_the_groups_file_at_once_announces_it_and_a_second_read_does_nothing()
    {
        var remote = new LocalRemoteConfigService();
        var features = m_folders.NewFeatureConfigManager(remote: remote);
        var announced = 0;
        features.OnConfigLoaded += () => announced++;

        features.Initialize();
        // Initialize has already read this group's file, so the call returns without another
        // announcement or log line; the counts of one below depend on that.
        features.ReadConfigData();

        Assert.Equal(("shipped", 3, 1), (features.Config.ConfigName, features.Config.MaxPopupCount, announced));
        Assert.Equal(("None", "None"), (features.ExperimentGroup, features.ExperimentName));
        Assert.Equal("None", remote.GetString("experiment_group"));
        Assert.Single(m_folders.Lines, l => l == "[FeatureConfig] Read config data for group: None");
        // Joining the lines makes this a search for part of the text, where Contains on the list
        // would need a whole line to match.
        Assert.Contains("[FeatureConfig] Remote data loaded and ready", string.Join('\n', m_folders.Lines));
    }

    [Fact]
    public void A_player_who_had_paid_reads_the_paying_file_for_the_whole_session()
    {
        // The flag is set before the manager exists, because the paying file is chosen from the
        // state at the start of the session.
        m_folders.Session.IsPayingUserOnSessionStart = true;
        var features = m_folders.NewFeatureConfigManager();

        features.Initialize();

        Assert.Equal("paying", features.Config.ConfigName);
        Assert.Contains(m_folders.Lines, l => l == "[FeatureConfigManager] IsPayeng = true");
    }

    [Fact]
    public void A_broken_download_is_replaced_by_the_shipped_copy_and_a_broken_shipped_copy_by_the_defaults()
    {
        m_folders.WriteConfig("feature_config", "<feature_config><setting", downloaded: true);
        var features = m_folders.NewFeatureConfigManager();
        features.Initialize();
        Assert.Equal("shipped", features.Config.ConfigName);

        // Overwriting the shipped copy leaves the second manager no readable file, so it ends with
        // a default model: no name and build version 0.0.1.
        m_folders.WriteConfig("feature_config", string.Empty);
        var second = m_folders.NewFeatureConfigManager();
        second.Initialize();
        Assert.Equal((null, "0.0.1"), (second.Config.ConfigName, second.Config.BuildVersion));
        Assert.Contains(m_folders.Lines, l => l.StartsWith("[FeatureConfig] The feature configuration could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void The_console_command_takes_only_group_names_and_then_remote_values_are_ignored()
    {
        var remote = new LocalRemoteConfigService();
        var features = m_folders.NewFeatureConfigManager(remote: remote);
        features.Initialize();

        Assert.False(features.ChangeExperimentGroup("Gold"));
        Assert.True(features.ChangeExperimentGroup("None"));
        // The name is served only after the console command has succeeded, so the fetch has
        // something new to offer and the unchanged ExperimentName shows that it was ignored.
        remote.Serve("experiment_name", "spring");
        features.FetchDataAsync();

        Assert.Equal("None", features.ExperimentName);
        Assert.Equal("None", m_folders.GameState.GetStateStringValue("experiment_group"));
    }

    [Fact]
    public void A_remote_group_that_names_no_group_changes_nothing()
    {
        var remote = new LocalRemoteConfigService();
        // The value resembles a path to the paying folder. It is not a group name, so the whole
        // answer is dropped, including the valid experiment name served with it, and nothing is
        // stored.
        remote.Serve("experiment_group", "../Paying");
        remote.Serve("experiment_name", "spring");
        var features = m_folders.NewFeatureConfigManager(remote: remote);

        features.Initialize();

        Assert.Equal(("None", "None"), (features.ExperimentGroup, features.ExperimentName));
        Assert.False(m_folders.GameState.HasKey("experiment_name"));
    }

    [Fact]
    public void A_remote_answer_naming_the_group_stores_it_without_reading_again()
    {
        var remote = new LocalRemoteConfigService();
        remote.Serve("experiment_name", "spring");
        var features = m_folders.NewFeatureConfigManager(remote: remote);

        features.Initialize();

        Assert.Equal("spring", features.ExperimentName);
        // Only the name was served, so the group stays None. Both values are stored, but as the
        // group's file is already loaded, the log shows a single read.
        Assert.Equal(("None", "spring"), (m_folders.GameState.GetStateStringValue("experiment_group"), m_folders.GameState.GetStateStringValue("experiment_name")));
        Assert.Single(m_folders.Lines, l => l.StartsWith("[FeatureConfig] Read config data", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_read_of_a_groups_file_has_the_application_reinitialise_its_dependants_before_the_popup_queue()
    {
        var order = new List<string>();
        m_folders.Bus.OnReInitPopUpQueueEvent += () => order.Add("popup queue");
        var features = m_folders.NewFeatureConfigManager();
        features.ReinitializeGroupDependants = () => order.Add("dependants");

        features.Initialize();
        features.ReadConfigData();
        Assert.True(features.ChangeExperimentGroup("None"));

        // Initialize is the only call that reads. The file is already loaded for ReadConfigData,
        // and None is already the group when it is chosen again, so the pair appears once.
        Assert.Equal(["dependants", "popup queue"], order);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_read_sets_off_runs_in_the_order_of_plain_calls_when_the_start_is_spread_over_frames(bool spread)
    {
        var order = new List<string>();
        m_folders.Bus.OnReInitPopUpQueueEvent += () => order.Add("popup queue");
        var features = m_folders.NewFeatureConfigManager();
        // The immediate start runs work as soon as it is added, so nothing waits and no frame is
        // needed. The other one holds the work back until RunFrame is called.
        var start = spread ? new StagedStart(TimeSpan.Zero) : StagedStart.Immediate();
        features.Start = start;
        features.OnConfigLoaded += () => start.Add("offers", () => order.Add("offers"));
        features.ReinitializeGroupDependants = () =>
        {
            order.Add("dependants");
            // This is added while the dependants' step is running, yet has to run before the popup
            // queue, as a nested plain call would. Simply appending it to the end of the waiting
            // work would break that order.
            start.Add("an offer's file", () => order.Add("an offer's file"));
        };

        start.Add("feature configuration", features.Initialize);
        var frames = 0;
        while (start.HasWaiting)
        {
            start.RunFrame();
            frames++;
        }

        Assert.Equal(["offers", "dependants", "an offer's file", "popup queue"], order);
        Assert.Equal("shipped", features.Config.ConfigName);
        // Five frames match the initialisation and the four recorded entries, one to a frame when
        // the time allowed is zero.
        Assert.Equal(spread ? 5 : 0, frames);
    }
}
