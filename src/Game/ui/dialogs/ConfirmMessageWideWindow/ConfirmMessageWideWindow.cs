using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The wide two-button confirm dialog: the view binds confirm and cancel to the mediator and asks it to fill the texts on every show.</summary>
public class ConfirmMessageWideWindow : BaseWindow
{
    public ConfirmMessageWideWindowViewModel m_viewModel = new();
    private IConfirmMessageWideWindowMediator? m_mediator;

    public IConfirmMessageWideWindowMediator? Mediator => m_mediator;

    public ConfirmMessageWideWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IConfirmMessageWideWindowMediator confirmMessageWideWindowMediator)
    {
        m_mediator = confirmMessageWideWindowMediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeButtons();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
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

    private void OnConfirm() => m_mediator?.OnOkButtonClick();

    private void OnCancel() => m_mediator?.OnCancelButtonClick();
}
