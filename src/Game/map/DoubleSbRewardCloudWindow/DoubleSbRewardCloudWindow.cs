namespace Lanternmoor.Game;

/// <summary>
/// The cloud that offers the fix gift's rewards a second time for a rewarded advertisement. Lifecycle: made from
/// its template on the request; <see cref="Initialize"/> wires its buttons and sets it up, <see cref="Show"/>
/// starts the skip delay, <see cref="Dispose"/> unwires.
/// </summary>
public class DoubleSbRewardCloudWindow : ShowingWindow<DoubleSbRewardCloudViewModel, DoubleSbRewardCloudMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        OnClick(m_viewModel.m_adButton, OnAd);
        OnClick(m_viewModel.m_secondAdButton, OnAd);
        OnClick(m_viewModel.m_skipOfferButton, OnSkip);
        OnClick(m_viewModel.m_closeOfferButton, OnSkip);
        Mediator?.SetUpWindowView();
    }

    private void OnAd() => Mediator?.OnAdButtonClick();

    private void OnSkip() => Mediator?.OnSkipOfferButtonClick();
}
