namespace Lanternmoor.Game;

/// <summary>
/// Map step: the HUD's crown panel brings the chapter's crown progress and chest up to date, then releases. With no
/// crown panel listening (a map without one) the step releases at once, so the series goes on to its interstitial
/// and popups.
/// </summary>
public class CrownCollectActivitySequence : SequenceStep
{
    private readonly EventHolder m_eventHolder;

    public CrownCollectActivitySequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public override void Execute()
    {
        if (m_eventHolder.OnInitializeCurrentCrownProgressEvent is null)
        {
            Log.Info("[CrownCollectActivitySequence] No crown panel answers; the step releases at once");
            OnRelease();
            return;
        }

        m_eventHolder.OnInitializeCurrentCrownProgress(OnRelease);
    }
}
