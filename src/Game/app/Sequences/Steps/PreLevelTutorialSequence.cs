namespace Lanternmoor.Game;

/// <summary>Last pre-level step: the level's tutorial starts when one is due, else its first-time hint; it always releases at once.</summary>
public class PreLevelTutorialSequence : ILevelSequence
{
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private LevelDataModel? m_levelDataModel;

    public event ISequence.ReleaseHandler? Release;

    public void Initialize()
    {
    }

    public void RegisterLevelData(LevelDataModel levelDataModel) => m_levelDataModel = levelDataModel;

    public void RegisterCurrentTutorial(TutorialLevelHandler tutorialLevelHandler) => m_tutorialLevelHandler = tutorialLevelHandler;

    public void Execute()
    {
        var tutorialEnabled = ApplicationContainer.Instance?.m_isTutorialEnabled ?? false;
        if (tutorialEnabled && m_levelDataModel is { IsCardspot: false } && m_tutorialLevelHandler is { } handler)
        {
            handler.TriggerTutorialStart();
            if (!handler.IsTutorActive)
            {
                handler.ShowHintHelp();
            }
        }

        Release?.Invoke();
    }
}
