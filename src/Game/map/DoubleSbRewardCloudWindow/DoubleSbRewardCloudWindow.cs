using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DoubleSbRewardCloudWindow : BaseWindow
{
    private DoubleSbRewardCloudMediator? m_mediator;

    public DoubleSbRewardCloudMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DoubleSbRewardCloudMediator mediator) => m_mediator = mediator;
}
