/*
 * IngameMenuTemplate fills the public fields while it builds the menu, and the properties hand the
 * same references out read-only.
 */
namespace Lanternmoor.Game;

/// <summary>References to the pause menu's controls, set by its template; the view sets <see cref="ThisWindow"/>.</summary>
public class IngameMenuViewModel : IIngameMenuViewModel
{
    public Button? m_soundOn;
    public Button? m_soundOff;
    public Button? m_musicOn;
    public Button? m_musicOff;
    /// <summary>
    /// Both continue buttons lead to the same handler: this one sits in the button row, the second
    /// is the panel's close button.
    /// </summary>
    public Button? m_continueButtonOne;
    public Button? m_continueButtonTwo;
    public Button? m_mapButton;
    public CanvasGroup? m_canvasGroup;
    public SoundPatterns? m_sounds;
    public Label? m_levelNumberText;

    public Button? SoundOn => m_soundOn;

    public Button? SoundOff => m_soundOff;

    public Button? MusicOn => m_musicOn;

    public Button? MusicOff => m_musicOff;

    public Button? ContinueButtonOne => m_continueButtonOne;

    public Button? ContinueButtonTwo => m_continueButtonTwo;

    public Button? MapButton => m_mapButton;

    public CanvasGroup? CanvasGroup => m_canvasGroup;

    public SoundPatterns? Sounds => m_sounds;

    public Label? LevelNumberText => m_levelNumberText;

    /// <summary>
    /// Runs the fade routine; if it is unset, the mediator shows the menu without a fade.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
