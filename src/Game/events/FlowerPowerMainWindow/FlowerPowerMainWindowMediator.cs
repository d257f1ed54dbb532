namespace Lanternmoor.Game;

/// <summary>The logic of the flower power main window (see <see cref="EventMainWindowMediatorBase"/>).</summary>
public class FlowerPowerMainWindowMediator : EventMainWindowMediatorBase, IFlowerPowerMainWindowMediator
{
    public FlowerPowerMainWindowMediator(FlowerPowerMainWindowDataModel dataModel, EventHolder eventHolder, GameEventsHub eventsHub, IGameState gameState, AudioController audio)
        : base(dataModel, GameEventType.Flowers, GlobalConst.IS_SHOW_HELP_FLOWERS, eventHolder, eventsHub, gameState, audio)
    {
    }

    protected override void ShowHelp(Action onWindowClosed) => Events.OnShowFlowerHelpWindow(onWindowClosed);

    protected override void ShowMain(Action onWindowClosed) => Events.OnShowFlowerPowerMainWindow(onWindowClosed);
}

/// <summary>What the flower power main window asks of its mediator.</summary>
public interface IFlowerPowerMainWindowMediator : IEventMainWindowMediator
{
}
