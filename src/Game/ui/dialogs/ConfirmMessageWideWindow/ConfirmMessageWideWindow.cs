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

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        m_viewModel.CancelButton?.OnClick.RemoveListener(OnCancel);
    }

    private void InitializeButtons()
    {
        m_viewModel.ConfirmButton?.OnClick.AddListener(OnConfirm);
        m_viewModel.CancelButton?.OnClick.AddListener(OnCancel);
    }

    private void OnConfirm() => Mediator?.OnOkButtonClick();

    private void OnCancel() => Mediator?.OnCancelButtonClick();
}
