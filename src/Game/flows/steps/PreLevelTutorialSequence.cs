namespace Lanternmoor.Game;

/// <summary>Last pre-level step: the level's tutorial starts when one is due, else its first-time hint; it always releases at once.</summary>
public class PreLevelTutorialSequence(TutorialController tutorialController) : LevelSequenceStep
{
    private TutorialLevelHandler? m_tutorialLevelHandler;

    public void RegisterCurrentTutorial(TutorialLevelHandler tutorialLevelHandler) => m_tutorialLevelHandler = tutorialLevelHandler;

    public override void ForgetLevelData()
    {
        base.ForgetLevelData();
        m_tutorialLevelHandler = null;
    }

    public override void Execute()
    {
        var tutorialEnabled = tutorialController.IsTutorialEnabled;
        if (tutorialEnabled && LevelData is { IsCardspot: false } && m_tutorialLevelHandler is { } handler)
        {
            handler.TriggerTutorialStart();
            if (!handler.IsTutorActive)
            {
                handler.ShowHintHelp();
            }
        }

        OnRelease();
    }
}
