using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The update warning's view: its install button goes to the mediator while the window is open.</summary>
public class AutoUpdateWarningWindow : BaseWindow
{
    public AutoUpdateWarningViewModel m_viewModel = new();
    private IAutoUpdateWarningMediator? m_mediator;

    public IAutoUpdateWarningMediator? Mediator => m_mediator;

    public AutoUpdateWarningViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IAutoUpdateWarningMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.InstallButton?.OnClick.AddListener(OnInstall);
    }

    public override void Close()
    {
        base.Close();
        m_viewModel.InstallButton?.OnClick.RemoveListener(OnInstall);
    }

    private void OnInstall() => m_mediator?.OnInstallButtonClick();
}
