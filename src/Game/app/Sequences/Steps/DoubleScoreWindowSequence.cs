namespace Lanternmoor.Game;

/// <summary>A pre-level step the handler holds but does not run: shows the double-score showcase when the level has double score.</summary>
public class DoubleScoreWindowSequence : SequenceStep, ILevelSequence
{
    private readonly EventHolder m_eventHolder;
    private LevelDataModel? m_levelDataModel;

    public DoubleScoreWindowSequence(EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
    }

    public void RegisterLevelData(LevelDataModel levelDataModel) => m_levelDataModel = levelDataModel;

    public override void Execute()
    {
        if (m_levelDataModel is { IsDoubleScore: true })
        {
            m_eventHolder.OnShowX2Window(OnRelease);
            return;
        }

        OnRelease();
    }
}
