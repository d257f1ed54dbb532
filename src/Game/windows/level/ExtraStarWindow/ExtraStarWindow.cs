using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The extra-star cloud's view: hands its controls to the mediator, wires the cloud's clip events and the four buttons, and shows the offer on every show.</summary>
public class ExtraStarWindow : BaseWindow
{
    public ExtraStarViewModel m_viewModel = new();
    private IExtraStarMediator? m_mediator;

    public IExtraStarMediator? Mediator => m_mediator;

    public ExtraStarViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ExtraStarMediator mediator, AfterLevelRunTimeData afterLevelRunTimeData)
    {
        m_mediator = mediator;
        m_viewModel.m_afterLevelRunTimeData = afterLevelRunTimeData;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is null)
        {
            return;
        }

        Wire(true);
        m_mediator.SetUpWindowView();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindowContent();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is null)
        {
            return;
        }

        Wire(false);
    }

    private void Wire(bool on)
    {
        var vm = m_viewModel;
        var mediator = m_mediator!;
        CloudOfferSteps.Wire(on, vm.CloudAnimator, mediator.OnUserSpineEvent, mediator.OnAdButtonClick, mediator.OnSkipOfferButtonClick, vm.ADButton, vm.SecondAdButton, vm.SkipOfferButton, vm.CloseOfferButton);
    }
}
