namespace Lanternmoor.Game;

/// <summary>The logic of the goodie bags help window (see <see cref="EventHelpWindowMediatorBase"/>).</summary>
public class GoodieBagsHelpWindowMediator : EventHelpWindowMediatorBase, IGoodieBagsHelpWindowMediator
{
    public GoodieBagsHelpWindowMediator(GoodieBagsHelpWindowDataModel dataModel, EventHolder eventHolder, IGameState gameState, AudioController audio)
        : base(dataModel, GlobalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP, eventHolder, gameState, audio)
    {
    }
}

/// <summary>What the goodie bags help window asks of its mediator.</summary>
public interface IGoodieBagsHelpWindowMediator : IEventHelpWindowMediator
{
}
