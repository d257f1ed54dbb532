using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The royal club purchased window's view: binds its tap button and lets the mediator choose the form; disposal stops the tap label.</summary>
public class RoyalClubPurchasedWindow : BaseWindow
{
    public RoyalClubPurchasedViewModel m_viewModel = new();
    private IRoyalClubPurchasedMediator? m_mediator;

    public IRoyalClubPurchasedMediator? Mediator => m_mediator;

    public RoyalClubPurchasedViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IRoyalClubPurchasedMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.TapToButton?.OnClick.AddListener(OnTap);
        m_mediator?.InitializeWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.TapToButton?.OnClick.RemoveListener(OnTap);
        m_mediator?.DisposeWindow();
    }

    private void OnTap() => m_mediator?.OnTapToContinueClick();
}
