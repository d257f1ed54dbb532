namespace Lanternmoor.Game.Tests.Launch;

public sealed class ExecutableTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_dir);

    [Theory]
    [InlineData("--help", 0, "Usage: lanternmoor")]
    [InlineData("--frames", 2, "--frames needs a whole number")]
    [InlineData("bogus", 2, "unknown argument")]
    [InlineData("--scene nope", 2, "there is no scene 'nope'")]
    public void Options_are_checked_before_anything_starts(string args, int exitCode, string expected)
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), args.Split(' '));
        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void A_headless_run_steps_the_frames_and_keeps_its_data_in_the_data_folder()
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "5", "--data-dir", m_dir);
        Assert.True(code == 0, output);
        Assert.Contains("Stopped after 5 frames", File.ReadAllText(Path.Combine(m_dir, "logs", "lanternmoor.log")));
        Assert.True(File.Exists(Path.Combine(m_dir, "prefs.db")));
    }

    [WindowFact]
    public void The_window_shows_the_title_and_its_screenshot_is_not_blank()
    {
        var shot = Path.Combine(m_dir, "title.png");
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(90), "--scene", "Title", "--frames", "150", "--screenshot", shot, "--data-dir", m_dir);
        Assert.True(code == 0, output);
        var (width, height, rgba) = PngFile.Read(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(DistinctColours(rgba) > 20, "the screenshot is a flat colour");
    }

    /// <summary>How many distinct colours the picture has (a blank frame has one).</summary>
    private static int DistinctColours(byte[] rgba)
    {
        var set = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            set.Add((rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2]);
        }

        return set.Count;
    }
}
