namespace Lanternmoor.Game;

/// <summary>Notices on a worker thread, as a real mediation service sends them: whoever hears them must only set flags.</summary>
public sealed class WorkerAdNoticeClock : IAdNoticeClock
{
    public void After(float seconds, Action notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        _ = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(Math.Max(0f, seconds))).ConfigureAwait(false);
            try
            {
                notice();
            }
            catch (Exception e)
            {
                Log.Error($"[LocalAds] A notice failed: {e.Message}");
            }
        });
    }

    public void Step(float realSeconds)
    {
    }
}
