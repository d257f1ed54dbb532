namespace Lanternmoor.Game;

/// <summary>References to the leaderboard help window's controls, set by its template.</summary>
public class LeaderboardHelpViewModel : IViewModel
{
    public Button? m_closeWindowButton;

    public Button? CloseWindowButton => m_closeWindowButton;

    public BaseWindow ThisWindow { get; set; } = null!;
}
