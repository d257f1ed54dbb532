namespace Lanternmoor.Game;

/// <summary>The view of the cycled levels' complete window; it works as <see cref="LevelComplete"/> does, with its own mediator.</summary>
public class LevelCompleteCycled : LevelCompleteWindowView<CycledLevelCompleteWindowViewModel, LevelCompleteWindowCycledMediator>
{
    /// <summary>A cycled level's window is a win until its template says otherwise.</summary>
    public LevelCompleteCycled() => m_viewModel.m_lose = false;
}
