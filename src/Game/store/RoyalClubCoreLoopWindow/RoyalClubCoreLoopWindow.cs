using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The core-loop window's view: binds its close button and pulses its tap label while open.</summary>
public class RoyalClubCoreLoopWindow : BaseWindow
{
    public RoyalClubCoreLoopViewModel m_viewModel = new();
    private IRoyalClubCoreLoopMediator? m_mediator;

    public IRoyalClubCoreLoopMediator? Mediator => m_mediator;

    public RoyalClubCoreLoopViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(IRoyalClubCoreLoopMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.TapToAnimator?.PlayScalePulseAnimation(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.TapToAnimator?.EndCurrentRoutine();
    }

    private void OnClose() => m_mediator?.OnCloseButtonClick();
}
