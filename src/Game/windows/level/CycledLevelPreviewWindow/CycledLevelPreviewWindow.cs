using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The cups level preview's view (see <see cref="LevelPreviewViewBase"/>).</summary>
public class CycledLevelPreviewWindow : LevelPreviewViewBase
{
    public CycledLevelPreviewViewModel m_viewModel = new();

    public override LevelPreviewViewModel Model => m_viewModel;

    [Inject]
    public void Construct(CycledLevelPreviewMediator mediator, EventHolder eventHolder, GameEventsHub eventsHub) => Bind(mediator, eventHolder, eventsHub);
}
