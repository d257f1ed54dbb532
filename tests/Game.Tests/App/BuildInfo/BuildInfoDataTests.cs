/*
 * Checks how BuildInfoData gathers its record from the app environment, a version file in the data
 * folder and a set of sources, here FakeSources. Tests that need a version file write it before
 * they create the data object, then call RefreshBuildInfo and read the record. Each test has a
 * temporary folder of its own, deleted in Dispose.
 */
namespace Lanternmoor.Game.Tests.App.BuildInfo;

public sealed class BuildInfoDataTests : IDisposable
{
    private readonly string m_dataFolder = Directory.CreateTempSubdirectory("lanternmoor-buildinfo-").FullName;
    private readonly FakeSources m_sources = new();
    private readonly AppEnvironment m_app;

    public BuildInfoDataTests()
    {
        // Set here and not at the field, because a field initialiser cannot use another instance
        // field such as m_dataFolder.
        m_app = new AppEnvironment { DataPath = m_dataFolder, Version = "2.4.1" };
    }

    public void Dispose() => Directory.Delete(m_dataFolder, recursive: true);

    [Fact]
    public void There_is_no_record_before_the_first_refresh()
    {
        // Creating the object gathers nothing; the record stays null until RefreshBuildInfo is
        // called.
        Assert.Null(new BuildInfoData(m_sources, m_app).BuildInfo);
    }

    [Fact]
    public void Every_field_is_copied_from_its_source()
    {
        WriteVersionFile("""{"BuildNumber": "317", "BuildHash": "abc123"}""");
        var data = new BuildInfoData(m_sources, m_app);

        data.RefreshBuildInfo();

        var info = data.BuildInfo!;
        // Put together from two places: 2.4.1 is the app environment's version and 317 the build
        // number in the file.
        Assert.Equal("2.4.1 (317)", info.BuildVersion);
        Assert.Equal("abc123", info.BuildHash);
        Assert.Equal("1.7.3", info.ScenarioVersion);
        Assert.True(info.IsOnlyLocalScenario);
        Assert.False(info.IsDebugBuild);
        Assert.True(info.IsDebugPurchases);
        Assert.Equal("device-1", info.DeviceId);
        Assert.Equal("player-9", info.PlayFabId);
        Assert.True(info.IsPayingUser);
        Assert.False(info.IsPayingUserOnSessionStart);
        // Debug mode is off in the fake by default, so the normal time of 480 is taken and not the
        // debug one of 16.
        Assert.Equal(480, info.BeginnerOfferTime);
        // Nine different numbers, so a mixed-up field would show. The fake has waiting times
        // before the offer only for minnow, 1, and dolphin, 4; the dolphin's is the one that
        // becomes PreDelayOther.
        Assert.Equal(
            new[] { 1, 4, 2, 3, 5, 6, 7, 8, 9 },
            new[] { info.PreDelayMinnow, info.PreDelayOther, info.MinnowOfferTime, info.MinnowOfferCooldown, info.DolphinOfferTime, info.DolphinOfferCooldown, info.WhaleOfferTime, info.WhaleOfferCooldown, info.PersonalOfferStartDiscount });
        Assert.Equal("spring", info.RemoteConfigExperimentName);
        Assert.Equal("None", info.RemoteConfigExperimentGroup);
        Assert.False(info.IsEventBagsActive);
        Assert.True(info.IsEventFlowersActive);
        Assert.Equal("Paying", info.Config);
    }

    [Fact]
    public void Each_refresh_makes_a_new_record_with_the_values_of_its_moment()
    {
        var data = new BuildInfoData(m_sources, m_app);
        data.RefreshBuildInfo();
        var first = data.BuildInfo;

        // Debug mode switches the beginner offer to its debug time, 16. The first record must
        // still say 480, which shows that a refresh replaces the record and does not change it in
        // place.
        m_sources.IsDebugMode = true;
        m_sources.ScenarioVersion = "1.8.0";
        data.RefreshBuildInfo();

        Assert.NotSame(first, data.BuildInfo);
        Assert.Equal(480, first!.BeginnerOfferTime);
        Assert.Equal(16, data.BuildInfo!.BeginnerOfferTime);
        Assert.True(data.BuildInfo.IsDebugBuild);
        Assert.Equal("1.8.0", data.BuildInfo.ScenarioVersion);
    }

    /// <summary>
    /// Null stands for no file at all, the other case for a file that cannot be parsed. Both must
    /// end in the same fallback and not in an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    public void Without_a_readable_version_file_the_assembly_gives_the_number_and_hash(string? content)
    {
        if (content is not null)
        {
            WriteVersionFile(content);
        }

        var data = new BuildInfoData(m_sources, m_app);
        data.RefreshBuildInfo();

        // Worked out from the same assembly at run time, so the test holds whatever number and
        // hash the build carries.
        var expected = BuildInfoBundleVersionData.FromAssembly(typeof(BuildInfoData).Assembly);
        Assert.Equal("2.4.1 (" + expected.BuildNumber + ")", data.BuildInfo!.BuildVersion);
        Assert.Equal(expected.BuildHash, data.BuildInfo.BuildHash);
    }

    [Fact]
    public void A_version_file_without_a_hash_shows_an_empty_hash()
    {
        // The file can be read, so its number is used and the assembly is not asked for the
        // missing hash, which stays empty.
        WriteVersionFile("""{"BuildNumber": "5"}""");
        var data = new BuildInfoData(m_sources, m_app);

        data.RefreshBuildInfo();

        Assert.Equal("2.4.1 (5)", data.BuildInfo!.BuildVersion);
        Assert.Equal(string.Empty, data.BuildInfo.BuildHash);
    }

    /// <summary>
    /// The name must be ResourceName with .json, directly in the folder given as DataPath, for the
    /// file to be found.
    /// </summary>
    private void WriteVersionFile(string content) => File.WriteAllText(Path.Combine(m_dataFolder, BuildInfoBundleVersionData.ResourceName + ".json"), content);

    /// <summary>
    /// Answers with fixed values. Only the scenario version and debug mode can be set, as the
    /// refresh test changes them between two records.
    /// </summary>
    private sealed class FakeSources : IBuildInfoSources
    {
        public string ScenarioVersion { get; set; } = "1.7.3";

        public bool IsUseLocalScenario => true;

        public bool IsDebugMode { get; set; }

        public bool IsDebugPurchases => true;

        public string DeviceId => "device-1";

        public string PlayFabId => "player-9";

        public bool IsPayingUser => true;

        public bool IsPayingUserOnSessionStart => false;

        public int BeginnerOfferCooldown => 480;

        public int BeginnerOfferCooldownDebug => 16;

        /// <summary>
        /// The arguments are named and the values run from 1 to 9, so each number in the expected
        /// list can be traced to one timing.
        /// </summary>
        public PersonalOfferTimings PersonalOfferTimings => new(MinnowPreTime: 1, MinnowActionTime: 2, MinnowIdleTime: 3, DolphinPreTime: 4, DolphinActionTime: 5, DolphinIdleTime: 6, WhaleActionTime: 7, WhaleIdleTime: 8, StartDiscount: 9);

        public string ExperimentName => "spring";

        public string ExperimentGroup => "None";

        public bool IsBagsEventEnabled => false;

        public bool IsFlowersEventEnabled => true;

        public string ConfigName => "Paying";
    }
}
