namespace Lanternmoor.Game;

/// <summary>The kinds of trigger that drive a tutorial.</summary>
public enum TutorialTriggerType
{
    Start = 0,
    NextStep = 1,
    GoToStep = 2,
    Complete = 3,
    Skip = 4,
    Pause = 5,
    Resolv = 6,
}
