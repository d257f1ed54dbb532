namespace Lanternmoor.Game;

/// <summary>References to the update warning's controls, set by its template.</summary>
public class AutoUpdateWarningViewModel : IViewModel
{
    public Button? m_installButton;
    public SoundPatterns? m_soundPatterns;

    public Button? InstallButton => m_installButton;

    public SoundPatterns? SoundPatterns => m_soundPatterns;

    public BaseWindow ThisWindow { get; set; } = null!;
}
