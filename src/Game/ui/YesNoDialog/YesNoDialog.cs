using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class YesNoDialog : BaseWindow
{
    private YesNoDialogMediator? m_mediator;

    public YesNoDialogMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(YesNoDialogMediator mediator) => m_mediator = mediator;
}
