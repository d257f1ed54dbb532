namespace Lanternmoor.Game;

/// <summary>
/// The view of the level-complete window and of the lost level's result (its template sets <c>Lose</c>): binds the
/// OK and restart buttons, sets the window up as a win or a loss once when it is made, and shows it on every show.
/// </summary>
public class LevelComplete : LevelCompleteWindowView<LevelCompleteWindowViewModel, LevelCompleteWindowMediator>
{
}
