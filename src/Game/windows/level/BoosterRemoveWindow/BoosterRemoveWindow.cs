using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class BoosterRemoveWindow : BaseWindow
{
    private BoosterRemoveMediator? m_mediator;

    public BoosterRemoveMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(BoosterRemoveMediator mediator) => m_mediator = mediator;
}
