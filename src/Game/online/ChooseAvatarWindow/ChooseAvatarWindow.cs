using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ChooseAvatarWindow : BaseWindow
{
    private ChooseAvatarWindowMediator? m_mediator;

    public ChooseAvatarWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ChooseAvatarWindowMediator mediator) => m_mediator = mediator;
}
