using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The discard window's view: <see cref="Initialize"/> wires its two buttons, <see cref="Dispose"/> unwires them.</summary>
public class DiscardStarterPackPopup : BaseWindow
{
    public DiscardStarterPackViewModel m_viewModel = new();
    private IDiscardStarterPackMediator? m_mediator;

    public IDiscardStarterPackMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DiscardStarterPackMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not null)
        {
            m_viewModel.m_takeOfferButton?.OnClick.AddListener(m_mediator.OnTakeOfferButtonClick);
            m_viewModel.m_discardOfferButton?.OnClick.AddListener(m_mediator.OnDiscardOfferButtonClick);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_takeOfferButton?.OnClick.RemoveListener(m_mediator.OnTakeOfferButtonClick);
            m_viewModel.m_discardOfferButton?.OnClick.RemoveListener(m_mediator.OnDiscardOfferButtonClick);
        }
    }
}
