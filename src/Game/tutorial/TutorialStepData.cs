namespace Lanternmoor.Game;

/// <summary>One step of a tutorial, read by the window manager when it shows the tutorial panel; no contents yet.</summary>
public class TutorialStepData
{
}
