namespace Lanternmoor.Game;

/// <summary>The level help page's view: hands its controls to the mediator, wires Continue, and asks the mediator to fill the page on every show.</summary>
public class LevelHelpWindow : ShowingWindow<LevelHelpViewModel, ILevelHelpMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.ContinueButton, OnContinue);
    }

    private void OnContinue() => Mediator?.OnContinueButtonClick();
}
