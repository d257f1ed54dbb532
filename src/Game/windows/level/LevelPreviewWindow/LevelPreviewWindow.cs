using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LevelPreviewWindow : BaseWindow
{
    private LevelPreviewMediator? m_mediator;

    public LevelPreviewMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelPreviewMediator mediator) => m_mediator = mediator;
}
