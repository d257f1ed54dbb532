namespace Lanternmoor.Game;

/// <summary>The logic of the goodie bags help window (see <see cref="EventHelpWindowMediatorBase"/>).</summary>
public class GoodieBagsHelpWindowMediator : EventHelpWindowMediatorBase, IGoodieBagsHelpWindowMediator
{
    public GoodieBagsHelpWindowMediator(GoodieBagsHelpWindowDataModel dataModel, EventHolder eventHolder, GlobalConst globalConst, IGameState gameState, AudioController audio)
        : base(dataModel, globalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP, eventHolder, globalConst, gameState, audio)
    {
    }
}

/// <summary>What the goodie bags help window asks of its mediator.</summary>
public interface IGoodieBagsHelpWindowMediator : IEventHelpWindowMediator
{
}
