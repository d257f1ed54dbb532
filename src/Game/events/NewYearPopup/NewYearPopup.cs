using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class NewYearPopup : BaseWindow
{
    private INewYearPopupMediator? m_mediator;

    public INewYearPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(INewYearPopupMediator mediator) => m_mediator = mediator;
}
