namespace Lanternmoor.Game;

/// <summary>Moves the named tutorial to its next step when it is the one running (the reward windows' tap does for the achievements and wheel tutorials).</summary>
public delegate void TutorialStepAdvance(string tutorialName);
