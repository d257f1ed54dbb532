namespace Lanternmoor.Game;

/// <summary>The description of one level tutorial step that the tutorial controller shows; no contents yet.</summary>
public class TutorialData
{
}
