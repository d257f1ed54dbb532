using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CycledLevelPreviewWindow : BaseWindow
{
    private CycledLevelPreviewMediator? m_mediator;

    public CycledLevelPreviewMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CycledLevelPreviewMediator mediator) => m_mediator = mediator;
}
