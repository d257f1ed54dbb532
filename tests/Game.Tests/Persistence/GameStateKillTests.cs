/*
 * Checks that saved progress survives the sudden death of the process that wrote it. A child
 * process works on a database in a temporary folder, is killed once it prints an awaited line, and
 * the test then opens the same file. One test looks for everything written before the kill. The
 * other runs a level win, kills it after each commit in turn, and accepts only the complete
 * profile from before the win or from after it.
 */
using Lanternmoor.Engine.Storage;
using Lanternmoor.GameStateChild;

namespace Lanternmoor.Game.Tests.Persistence;

public sealed class GameStateKillTests : IDisposable
{
    // Only a guard against a child that hangs, not a speed target.
    private static readonly TimeSpan s_childGuard = TimeSpan.FromMinutes(2);

    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-kill-").FullName;

    public void Dispose() => TempFolders.TryDelete(m_folder);

    [Fact]
    public void What_the_game_state_wrote_before_a_kill_is_there_after_a_restart()
    {
        var path = Path.Combine(m_folder, "prefs.db");
        var (_, childErrors) = RunChildUntil("written", path);
        Assert.Equal(string.Empty, childErrors);

        using var store = new Preferences(path);
        var storage = new ProfileStorage(store) { CurrentProfileID = GameStateKillValues.Profile };
        Assert.Empty(GameStateKillValues.Check(new GameState(storage)));
    }

    [Fact]
    public void A_kill_at_any_commit_of_a_level_win_leaves_the_profile_before_the_win_or_after_it()
    {
        // Stopping at 0 gives the profile before the first commit of the win; the whole run gives
        // the other end and the number of commits to try.
        var before = ProfileAfterKill("before", stopAt: 0);
        var (after, commits) = ProfileAfterWholeWin();
        // If the two profiles were equal, the loop below would prove nothing.
        Assert.NotEqual(before, after);
        Assert.Equal(LevelWinRun.CompletedLevels + 1, ReadInt(after, LevelWinRun.Profile + "_" + GlobalState.CURRENT_LEVEL));

        for (var commit = 1; commit <= commits; commit++)
        {
            var killed = ProfileAfterKill("commit-" + commit, commit);
            Assert.True(killed.SequenceEqual(before) || killed.SequenceEqual(after), $"a kill after commit {commit} of {commits} left a profile between before and after the win: {Difference(killed, after)}");
        }
    }

    /// <summary>
    /// Each name gets its own folder and database, so no run starts from what an earlier one left.
    /// </summary>
    private SortedDictionary<string, string> ProfileAfterKill(string name, int stopAt)
    {
        var path = Path.Combine(m_folder, name, "prefs.db");
        RunChildUntil("stopped", path, "win", stopAt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var store = new Preferences(path);
        return LevelWinRun.Dump(store);
    }

    private (SortedDictionary<string, string> Profile, int Commits) ProfileAfterWholeWin()
    {
        var path = Path.Combine(m_folder, "whole", "prefs.db");
        // A stop at the largest int is not reached, so the win runs to its end and the child
        // reports its commits.
        var (said, _) = RunChildUntil("won after ", path, "win", int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var store = new Preferences(path);
        // The number is the third word: from "won after 5" the split gives 5 at index 2.
        return (LevelWinRun.Dump(store), int.Parse(said.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes the keys of both profiles, so one missing on either side is listed too, as none.
    /// </summary>
    private static string Difference(SortedDictionary<string, string> found, SortedDictionary<string, string> after) =>
        string.Join("; ", found.Keys.Union(after.Keys).Where(k => found.GetValueOrDefault(k) != after.GetValueOrDefault(k)).Select(k => $"{k}: {found.GetValueOrDefault(k) ?? "none"} instead of {after.GetValueOrDefault(k) ?? "none"}"));

    /// <summary>
    /// Dumped values carry their type in front: "int 4" is cut after four characters and gives 4. A
    /// missing key or another type gives -1.
    /// </summary>
    private static int ReadInt(SortedDictionary<string, string> profile, string key) =>
        profile.TryGetValue(key, out var value) && value.StartsWith("int ", StringComparison.Ordinal) ? int.Parse(value[4..], System.Globalization.CultureInfo.InvariantCulture) : -1;

    /// <summary>Starts the child, waits for a line starting with <paramref name="expected"/>, kills it; gives that line and what it wrote to standard error.</summary>
    private static (string Line, string Errors) RunChildUntil(string expected, params string[] arguments)
    {
        var (said, childErrors) = ChildProcess.KillAfterLine(ChildProcess.RecordedPath(typeof(GameStateKillTests).Assembly, "GameStateChildPath"), expected, s_childGuard, arguments);
        // No line means the child ended by itself, so its error output goes into the failure
        // message.
        Assert.True(said is not null, $"the child ended before saying '{expected}': {childErrors}");
        return (said!, childErrors);
    }
}
