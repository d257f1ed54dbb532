using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The cloud that offers the fix gift's rewards a second time for a rewarded advertisement. Lifecycle: made from
/// its template on the request; <see cref="Initialize"/> wires its buttons and sets it up, <see cref="Show"/>
/// starts the skip delay, <see cref="Dispose"/> unwires.
/// </summary>
public class DoubleSbRewardCloudWindow : BaseWindow
{
    public DoubleSbRewardCloudViewModel m_viewModel = new();
    private DoubleSbRewardCloudMediator? m_mediator;

    public DoubleSbRewardCloudMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DoubleSbRewardCloudMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.m_adButton?.OnClick.AddListener(OnAd);
        m_viewModel.m_secondAdButton?.OnClick.AddListener(OnAd);
        m_viewModel.m_skipOfferButton?.OnClick.AddListener(OnSkip);
        m_viewModel.m_closeOfferButton?.OnClick.AddListener(OnSkip);
        m_mediator?.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.m_adButton?.OnClick.RemoveListener(OnAd);
        m_viewModel.m_secondAdButton?.OnClick.RemoveListener(OnAd);
        m_viewModel.m_skipOfferButton?.OnClick.RemoveListener(OnSkip);
        m_viewModel.m_closeOfferButton?.OnClick.RemoveListener(OnSkip);
    }

    private void OnAd() => m_mediator?.OnAdButtonClick();

    private void OnSkip() => m_mediator?.OnSkipOfferButtonClick();
}
