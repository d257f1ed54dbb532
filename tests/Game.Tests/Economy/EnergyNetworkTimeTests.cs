using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Online.NetworkTime;

namespace Lanternmoor.Game.Tests.Economy;

/// <summary>
/// The energy of the real start-up while network time is still on its way: the refill clock is stamped before
/// the time server has answered, and the answer (the same UTC time as the device's) arrives afterwards. The
/// refill must neither lose nor gain the hours between the device's clock and the game clock.
/// </summary>
public sealed class EnergyNetworkTimeTests : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);

    // The headless host's wall clock starts at its default start: the server tells the same time.
    private readonly LoopbackSntpServer m_timeServer = new(SntpAnswer.Late, LoopbackSntpServer.DeviceStartSeconds);
    private readonly ApplicationRun m_run;

    public EnergyNetworkTimeTests()
    {
        m_run = m_timeServer.StartApplication();
    }

    public void Dispose()
    {
        m_timeServer.Dispose();
        m_run.Dispose();
    }

    [Fact]
    public void A_refill_stamped_before_network_time_arrives_keeps_counting_after_it()
    {
        var ntp = m_run.App.m_ntpData!;
        var energy = m_run.App.m_energyController;
        Assert.True(m_timeServer.WaitForRequest());
        Assert.False(ntp.IsTimeInitialized);

        energy.SetEnergyCount(60);
        m_run.Step(3);

        m_timeServer.ReleaseLateAnswer();
        Assert.True(m_timeServer.WaitUntilAnswered());
        Assert.True(ntp.CurrentRequest!.Join(s_bound));
        Assert.True(m_run.Host.StepUntil(() => ntp.IsTimeInitialized, maxFrames: 30), "network time never came");

        // The second or two since the stamp count toward the next unit; the game clock's seven hours do not.
        Assert.Equal(60f, energy.UpdateCounter());
        Assert.InRange(energy.LeftSecond, 100, EnergyController.TIME_FOR_ONE_POINT_ENERGY);

        // Two minutes on bring the unit, not seven hours and two minutes (the server's whole second lags the
        // device's clock by the start-up's few frames, hence the two seconds more).
        m_run.Host.StepSeconds((float)EnergyController.TIME_FOR_ONE_POINT_ENERGY + 2);
        Assert.Equal(61f, energy.UpdateCounter());
        Assert.False(energy.IsEnergyUnlimit());
    }
}
