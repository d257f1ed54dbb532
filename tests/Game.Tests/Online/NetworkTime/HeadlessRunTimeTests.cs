using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.NetworkTime;

/// <summary>
/// A headless run of the game keeps the clock its host gave it: without a time server of its launcher's it asks none,
/// so a machine that reaches the public pool gives its tests and tools no other dates than one that does not.
/// </summary>
public sealed class HeadlessRunTimeTests : GameRunTests
{
    [Fact]
    public void A_headless_game_asks_no_time_server_and_its_dates_are_its_hosts_clock()
    {
        // The start-up is let finish first: while this test ended its game two frames into the start-up, other games
        // of the test process waited for their maps until their tests gave up, in three full runs out of four.
        m_run.WaitForMenu();
        var ntp = m_run.App.NTPDate!;

        Assert.Equal(string.Empty, ntp.Server);
        Assert.True(ntp.IsTimeInitialized);
        Assert.InRange(ntp.UTCDate.UtcDateTime - Host.Clock.UtcNow, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
        Assert.Contains(m_run.LinesSnapshot(), l => l.StartsWith("[NTP] No network time (no time server is set)", StringComparison.Ordinal));
    }
}
