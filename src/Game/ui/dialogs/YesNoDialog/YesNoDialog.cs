namespace Lanternmoor.Game;

/// <summary>The two-button question dialog: the view binds its buttons to the mediator and asks it to fill the texts on every show.</summary>
public class YesNoDialog : ShowingWindow<YesNoDialogViewModel, IYesNoDialogMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.YesButton, OnYes);
        OnClick(m_viewModel.NoButton, OnNo);
    }

    private void OnYes() => Mediator?.OnYesButtonClick();

    private void OnNo() => Mediator?.OnNoButtonClick();
}
