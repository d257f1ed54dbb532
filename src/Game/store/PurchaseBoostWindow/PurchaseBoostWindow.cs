using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The booster purchase window's view: it hands every step of its life to the mediator.</summary>
public class PurchaseBoostWindow : BaseWindow
{
    public PurchaseBoostViewModel m_viewModel = new();
    private IPurchaseBoostMediator? m_mediator;

    public IPurchaseBoostMediator? Mediator => m_mediator;

    public PurchaseBoostViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IPurchaseBoostMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_mediator?.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }
}
