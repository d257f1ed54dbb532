namespace Lanternmoor.Game;

/// <summary>Who made the game; its close button asks the window manager to close it, or closes it itself when no manager has it.</summary>
public class Credits : ObjectPanel
{
    public void OnButtonClose()
    {
        ApplicationAudio.Controller()?.OnButtonClickSound();
        if (ApplicationAudio.Container()?.m_eventHolder is { } bus)
        {
            bus.OnClosePanel(this);
        }

        // The main menu opens the credits itself, so the window manager's pool may not hold them.
        if (!IsGone)
        {
            Close();
        }
    }
}
