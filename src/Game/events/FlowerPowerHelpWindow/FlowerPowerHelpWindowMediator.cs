namespace Lanternmoor.Game;

/// <summary>The logic of the flower power help window (see <see cref="EventHelpWindowMediatorBase"/>).</summary>
public class FlowerPowerHelpWindowMediator : EventHelpWindowMediatorBase, IFlowerPowerHelpWindowMediator
{
    private readonly FlowerPowerHelpWindowDataModel m_dataModel;
    private readonly string m_helpFlagKey;

    public FlowerPowerHelpWindowMediator(FlowerPowerHelpWindowDataModel dataModel, EventHolder eventHolder, GlobalConst globalConst, DataBaseHolder? dataBaseHolder = null, AudioController? audio = null)
        : base(eventHolder, globalConst, dataBaseHolder, audio)
    {
        m_dataModel = dataModel;
        m_helpFlagKey = globalConst.IS_SHOW_HELP_FLOWERS;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public FlowerPowerHelpWindowDataModel DataModel => m_dataModel;

    protected override string HelpFlagKey => m_helpFlagKey;

    protected override Action? OnWindowClosed => m_dataModel.OnWindowClosed;
}

/// <summary>What the flower power help window asks of its mediator.</summary>
public interface IFlowerPowerHelpWindowMediator : IEventHelpWindowMediator
{
}
