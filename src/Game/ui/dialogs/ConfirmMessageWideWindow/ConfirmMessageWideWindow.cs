namespace Lanternmoor.Game;

/// <summary>The wide two-button confirm dialog: the view binds confirm and cancel to the mediator and asks it to fill the texts on every show.</summary>
public class ConfirmMessageWideWindow : BaseWindow<ConfirmMessageWideWindowViewModel, IConfirmMessageWideWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        InitializeButtons();
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    private void InitializeButtons()
    {
        OnClick(m_viewModel.ConfirmButton, OnConfirm);
        OnClick(m_viewModel.CancelButton, OnCancel);
    }

    private void OnConfirm() => Mediator?.OnOkButtonClick();

    private void OnCancel() => Mediator?.OnCancelButtonClick();
}
