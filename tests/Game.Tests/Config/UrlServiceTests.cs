/*
 * Pins down the addresses the game builds for its configuration and the rules for which of them it
 * may contact. UrlService derives the addresses from the session's flags and version,
 * ConfigUrlPolicy judges a complete address before a fetch, and ConfigServerSettings checks the
 * address of a local server when it is constructed. The tests need no network, since they only
 * look at strings and exceptions.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class UrlServiceTests
{
    /// <summary>
    /// Debug mode changes only the environment part, prod to dev, and a loopback server replaces
    /// only the scheme, host and port; the path stays the same.
    /// </summary>
    [Theory]
    [InlineData(false, null, "https://lm.quillforge.example/data/prod/lm/android/2.3.4/Configs.zip")]
    [InlineData(true, null, "https://lm.quillforge.example/data/dev/lm/android/2.3.4/Configs.zip")]
    [InlineData(false, "http://127.0.0.1:8471", "http://127.0.0.1:8471/data/prod/lm/android/2.3.4/Configs.zip")]
    public void The_archive_address_carries_environment_app_platform_and_version(bool debug, string? loopback, string expected)
    {
        var urls = UrlService.Create(new TestConfigSession { IsDebugMode = debug, AppVersion = "2.3.4", LoopbackServerUrl = loopback });
        Assert.Equal(expected, urls.GetRootDiricktory);
    }

    [Fact]
    public void Single_file_addresses_follow_the_archive_layout()
    {
        var urls = UrlService.Create(new TestConfigSession { AppVersion = "1.0.0", IsPayingUserOnSessionStart = true });

        // The settings name is a relative path without extension, whereas the feature config
        // address below is complete and ends in .xml.
        Assert.Equal("Configs/Features/None/Paying/popup_settings", urls.GetSettingsFileName(ExperimentGroup.None, UrlType.PopupSettings));
        Assert.Equal("https://lm.quillforge.example/data/prod/lm/android/1.0.0/Configs/Features/None/Paying/feature_config.xml", urls.GetFeatureConfigUrl(ExperimentGroup.None));
        Assert.EndsWith("/Configs/Features/None/Paying/scenario.xml", urls.GetFeatureConfigScenarioUrl(ExperimentGroup.None));
        // The cast makes a UrlType that has no settings file; it must throw rather than yield a
        // wrong path.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => urls.GetSettingsFileName(ExperimentGroup.None, (UrlType)14));
        Assert.Equal("type", e.ParamName);
    }

    /// <summary>
    /// Plain http passes only when it matches the configured server in both host and port: port
    /// 9999 fails against 8471, and so does another host on the right port. Without a configured
    /// server even a loopback address is refused.
    /// </summary>
    [Theory]
    [InlineData("https://lm.quillforge.example/x.zip", null, true)]
    [InlineData("http://lm.quillforge.example/x.zip", null, false)]
    [InlineData("http://127.0.0.1:8471/x.zip", null, false)]
    [InlineData("http://127.0.0.1:8471/x.zip", "http://127.0.0.1:8471", true)]
    [InlineData("http://127.0.0.1:9999/x.zip", "http://127.0.0.1:8471", false)]
    [InlineData("http://10.0.0.1:8471/x.zip", "http://127.0.0.1:8471", false)]
    [InlineData("file:///etc/passwd", "http://127.0.0.1:8471", false)]
    [InlineData("ftp://lm.quillforge.example/x.zip", null, false)]
    public void Only_https_or_our_configured_loopback_server_is_fetched(string url, string? loopback, bool allowed)
    {
        Assert.Equal(allowed, ConfigUrlPolicy.IsAllowed(url, loopback));
    }

    /// <summary>
    /// The host must be a literal loopback IP, v4 or v6, over http; the name localhost is refused
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8471", true)]
    [InlineData("http://[::1]:8471", true)]
    [InlineData("http://localhost:8471", false)]
    [InlineData("http://192.168.1.2:8471", false)]
    [InlineData("https://127.0.0.1:8471", false)]
    public void The_game_takes_only_a_loopback_ip_as_its_own_server(string url, bool taken)
    {
        if (taken)
        {
            // The input gets a trailing slash that the stored address must not have, as the paths
            // appended to it begin with one.
            Assert.Equal(url, new ConfigServerSettings(url + "/").ServerUrl);
        }
        else
        {
            Assert.Throws<ArgumentException>(() => new ConfigServerSettings(url));
        }
    }
}
