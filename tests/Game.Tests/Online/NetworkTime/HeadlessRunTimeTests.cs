using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Online.NetworkTime;

/// <summary>
/// A headless run of the game keeps the clock its host gave it: without a time server of its launcher's it asks none,
/// so a machine that reaches the public pool gives its tests and tools no other dates than one that does not. Its
/// lookup fails at once, so the time is known before the first frame, before the services that wait for it listen;
/// they learn it all the same and the game goes on to the map.
/// </summary>
public sealed class HeadlessRunTimeTests : GameRunTests
{
    [Fact]
    public void A_headless_game_asks_no_time_server_knows_the_time_from_its_first_frame_and_reaches_the_map()
    {
        var ntp = m_run.App.NTPDate!;

        Assert.Equal(string.Empty, ntp.Server);
        Assert.True(ntp.IsTimeInitialized);
        Assert.InRange(ntp.UTCDate.UtcDateTime - Host.Clock.UtcNow, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
        Assert.Contains(m_run.LinesSnapshot(), l => l.StartsWith("[NTP] No network time (no time server is set)", StringComparison.Ordinal));

        m_run.PlayToMap();
        Assert.True(m_run.Container.Resolve<UnlimBoostHub>().IsInitialized, "the unlimited boosters never heard that the time is known");
    }
}
