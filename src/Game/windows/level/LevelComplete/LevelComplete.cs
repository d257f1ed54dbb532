using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The view of the level-complete window and of the lost level's result (its template sets <c>Lose</c>): binds the
/// OK and restart buttons, sets the window up as a win or a loss once when it is made, and shows it on every show.
/// </summary>
public class LevelComplete : BaseWindow
{
    public LevelCompleteWindowViewModel m_viewModel = new();
    private ILevelCompleteWindowMediator? m_mediator;
    private LevelCompleteWindowRuntimeData? m_runtimeData;

    public LevelCompleteWindowMediator? Mediator => m_mediator as LevelCompleteWindowMediator;

    public LevelCompleteWindowViewModel ViewModel => m_viewModel;

    public LevelCompleteWindowRuntimeData? RuntimeData => m_runtimeData;

    [Inject]
    public void Construct(LevelCompleteWindowMediator mediator, LevelCompleteWindowRuntimeData runtimeData, DataBaseHolder dataBaseHolder)
    {
        m_mediator = mediator;
        m_runtimeData = runtimeData;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ButtonOk?.OnClick.AddListener(OnOk);
        m_viewModel.ButtonRestart?.OnClick.AddListener(OnRestart);
        m_mediator?.WindowInitAction();
        if (m_viewModel.Lose)
        {
            m_mediator?.SetUpLooseCondition();
        }
        else
        {
            m_mediator?.SetUpWinCondition();
        }
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.WindowCloseAction();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ButtonOk?.OnClick.RemoveListener(OnOk);
        m_viewModel.ButtonRestart?.OnClick.RemoveListener(OnRestart);
        m_mediator?.WindowDisposeAction();
    }

    private void OnOk() => m_mediator?.OnOkButtonClick();

    private void OnRestart() => m_mediator?.OnRestartClick();
}
