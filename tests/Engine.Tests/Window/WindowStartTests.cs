using Lanternmoor.Engine.RaylibBackend;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>The game's start in its window, where the log and the preferences are opened while the window opens.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("lm-window-start-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    public static TheoryData<bool> MirrorKept => new() { true, false };

    [WindowTheory]
    [MemberData(nameof(MirrorKept))]
    public void A_damaged_preferences_file_is_moved_aside_once_said_in_the_log_and_replaced_by_a_working_store(bool mirrorKept)
    {
        var database = Path.Combine(m_data, "prefs.db");
        File.WriteAllText(database, "these are not the preferences you are looking for");
        if (mirrorKept)
        {
            // The window's setting is read from its mirror: the preferences are opened beside the window alone.
            Directory.CreateDirectory(Path.Combine(m_data, "settings"));
            File.WriteAllText(Path.Combine(m_data, "settings", RaylibHost.MultisamplingFile), "0");
        }

        var (exitCode, output) = GameExecutable.Run(TimeSpan.FromMinutes(2), "--data-dir", m_data, "--frames", "20");

        Assert.True(exitCode == 0, $"exit {exitCode}: {output}");
        var log = File.ReadAllText(Path.Combine(m_data, "logs", "lanternmoor.log"));
        var movedAside = Assert.Single(Directory.GetFiles(m_data, "prefs.db.corrupt-*"));
        Assert.Contains($"it was moved to '{movedAside}'", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Progress is not being saved", log, StringComparison.Ordinal);
        Assert.Contains("[Launcher] First frame", log, StringComparison.Ordinal);

        // The start-up compilation profile, started on the thread that works beside the window, was recorded.
        Assert.True(new FileInfo(Path.Combine(m_data, "startup.jitprofile")) is { Exists: true, Length: > 0 }, string.Join(", ", Directory.GetFiles(m_data)));
        using var prefs = new Preferences(database);
        Assert.True(prefs.IsPersistent);
    }
}
