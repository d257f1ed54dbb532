using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class BotBattlePreviewWindow : BaseWindow
{
    private BotBattlePreviewMediator? m_mediator;

    public BotBattlePreviewMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(BotBattlePreviewMediator mediator) => m_mediator = mediator;
}
