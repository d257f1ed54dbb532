using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RewardPopupWindow : BaseWindow
{
    private RewardPopupMediator? m_mediator;

    public RewardPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(RewardPopupMediator mediator) => m_mediator = mediator;
}
