using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The regular level preview's view (see <see cref="LevelPreviewViewBase"/>).</summary>
public class LevelPreviewWindow : LevelPreviewViewBase
{
    public RegularLevelPreviewViewModel m_viewModel = new();

    public override LevelPreviewViewModel Model => m_viewModel;

    [Inject]
    public void Construct(LevelPreviewMediator mediator, EventHolder eventHolder, GameEventsHub eventsHub) => Bind(mediator, eventHolder, eventsHub);
}
