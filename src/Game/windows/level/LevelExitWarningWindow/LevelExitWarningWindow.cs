namespace Lanternmoor.Game;

/// <summary>The level exit warning's view: binds its leave and stay buttons to the mediator and asks it to fill the window on every show.</summary>
public class LevelExitWarningWindow : ShowingWindow<LevelExitWarningViewModel, ILevelExitWarningMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ContinueButton, OnContinue);
        OnClick(m_viewModel.CloseButton, OnLeave);
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ResetWindow();
    }

    private void OnContinue() => Mediator?.OnContinueButtonClick();

    private void OnLeave() => Mediator?.OnCloseButtonClick();
}
