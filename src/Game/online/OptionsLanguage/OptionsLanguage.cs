using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class OptionsLanguage : BaseWindow
{
    private OptionsLangueMediator? m_mediator;

    public OptionsLangueMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OptionsLangueMediator mediator) => m_mediator = mediator;
}
