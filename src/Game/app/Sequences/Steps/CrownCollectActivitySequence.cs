namespace Lanternmoor.Game;

/// <summary>Map step: the HUD's crown panel brings the chapter's crown progress and chest up to date, then releases.</summary>
public class CrownCollectActivitySequence : ISequence
{
    private readonly EventHolder m_eventHolder;

    public CrownCollectActivitySequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public event ISequence.ReleaseHandler? Release;

    public void Initialize()
    {
    }

    public void Execute() => m_eventHolder.OnInitializeCurrentCrownProgress(OnRelease);

    private void OnRelease() => Release?.Invoke();
}
