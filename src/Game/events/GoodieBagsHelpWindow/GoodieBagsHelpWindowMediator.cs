namespace Lanternmoor.Game;

/// <summary>The logic of the goodie bags help window (see <see cref="EventHelpWindowMediatorBase"/>).</summary>
public class GoodieBagsHelpWindowMediator : EventHelpWindowMediatorBase, IGoodieBagsHelpWindowMediator
{
    private readonly GoodieBagsHelpWindowDataModel m_dataModel;
    private readonly string m_helpFlagKey;

    public GoodieBagsHelpWindowMediator(GoodieBagsHelpWindowDataModel dataModel, EventHolder eventHolder, GlobalConst globalConst, DataBaseHolder? dataBaseHolder = null, AudioController? audio = null)
        : base(eventHolder, globalConst, dataBaseHolder, audio)
    {
        m_dataModel = dataModel;
        m_helpFlagKey = globalConst.IS_SHOW_HELP_GOODIE_BAGS_HELP;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public GoodieBagsHelpWindowDataModel DataModel => m_dataModel;

    protected override string HelpFlagKey => m_helpFlagKey;

    protected override Action? OnWindowClosed => m_dataModel.OnWindowClosed;
}

/// <summary>What the goodie bags help window asks of its mediator.</summary>
public interface IGoodieBagsHelpWindowMediator : IEventHelpWindowMediator
{
}
