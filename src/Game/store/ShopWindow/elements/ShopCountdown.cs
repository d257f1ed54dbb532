namespace Lanternmoor.Game;

/// <summary>
/// The countdown of a shop element: one realtime timer made on first use, registered with the application timers and
/// ticking its owner every 2 s; each refresh runs it again with a new span, and the owner lets it go when it is destroyed.
/// </summary>
internal sealed class ShopCountdown(ApplicationTimersHolder timers, Action<TimeSpan> tick)
{
    private bool m_ticks;

    public RealtimeTimer? Timer { get; private set; }

    public void Run(TimeSpan span, Action? onFinish)
    {
        if (Timer is null)
        {
            Timer = new RealtimeTimer();
            timers.AddOtherTimer(Timer);
        }

        if (!m_ticks)
        {
            Timer.OnTimeTick += tick;
            m_ticks = true;
        }

        Timer.Run(span, 2f, onFinish);
    }

    /// <summary>Runs the countdown over what is left; with nothing left it only ticks the owner once, and no timer is made for it.</summary>
    public void RunOrTick(TimeSpan remaining, Action? onFinish)
    {
        if (remaining <= TimeSpan.Zero)
        {
            tick(remaining);
            return;
        }

        Run(remaining, onFinish);
    }

    /// <summary>Stops the ticks reaching the owner (it is hidden); the next run brings them back.</summary>
    public void Mute()
    {
        if (Timer is not null && m_ticks)
        {
            Timer.OnTimeTick -= tick;
            m_ticks = false;
        }
    }

    public void Release()
    {
        Mute();
        if (Timer is not null)
        {
            timers.RemoveOtherTimer(Timer);
        }
    }
}
