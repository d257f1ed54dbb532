using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The starter pack popup's view: <see cref="Initialize"/> wires its three buttons and sets the mediator up, <see cref="Dispose"/> unwires them.</summary>
public class StarterPackPopup : BaseWindow
{
    public StarterPackViewModel m_viewModel = new();
    private IStarterPackMediator? m_mediator;

    public IStarterPackMediator? Mediator => m_mediator;

    public StarterPackViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(StarterPackMediator mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is null)
        {
            return;
        }

        m_viewModel.m_closeButton?.OnClick.AddListener(m_mediator.OnCloseButtonClick);
        m_viewModel.m_adButton?.OnClick.AddListener(m_mediator.OnAdButtonClick);
        m_viewModel.m_tapToContinueButton?.OnClick.AddListener(m_mediator.OnTapToContinueButtonClick);
        m_mediator.Initialize();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is null)
        {
            return;
        }

        m_viewModel.m_closeButton?.OnClick.RemoveListener(m_mediator.OnCloseButtonClick);
        m_viewModel.m_adButton?.OnClick.RemoveListener(m_mediator.OnAdButtonClick);
        m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(m_mediator.OnTapToContinueButtonClick);
    }
}
