using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The view of the level-complete window and of the lost level's result (its template sets <c>Lose</c>): binds the
/// OK and restart buttons, sets the window up as a win or a loss once when it is made, and shows it on every show.
/// </summary>
public class LevelComplete : LevelCompleteWindowView
{
    public LevelCompleteWindowViewModel m_viewModel = new();
    private LevelCompleteWindowRuntimeData? m_runtimeData;

    public LevelCompleteWindowMediator? Mediator => m_mediator as LevelCompleteWindowMediator;

    public LevelCompleteWindowViewModel ViewModel => m_viewModel;

    public LevelCompleteWindowRuntimeData? RuntimeData => m_runtimeData;

    [Inject]
    public void Construct(LevelCompleteWindowMediator mediator, LevelCompleteWindowRuntimeData runtimeData, DataBaseHolder dataBaseHolder)
    {
        m_runtimeData = runtimeData;
        Attach(mediator);
    }

    protected override LevelCompleteWindowViewModel Model => m_viewModel;
}
