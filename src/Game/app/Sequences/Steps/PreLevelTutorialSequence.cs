/*
 * Starts the tutorial of the last registered handler if the last registered level data allows it,
 * so both registrations must come before Execute for anything to show.
 */
namespace Lanternmoor.Game;

/// <summary>Last pre-level step: the level's tutorial starts when one is due, else its first-time hint; it always releases at once.</summary>
public class PreLevelTutorialSequence : SequenceStep, ILevelSequence
{
    private readonly TutorialController m_tutorialController;
    private TutorialLevelHandler? m_tutorialLevelHandler;
    private LevelDataModel? m_levelDataModel;

    public PreLevelTutorialSequence(TutorialController tutorialController) => m_tutorialController = tutorialController;

    public void RegisterLevelData(LevelDataModel levelDataModel) => m_levelDataModel = levelDataModel;

    public void RegisterCurrentTutorial(TutorialLevelHandler tutorialLevelHandler) => m_tutorialLevelHandler = tutorialLevelHandler;

    public override void Execute()
    {
        var tutorialEnabled = m_tutorialController.IsTutorialEnabled;
        // Null level data fails this pattern just as a cardspot level does; then, or with no
        // handler registered, the step only releases.
        if (tutorialEnabled && m_levelDataModel is { IsCardspot: false } && m_tutorialLevelHandler is { } handler)
        {
            handler.TriggerTutorialStart();
            // Checked after the trigger, so the hint shows only when that call left no tutorial
            // active.
            if (!handler.IsTutorActive)
            {
                handler.ShowHintHelp();
            }
        }

        OnRelease();
    }
}
