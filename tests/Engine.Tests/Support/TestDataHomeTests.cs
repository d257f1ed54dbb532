namespace Lanternmoor.Engine.Tests.Support;

/// <summary>A host given no data folder keeps its files in this test process's own temporary home, never in the player's.</summary>
public sealed class TestDataHomeTests
{
    [Fact]
    public void The_default_data_folder_of_a_test_process_is_a_temporary_one_of_its_own()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Assert.NotNull(home);
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(home), StringComparison.Ordinal);
        Assert.Contains("lanternmoor-home-", home, StringComparison.Ordinal);
        Assert.Equal(Path.Combine(home, "lanternmoor"), new AppEnvironment().PersistentDataPath);
    }
}
