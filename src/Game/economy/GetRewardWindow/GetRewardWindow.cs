using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class GetRewardWindow : BaseWindow
{
    private GetRewardMediator? m_mediator;

    public GetRewardMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(GetRewardMediator mediator) => m_mediator = mediator;
}
