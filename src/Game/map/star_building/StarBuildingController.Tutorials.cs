namespace Lanternmoor.Game;

/// <summary>
/// Where the star-building scene starts its guided tutorials: <see cref="ShowTutorial"/> after the loading screen,
/// a location change and a purchase, and <see cref="CompleteSBTutorialIfNeeded"/> in every purchase's bookkeeping.
/// The guided first visit decides what they start; until it is built they start nothing.
/// </summary>
public sealed partial class StarBuildingController
{
    public void ShowTutorial() => m_tutorialTriggered = false;

    public void CompleteSBTutorialIfNeeded()
    {
    }
}
