namespace Lanternmoor.Game;

/// <summary>The update warning's view: its install button goes to the mediator while the window is open.</summary>
public class AutoUpdateWarningWindow : BaseWindow<AutoUpdateWarningViewModel, IAutoUpdateWarningMediator>
{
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

    private void OnInstall() => Mediator?.OnInstallButtonClick();
}
