namespace Lanternmoor.Game.Legacy;

/// <summary>What the board's items close a tutorial step through: the level that shows the steps.</summary>
public interface IMatchThreeTutorialSteps
{
    /// <summary>Whether the profile has done the step.</summary>
    bool IsStepDone(int step);

    /// <summary>Stores the step as done and ends it on screen.</summary>
    void CloseStepBySwap(int step);
}

/// <summary>The item's part in the tutorial boards: it knows its level's number and closes the swap steps.</summary>
public partial class MatchThreeItem
{
    private IMatchThreeTutorialSteps? m_tutorial;

    /// <summary>The match-three level number of the board the item plays on (the board's file number); 0 when not known.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>Tells the item its level's number and the level's tutorial steps.</summary>
    public void KnowLevel(int level, IMatchThreeTutorialSteps? tutorial)
    {
        CurrentLevel = level;
        m_tutorial = tutorial;
    }

    /// <summary>
    /// The player swaps this item with a neighbour: the level's first open swap step is closed. An item that does not
    /// know its level closes nothing.
    /// </summary>
    public void OnSwappedByPlayer()
    {
        if (m_tutorial is null || CurrentLevel <= 0)
        {
            return;
        }

        foreach (var step in MatchThreeTutorials.SwapSteps(CurrentLevel))
        {
            if (!m_tutorial.IsStepDone(step))
            {
                CloseTutorialStep(step);
                return;
            }
        }
    }

    /// <summary>Closes the step: stored as done, its text and highlight gone, the board's input and hint search back.</summary>
    public void CloseTutorialStep(int step) => m_tutorial?.CloseStepBySwap(step);
}
