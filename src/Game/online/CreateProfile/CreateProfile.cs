using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CreateProfile : BaseWindow
{
    private OptionsCreateProfileMediator? m_mediator;

    public OptionsCreateProfileMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OptionsCreateProfileMediator mediator) => m_mediator = mediator;
}
