namespace Lanternmoor.Game;

/// <summary>
/// Puts an active balloon kind to recharge for its configured seconds (the royal ones while the subscription is
/// active) and brings it back when they have passed. The end of each recharge is kept in the saved progress, so a
/// restart does not bring a recharging balloon back early. An inactive kind never recharges.
/// </summary>
public class MysteryBalloonRechargeController : IMysteryBalloonRechargeController
{
    private readonly IRoyalClubController m_royalClubController;
    private readonly IMysteryBalloonProgressController m_progressController;
    private readonly OfferClock m_clock;
    private readonly Dictionary<MysteryBalloonType, CancellationTokenSource> m_waits = new();
    private readonly StoredTimeLimit m_endLimit = new("[MysteryBalloon]", "recharge end");
    private MysteryBalloonConfigurationData? m_configuration;

    public MysteryBalloonRechargeController(IRoyalClubController royalClubController, IMysteryBalloonProgressController progressController, OfferClock clock)
    {
        m_royalClubController = royalClubController;
        m_progressController = progressController;
        m_clock = clock;
    }

    public event Action OnScheduleFinished = static () => { };

    /// <summary>Takes the configuration and resumes the recharges the saved progress holds.</summary>
    public void Initialize(MysteryBalloonConfigurationData configuration)
    {
        foreach (var wait in m_waits.Values)
        {
            wait.Cancel();
        }

        m_waits.Clear();
        m_configuration = configuration;
        foreach (var type in configuration.AvailableBalloons.Select(b => b.BalloonType).Distinct())
        {
            if (m_progressController.GetRechargeEnd(type) is not { } stored)
            {
                continue;
            }

            // An end further ahead than the longest recharge (the clock was moved forward and back) ends that long from now.
            var longest = Balloons(type).Select(b => Math.Max(b.OfferRechargeDuration, b.RoyalOfferRechargeDuration)).DefaultIfEmpty(0f).Max();
            var end = m_endLimit.Apply(stored, m_clock.Now, TimeSpan.FromSeconds(longest));
            if (end != stored)
            {
                m_progressController.SetRechargeEnd(type, end);
            }

            var left = (float)(end - m_clock.Now).TotalSeconds;
            if (left <= 0f)
            {
                m_progressController.SetRechargeEnd(type, null);
                continue;
            }

            foreach (var balloon in Balloons(type).Where(b => b.BalloonStatus == MysteryBalloonStatus.Active))
            {
                balloon.ChangeStatus(MysteryBalloonStatus.Recharging);
            }

            Wait(type, left);
        }
    }

    public void StartRecharging(MysteryBalloonType type)
    {
        var started = false;
        foreach (var balloon in Balloons(type))
        {
            if (balloon.BalloonStatus != MysteryBalloonStatus.Active)
            {
                continue;
            }

            balloon.ChangeStatus(MysteryBalloonStatus.Recharging);
            if (started)
            {
                continue;
            }

            started = true;
            var seconds = m_royalClubController.IsOfferSubscribed() ? balloon.RoyalOfferRechargeDuration : balloon.OfferRechargeDuration;
            m_progressController.SetRechargeEnd(type, m_clock.Now.AddSeconds(seconds));
            Wait(type, seconds);
        }
    }

    /// <summary>The status of the kind's first configured balloon; a kind the file does not list is a configuration fault.</summary>
    public bool IsCurrentBalloonRecharging(MysteryBalloonType type) =>
        (Balloons(type).FirstOrDefault() ?? throw new InvalidOperationException($"[MysteryBalloonRechargeController] No balloon of kind {type} is configured.")).BalloonStatus == MysteryBalloonStatus.Recharging;

    private IEnumerable<MysteryBalloonData> Balloons(MysteryBalloonType type) => m_configuration?.AvailableBalloons.Where(b => b.BalloonType == type) ?? [];

    private void Wait(MysteryBalloonType type, float seconds) => _ = WaitAsync(type, seconds);

    private async Task WaitAsync(MysteryBalloonType type, float seconds)
    {
        if (m_waits.Remove(type, out var old))
        {
            old.Cancel();
        }

        var source = new CancellationTokenSource();
        m_waits[type] = source;
        try
        {
            await MainLoop.Delay(seconds, realtime: true, token: source.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        m_waits.Remove(type);
        m_progressController.SetRechargeEnd(type, null);
        foreach (var balloon in Balloons(type).ToList())
        {
            balloon.ChangeStatus(MysteryBalloonStatus.Active);
            OnScheduleFinished();
        }
    }
}
