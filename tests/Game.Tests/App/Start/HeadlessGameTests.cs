/*
 * Runs the game executable for 60 headless frames on a temporary data folder, then reads the log
 * file left there and checks that the start-up lines stand in order. The exit code comes first,
 * with the terminal text as its failure message.
 */
namespace Lanternmoor.Game.Tests.App.Start;

public sealed class HeadlessGameTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => TempFolders.Delete(m_dir);

    [Fact]
    public void The_game_opens_on_the_start_scene_and_logs_its_start_up_in_order()
    {
        var (code, terminal) = GameExecutable.Run(TimeSpan.FromSeconds(60), "--headless", "--frames", "60", "--data-dir", m_dir);

        // The terminal gets warnings and errors only; the log file has every line.
        Assert.True(code == 0, terminal);
        Assert.DoesNotContain("[info]", terminal, StringComparison.Ordinal);
        var output = File.ReadAllText(Path.Combine(m_dir, "logs", "lanternmoor.log"));
        // The last entry repeats the --frames value, so the two change together.
        var expected = new[]
        {
            "Constarct ApplicationContainer",
            "[ApplicationContainer] Feature configuration loaded: starting the offers",
            "[ApplicationContainer] Initialised: tutorial controller",
            "Start ApplicagtionContainer",
            "[Console] [Current Region]",
            "Stopped after 60 frames",
        };
        var at = -1;
        foreach (var line in expected)
        {
            // Searching from at + 1 makes each line follow the one before. A missing line gives
            // -1, which is not above even the initial -1, so one check covers both failures.
            var next = output.IndexOf(line, at + 1, StringComparison.Ordinal);
            Assert.True(next > at, $"'{line}' is missing or out of order in:\n{output}");
            at = next;
        }
    }
}
