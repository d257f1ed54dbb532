namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CrownCollectionCoreLoopWindow : BaseWindow
{
    private CrownCollectionCoreLoopMediator? m_mediator;

    public CrownCollectionCoreLoopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CrownCollectionCoreLoopMediator mediator) => m_mediator = mediator;
}
