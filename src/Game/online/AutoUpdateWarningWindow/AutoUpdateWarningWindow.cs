namespace Lanternmoor.Game;

/// <summary>The update warning's view: its install button goes to the mediator while the window is open.</summary>
public class AutoUpdateWarningWindow : BaseWindow<AutoUpdateWarningViewModel, IAutoUpdateWarningMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.InstallButton, OnInstall);
    }

    public override void Close()
    {
        base.Close();
    }

    private void OnInstall() => Mediator?.OnInstallButtonClick();
}
