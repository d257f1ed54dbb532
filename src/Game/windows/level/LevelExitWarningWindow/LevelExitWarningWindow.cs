namespace Lanternmoor.Game;

/// <summary>The level exit warning's view: binds its leave and stay buttons to the mediator and asks it to fill the window on every show.</summary>
public class LevelExitWarningWindow : BaseWindow<LevelExitWarningViewModel, ILevelExitWarningMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.ContinueButton?.OnClick.AddListener(OnContinue);
        m_viewModel.CloseButton?.OnClick.AddListener(OnLeave);
    }

    public override void Show()
    {
        base.Show();
        Mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ResetWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ContinueButton?.OnClick.RemoveListener(OnContinue);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnLeave);
    }

    private void OnContinue() => Mediator?.OnContinueButtonClick();

    private void OnLeave() => Mediator?.OnCloseButtonClick();
}
