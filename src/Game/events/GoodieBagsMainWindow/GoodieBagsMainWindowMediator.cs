namespace Lanternmoor.Game;

/// <summary>The logic of the goodie bags main window (see <see cref="EventMainWindowMediatorBase"/>).</summary>
public class GoodieBagsMainWindowMediator : EventMainWindowMediatorBase, IGoodieBagsMainWindowMediator
{
    private readonly GoodieBagsMainWindowDataModel m_dataModel;
    private readonly string m_helpFlagKey;

    public GoodieBagsMainWindowMediator(GoodieBagsMainWindowDataModel dataModel, EventHolder eventHolder, GlobalConst globalConst, GameEventsHub? eventsHub = null, DataBaseHolder? dataBaseHolder = null, AudioController? audio = null)
        : base(eventHolder, globalConst, eventsHub, dataBaseHolder, audio)
    {
        m_dataModel = dataModel;
        m_helpFlagKey = globalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public GoodieBagsMainWindowDataModel DataModel => m_dataModel;

    protected override GameEventType EventType => GameEventType.Bags;

    protected override string HelpFlagKey => m_helpFlagKey;

    protected override Action? OnWindowClosed => m_dataModel.OnWindowClosed;

    protected override void ShowHelp(Action onWindowClosed) => Events.OnShowGoodieHelpWindow(onWindowClosed);

    protected override void ShowMain(Action onWindowClosed) => Events.OnShowGoodieBagsMainWindow(onWindowClosed);
}

/// <summary>What the goodie bags main window asks of its mediator.</summary>
public interface IGoodieBagsMainWindowMediator : IEventMainWindowMediator
{
}
