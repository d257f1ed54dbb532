/*
 * Runs the game executable as a configuration server for three frames, on port 0 so that the
 * system picks a free one, and checks the exit code, the count of shipped XML files and the
 * printed address.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class ConfigServerEntryTests
{
    [Fact]
    public void The_executable_serves_the_shipped_configuration()
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--serve-config", "--port", "0", "--frames", "3");

        Assert.True(code == 0, output);
        var shipped = Directory.GetFiles(Path.Combine(ShippedConfigTests.DataFolder, "Configs"), "*.xml", SearchOption.AllDirectories).Length;
        Assert.Contains($"Serving {shipped} configuration file(s)", output);
        Assert.Contains("--config-server http://127.0.0.1:", output);
        Assert.Contains("Stopped after 0 request(s).", output);
    }
}
