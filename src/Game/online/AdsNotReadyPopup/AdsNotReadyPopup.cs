using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The ads-not-ready toast: it fades in, stays, fades out and closes itself; it has no button.</summary>
public class AdsNotReadyPopup : BaseWindow
{
    public AdsNotReadyViewModel m_viewModel = new();
    private IAdsNotReadyMediator? m_mediator;

    public IAdsNotReadyMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(IAdsNotReadyMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        mediator.SetModel(m_viewModel);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }
}
