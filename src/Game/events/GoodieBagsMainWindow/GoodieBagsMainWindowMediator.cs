namespace Lanternmoor.Game;

/// <summary>The logic of the goodie bags main window (see <see cref="EventMainWindowMediatorBase"/>).</summary>
public class GoodieBagsMainWindowMediator : EventMainWindowMediatorBase, IGoodieBagsMainWindowMediator
{
    public GoodieBagsMainWindowMediator(GoodieBagsMainWindowDataModel dataModel, EventHolder eventHolder, GameEventsHub eventsHub, IGameState gameState, AudioController audio)
        : base(dataModel, GameEventType.Bags, GlobalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP, eventHolder, eventsHub, gameState, audio)
    {
    }

    protected override void ShowHelp(Action onWindowClosed) => Events.OnShowGoodieHelpWindow(onWindowClosed);

    protected override void ShowMain(Action onWindowClosed) => Events.OnShowGoodieBagsMainWindow(onWindowClosed);
}

/// <summary>What the goodie bags main window asks of its mediator.</summary>
public interface IGoodieBagsMainWindowMediator : IEventMainWindowMediator
{
}
