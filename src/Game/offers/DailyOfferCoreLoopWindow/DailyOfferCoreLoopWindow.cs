using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The core-loop window's view: <see cref="Initialize"/> wires the tap area and starts the hint's pulse, <see cref="Dispose"/> undoes both.</summary>
public class DailyOfferCoreLoopWindow : BaseWindow
{
    public DailyOfferCoreLoopViewModel m_viewModel = new();
    private IDailyOfferCoreLoopMediator? m_mediator;
    private bool m_isWired;

    public IDailyOfferCoreLoopMediator? Mediator => m_mediator;

    public DailyOfferCoreLoopViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(DailyOfferCoreLoopMediator mediator)
    {
        m_mediator = mediator;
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

        if (!m_isWired)
        {
            m_viewModel.m_tapToContinueButton?.OnClick.AddListener(m_mediator.OnTapToContinueClick);
            m_isWired = true;
        }

        if (m_viewModel.m_tapToController is { } tap)
        {
            tap.GameObject.SetActive(true);
            tap.PlayScalePulseAnimation(null);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(m_mediator.OnTapToContinueClick);
            m_isWired = false;
        }

        m_viewModel.m_tapToController?.EndCurrentRoutine();
    }
}
