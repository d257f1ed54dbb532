namespace Lanternmoor.Game;

/// <summary>Who made the game; the window manager opens them when the main menu asks, and their close button asks it to close them.</summary>
public class Credits : ObjectPanel
{
    private EventHolder m_eventHolder = null!;
    private AudioController m_audioController = null!;

    [Inject]
    public void Construct(EventHolder eventHolder, AudioController audioController)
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
        m_audioController.OnButtonClickSound();
        m_eventHolder.OnClosePanel(this);
    }
}
