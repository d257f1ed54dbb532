namespace Lanternmoor.Game;

/// <summary>The logic of the flower power help window (see <see cref="EventHelpWindowMediatorBase"/>).</summary>
public class FlowerPowerHelpWindowMediator : EventHelpWindowMediatorBase, IFlowerPowerHelpWindowMediator
{
    public FlowerPowerHelpWindowMediator(FlowerPowerHelpWindowDataModel dataModel, EventHolder eventHolder, IGameState gameState, AudioController audio)
        : base(dataModel, GlobalConst.IS_SHOW_HELP_FLOWERS, eventHolder, gameState, audio)
    {
    }
}

/// <summary>What the flower power help window asks of its mediator.</summary>
public interface IFlowerPowerHelpWindowMediator : IEventHelpWindowMediator
{
}
