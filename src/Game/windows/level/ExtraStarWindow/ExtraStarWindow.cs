namespace Lanternmoor.Game;

/// <summary>The extra-star cloud's view: hands its controls to the mediator, wires the cloud's clip events and the four buttons, and shows the offer on every show.</summary>
public class ExtraStarWindow : CloudOfferWindow<ExtraStarViewModel>
{
    private IExtraStarMediator? m_mediator;

    public IExtraStarMediator? Mediator => m_mediator;

    protected override ICloudOfferMediator? CurrentMediator => m_mediator;

    [Inject]
    public void Construct(ExtraStarMediator mediator, AfterLevelRunTimeData afterLevelRunTimeData)
    {
        m_mediator = mediator;
        m_viewModel.m_afterLevelRunTimeData = afterLevelRunTimeData;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }
}
