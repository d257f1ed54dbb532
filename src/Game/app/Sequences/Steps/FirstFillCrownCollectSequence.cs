namespace Lanternmoor.Game;

/// <summary>First-entry step: the animated crown bar plays its collecting animation; its end releases.</summary>
public class FirstFillCrownCollectSequence : ISequence
{
    private readonly EventHolder m_eventHolder;

    public FirstFillCrownCollectSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public event ISequence.ReleaseHandler? Release;

    public void Initialize()
    {
    }

    public void Execute() => m_eventHolder.OnActivateAnimatedProgressBarFill(OnRelease);

    private void OnRelease() => Release?.Invoke();
}
