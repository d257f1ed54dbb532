namespace Lanternmoor.Game.Tests;

/// <summary>The running tutorial as a test sets it; whether a lesson would show is one answer for every lesson.</summary>
public sealed class FakeTutorialState : ITutorialState
{
    public bool IsActive { get; set; }

    public string CurrentTutorialName { get; set; } = string.Empty;

    public int CurrentTutorialStepIndex { get; set; }

    /// <summary>What <see cref="WillShow"/> and <see cref="WillShowNumberedStep"/> answer.</summary>
    public bool Shows { get; set; }

    public void SetAsComplete(string name)
    {
    }

    public void AutoCompleteDeprecatedTutorial(int stepIndex)
    {
    }

    public bool WillShow(string name) => Shows;

    public bool WillShowNumberedStep(int step) => Shows;
}
