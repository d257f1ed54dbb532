using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class GetItemWindow : BaseWindow
{
    private GetItemMediator? m_mediator;

    public GetItemMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(GetItemMediator mediator) => m_mediator = mediator;
}
