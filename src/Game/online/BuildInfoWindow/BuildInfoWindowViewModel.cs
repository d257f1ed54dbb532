namespace Lanternmoor.Game;

/// <summary>References to the build information window's controls, set by its template.</summary>
public class BuildInfoWindowViewModel : IBuildInfoWindowViewModel
{
    public Button? m_closeButton;
    public Label? m_text;
    public SoundPatterns? m_sounds;

    public Button? CloseButton => m_closeButton;

    public Label? Text => m_text;

    public SoundPatterns? Sounds => m_sounds;

    public BaseWindow ThisWindow { get; set; } = null!;
}
