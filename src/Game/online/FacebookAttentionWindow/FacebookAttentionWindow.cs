using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FacebookAttentionWindow : BaseWindow
{
    private FacebookAttentionWindowMediator? m_mediator;

    public FacebookAttentionWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(FacebookAttentionWindowMediator mediator) => m_mediator = mediator;
}
