namespace Lanternmoor.Game;

/// <summary>The core-loop window's view: binds its close button and pulses its tap label while open.</summary>
public class RoyalClubCoreLoopWindow : BaseWindow<RoyalClubCoreLoopViewModel, IRoyalClubCoreLoopMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, OnClose);
        m_viewModel.TapToAnimator?.PlayScalePulseAnimation(null);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.TapToAnimator?.EndCurrentRoutine();
    }

    private void OnClose() => Mediator?.OnCloseButtonClick();
}
