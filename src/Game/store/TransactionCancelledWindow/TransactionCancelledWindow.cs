using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The cancelled-purchase window's view: binds its close button, sets itself up on every show and lets the button go when disposed.</summary>
public class TransactionCancelledWindow : BaseWindow
{
    public TransactionCancelledViewModel m_viewModel = new();
    private ITransactionCancelledMediator? m_mediator;

    public ITransactionCancelledMediator? Mediator => m_mediator;

    public TransactionCancelledViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ITransactionCancelledMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
