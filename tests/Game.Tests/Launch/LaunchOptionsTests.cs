/*
 * Checks the command-line options through the real executable: the help text against the README's
 * table, and the warning for an option the game does not know. Both tests start a child process
 * and read its output.
 */
namespace Lanternmoor.Game.Tests.Launch;

public sealed class LaunchOptionsTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-options-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_dir);

    [Fact]
    public void The_readme_lists_the_same_options_as_the_help()
    {
        var (code, help) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--help");
        Assert.Equal(0, code);
        // The option and its value name end at the first double space, so "--content-server URL
        // text" yields "--content-server URL".
        var helped = help.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("--", StringComparison.Ordinal))
            .Select(l => l.Split("  ")[0].Trim()).ToArray();
        var readme = File.ReadAllLines(Path.Combine(RepositoryFolder.Root, "README.md"))
            .Where(l => l.StartsWith("| `--", StringComparison.Ordinal))
            .Select(l => l.Split('`')[1])
            .ToArray();

        // This compares order and repeats too, so a new option must take the same place in both
        // lists.
        Assert.Equal(helped, readme);
        // Two empty lists would also be equal; the named options prove that lines were found.
        Assert.Contains("--content-server URL", helped);
        Assert.Contains("--serve-config [FOLDER]", helped);
    }

    [Fact]
    public void An_option_nobody_reads_is_warned_about_and_the_game_still_runs()
    {
        var (code, output) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "2", "--colour", "blue", "--data-dir", m_dir);

        Assert.True(code == 0, output);
        Assert.Contains("unknown option --colour", output, StringComparison.Ordinal);
        // A known option in the same run shows that the warning picks out the unknown one.
        Assert.DoesNotContain("unknown option --data-dir", output, StringComparison.Ordinal);
    }
}
