namespace Lanternmoor.Game;

/// <summary>A pre-level step the handler holds but does not run: plays the wild-card animation when the level allows wild cards.</summary>
public class WildCardPreviewSequence : SequenceStep, ILevelSequence
{
    private readonly EventHolder m_eventHolder;
    private LevelDataModel? m_levelDataModel;

    public WildCardPreviewSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public void RegisterLevelData(LevelDataModel levelDataModel) => m_levelDataModel = levelDataModel;

    public override void Execute()
    {
        if (m_levelDataModel is { IsActiveWildcard: true })
        {
            m_eventHolder.PlayWildcardDefaultAnimation(OnRelease);
            return;
        }

        OnRelease();
    }
}
