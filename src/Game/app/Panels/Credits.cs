namespace Lanternmoor.Game;

/// <summary>Who made the game; its close button asks the window manager to close it, or closes it itself when no manager has it.</summary>
public class Credits : ObjectPanel
{
    private EventHolder? m_eventHolder;
    private AudioController? m_audioController;

    /// <summary>The main menu that opens the credits hands them its bus and sounds.</summary>
    public void Construct(EventHolder? eventHolder, AudioController? audioController)
    {
        m_eventHolder = eventHolder;
        m_audioController = audioController;
    }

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
        m_audioController?.OnButtonClickSound();
        m_eventHolder?.OnClosePanel(this);

        // The main menu opens the credits itself, so the window manager's pool may not hold them.
        if (!IsGone)
        {
            Close();
        }
    }
}
