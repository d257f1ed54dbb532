namespace Lanternmoor.Game;

/// <summary>The wide two-button confirm dialog: the view binds confirm and cancel to the mediator and asks it to fill the texts on every show.</summary>
public class ConfirmMessageWideWindow : ShowingWindow<ConfirmMessageWideWindowViewModel, IConfirmMessageWideWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        InitializeButtons();
    }

    private void InitializeButtons()
    {
        OnClick(m_viewModel.ConfirmButton, OnConfirm);
        OnClick(m_viewModel.CancelButton, OnCancel);
    }

    private void OnConfirm() => Mediator?.OnOkButtonClick();

    private void OnCancel() => Mediator?.OnCancelButtonClick();
}
