using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The level help page's view: hands its controls to the mediator, wires Continue, and asks the mediator to fill the page on every show.</summary>
public class LevelHelpWindow : BaseWindow
{
    public LevelHelpViewModel m_viewModel = new();
    private ILevelHelpMediator? m_mediator;

    public ILevelHelpMediator? Mediator => m_mediator;

    public LevelHelpViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ILevelHelpMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ContinueButton?.OnClick.AddListener(OnContinue);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ContinueButton?.OnClick.RemoveListener(OnContinue);
    }

    private void OnContinue() => m_mediator?.OnContinueButtonClick();
}
