namespace Lanternmoor.Game;

/// <summary>
/// The logic of the star-building core-loop window: as the puzzle one, and its close clicks and, when the star
/// menu opened it because the stars fell short, opens the main tasks window.
/// </summary>
public class InfoLoopStarbuildingMediator : InfoLoopMediator, IInfoLoopStarbuildingMediator
{
    private readonly InfoLoopDataModel m_dataModel;
    private readonly AudioController m_audio;

    public InfoLoopStarbuildingMediator(EventHolder eventHolder, InfoLoopDataModel dataModel, AudioController audio)
        : base(eventHolder)
    {
        m_dataModel = dataModel;
        m_audio = audio;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public InfoLoopDataModel DataModel => m_dataModel;

    public override void ExecutClose()
    {
        base.ExecutClose();
        m_audio.PlaySoundOneShot(GlobalConst.BUTTON_CLICK);
        if (m_dataModel.IsShowSbMenu)
        {
            Events.ShowMainTasksWindow(false);
        }
    }
}
