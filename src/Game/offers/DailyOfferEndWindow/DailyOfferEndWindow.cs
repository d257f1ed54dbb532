using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The daily offer end window's view: <see cref="Initialize"/> wires its button, <see cref="Dispose"/> unwires it.</summary>
public class DailyOfferEndWindow : BaseWindow
{
    public DailyOfferEndViewModel m_viewModel = new();
    private IDailyOfferEndMediator? m_mediator;

    public IDailyOfferEndMediator? Mediator => m_mediator;

    public DailyOfferEndViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(DailyOfferEndMediator mediator)
    {
        m_mediator = mediator;
        m_viewModel.ThisWindow = this;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not null)
        {
            m_viewModel.m_gotchaButton?.OnClick.AddListener(m_mediator.OnGotchaButtonClick);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_gotchaButton?.OnClick.RemoveListener(m_mediator.OnGotchaButtonClick);
        }
    }
}
