using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The failed-purchase window's view: binds its OK button, sets itself up on every show and lets the button go when disposed.</summary>
public class TransactionFailedWindow : BaseWindow
{
    public TransactionFailedViewModel m_viewModel = new();
    private ITransactionFailedMediator? m_mediator;

    public ITransactionFailedMediator? Mediator => m_mediator;

    public TransactionFailedViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ITransactionFailedMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.OkButton?.OnClick.AddListener(OnOk);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.SetUpWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.OkButton?.OnClick.RemoveListener(OnOk);
    }

    private void OnOk() => m_mediator?.OnCloseButtonClick();
}
