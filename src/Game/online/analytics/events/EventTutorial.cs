namespace Lanternmoor.Game;

/// <summary>"Tutorial": a tutorial's step and its status.</summary>
public class EventTutorial : AnalyticsEvent
{
    /// <summary>
    /// All three texts are added as given, with no "-" check, so a caller's placeholder would be
    /// sent too; the common values follow.
    /// </summary>
    public void Init(AnalyticsCommonValues common, string tutorialName, string stepName, string stepStatus)
    {
        name = "Tutorial";
        AddParameter("TutorialName", tutorialName);
        AddParameter("StepName", stepName);
        AddParameter("StepStatus", stepStatus);
        common.AddTo(this);
    }
}
