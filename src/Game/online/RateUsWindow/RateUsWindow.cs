namespace Lanternmoor.Game;

/// <summary>The rate-us window's view: its close and rate buttons go to the mediator.</summary>
public class RateUsWindow : BaseWindow<RateUsWindowViewModel, RateUsWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.CloseButton, () => Mediator?.OnCloseButtonClick());
        OnClick(m_viewModel.RateButton, () => Mediator?.OnRateButtonClick());
    }
}
