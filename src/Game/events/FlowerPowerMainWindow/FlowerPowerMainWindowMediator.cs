namespace Lanternmoor.Game;

/// <summary>The logic of the flower power main window (see <see cref="EventMainWindowMediatorBase"/>).</summary>
public class FlowerPowerMainWindowMediator : EventMainWindowMediatorBase, IFlowerPowerMainWindowMediator
{
    private readonly FlowerPowerMainWindowDataModel m_dataModel;
    private readonly string m_helpFlagKey;

    public FlowerPowerMainWindowMediator(FlowerPowerMainWindowDataModel dataModel, EventHolder eventHolder, GlobalConst globalConst, GameEventsHub? eventsHub = null, DataBaseHolder? dataBaseHolder = null, AudioController? audio = null)
        : base(eventHolder, globalConst, eventsHub, dataBaseHolder, audio)
    {
        m_dataModel = dataModel;
        m_helpFlagKey = globalConst.IS_SHOW_HELP_FLOWERS;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public FlowerPowerMainWindowDataModel DataModel => m_dataModel;

    protected override GameEventType EventType => GameEventType.Flowers;

    protected override string HelpFlagKey => m_helpFlagKey;

    protected override Action? OnWindowClosed => m_dataModel.OnWindowClosed;

    protected override void ShowHelp(Action onWindowClosed) => Events.OnShowFlowerHelpWindow(onWindowClosed);

    protected override void ShowMain(Action onWindowClosed) => Events.OnShowFlowerPowerMainWindow(onWindowClosed);
}

/// <summary>What the flower power main window asks of its mediator.</summary>
public interface IFlowerPowerMainWindowMediator : IEventMainWindowMediator
{
}
