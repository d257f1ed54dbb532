using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ExtraEnergyMessage : BaseWindow
{
    private ExtraEnergyMessageMediator? m_mediator;

    public ExtraEnergyMessageMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ExtraEnergyMessageMediator mediator) => m_mediator = mediator;
}
