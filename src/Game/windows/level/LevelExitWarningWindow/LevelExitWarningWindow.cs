using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The level exit warning's view: binds its leave and stay buttons to the mediator and asks it to fill the window on every show.</summary>
public class LevelExitWarningWindow : BaseWindow
{
    public LevelExitWarningViewModel m_viewModel = new();
    private ILevelExitWarningMediator? m_mediator;

    public ILevelExitWarningMediator? Mediator => m_mediator;

    public LevelExitWarningViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ILevelExitWarningMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ContinueButton?.OnClick.AddListener(OnContinue);
        m_viewModel.CloseButton?.OnClick.AddListener(OnLeave);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.ResetWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ContinueButton?.OnClick.RemoveListener(OnContinue);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnLeave);
    }

    private void OnContinue() => m_mediator?.OnContinueButtonClick();

    private void OnLeave() => m_mediator?.OnCloseButtonClick();
}
