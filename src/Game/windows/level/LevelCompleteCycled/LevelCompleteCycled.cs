using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of the cycled levels' complete window; it works as <see cref="LevelComplete"/> does, with its own mediator.</summary>
public class LevelCompleteCycled : BaseWindow
{
    public CycledLevelCompleteWindowViewModel m_viewModel = new() { m_lose = false };
    private ILevelCompleteWindowMediator? m_mediator;

    public LevelCompleteWindowCycledMediator? Mediator => m_mediator as LevelCompleteWindowCycledMediator;

    public CycledLevelCompleteWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(LevelCompleteWindowCycledMediator mediator, LevelCompleteWindowRuntimeData runtimeData)
    {
        m_mediator = mediator;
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
