using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class OptionsProfile : BaseWindow
{
    private OptionsProfileMediator? m_mediator;

    public OptionsProfileMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OptionsProfileMediator mediator) => m_mediator = mediator;
}
