/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its printed
 * text and the files it leaves. GameExecutable.Run serves the plain cases, while the case that may
 * change the environment takes a start info and hands it to ChildProcess.Run. Tests that need a
 * folder share the path in m_dir, which Dispose removes after each case.
 */
namespace Lanternmoor.Game.Tests.Launch;

public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder. xUnit builds a new instance for each case, so
    /// the GUID gives each its own folder.
    /// </summary>
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-exe-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_dir);

    [Theory]
    [InlineData("--help", 0, "Usage: lanternmoor")]
    [InlineData("--frames", 2, "--frames needs a whole number")]
    [InlineData("bogus", 2, "unknown argument")]
    [InlineData("--scene nope", 2, "there is no scene 'nope'")]
    public void Options_are_checked_before_anything_starts(string args, int exitCode, string expected)
    {
        // The split is on single spaces, so "--scene nope" arrives as two arguments; a value
        // containing a space could not be given this way.
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), args.Split(' '));
        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output);
    }

    [Fact]
    public void A_headless_run_steps_the_frames_and_keeps_its_data_in_the_data_folder()
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "5", "--data-dir", m_dir);
        // The output is passed as the failure message, so a wrong exit code shows what the game
        // said.
        Assert.True(code == 0, output);
        Assert.Contains("Stopped after 5 frames", File.ReadAllText(Path.Combine(m_dir, "logs", "lanternmoor.log")));
        Assert.True(File.Exists(Path.Combine(m_dir, "prefs.db")));
    }

    [Theory]
    [InlineData("--data-dir /dev/null", 2, "--data-dir names a file, not a folder: /dev/null")]
    [InlineData("--data-dir FILE", 2, "--data-dir names a file, not a folder:")]
    [InlineData("--data-dir FILE/under", 0, "Progress is not being saved")]
    [InlineData("XDG_DATA_HOME=/dev/null", 0, "Progress is not being saved")]
    public void A_data_folder_that_cannot_be_made_is_said_in_one_line_and_a_file_named_for_it_ends_the_run(string given, int exitCode, string expected)
    {
        // The folder has to exist before a-file can be written into it.
        Directory.CreateDirectory(m_dir);
        var file = Path.Combine(m_dir, "a-file");
        File.WriteAllText(file, "not a folder");
        var info = GameExecutable.StartInfo("--headless", "--frames", "30");
        // The variable case adds no --data-dir, so the environment is what names the folder.
        if (given.StartsWith("XDG_DATA_HOME=", StringComparison.Ordinal))
        {
            info.Environment["XDG_DATA_HOME"] = given["XDG_DATA_HOME=".Length..];
        }
        else
        {
            info.ArgumentList.Add("--data-dir");
            // FILE stands for the real path: "FILE/under" becomes a-file/under inside m_dir, a
            // folder that cannot be made because its parent is a file.
            info.ArgumentList.Add(given["--data-dir ".Length..].Replace("FILE", file, StringComparison.Ordinal));
        }

        var (code, said) = ChildProcess.Run(info, TimeSpan.FromSeconds(90));

        Assert.True(code == exitCode, said);
        Assert.Contains(expected, said, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", said, StringComparison.Ordinal);
        // Only the refused runs are held to a single line; those that carry on may print more.
        if (exitCode == 2)
        {
            Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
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
            // Four bytes make a pixel, and the fourth is left out, so pixels differing only in
            // alpha count once. Red 1, green 2, blue 3 packs to 66051.
            set.Add((rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2]);
        }

        return set.Count;
    }
}
