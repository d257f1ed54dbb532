namespace Lanternmoor.Game;

/// <summary>Who made the game; its close button asks the window manager to close it, or closes it itself when no manager has it.</summary>
public class Credits : ObjectPanel
{
    /// <summary>The back key closes the credits as their close button does.</summary>
    protected override void Update()
    {
        if (GameObject.World.Input.BackPressed && !IsGone)
        {
            OnButtonClose();
        }
    }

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
