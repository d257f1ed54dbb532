/*
 * Keeps the options window's controls as plain references with no behaviour of its own: code
 * holding the concrete class fills the public fields, and readers go through get-only properties
 * that look the field up on each read, so a control assigned late is still seen.
 */
namespace Lanternmoor.Game;

/// <summary>References to the options window's controls, set by its template.</summary>
public class OptionsViewModel : IOptionsViewModel
{
    /// <summary>
    /// A field left unset stays null, and its property passes that null on without an error, so
    /// readers must test a control before using it.
    /// </summary>
    public PaintInBlackGroup? m_profileButton;
    public Button? m_button;
    /// <summary>
    /// On and off are two separate buttons, not one with a state, and nothing here records which of
    /// them is showing; the sound pair below is built alike.
    /// </summary>
    public Button? m_musicEnabledButton;
    public Button? m_musicDisabledButton;
    public Button? m_soundEnabledButton;
    public Button? m_soundDisabledButton;
    public Button? m_rateUsButton;
    public Button? m_changeLanguageButton;
    public Button? m_changeProfileButton;
    public Button? m_closeWindowButton;
    public Button? m_privacyPolicyButton;
    public Button? m_quitButton;
    public SoundPatterns? m_sounds;
    public CanvasGroup? m_fbCanvasGroup;
    public Button? m_fbLogin;
    public Label? m_fbLogInText;
    public Label? m_fbLogOutText;
    public CanvasGroup? m_appleCanvasGroup;
    public Button? m_appleLogInButton;
    public Label? m_appleLogInText;
    public Label? m_appleLogOutText;
    /// <summary>
    /// Separate from m_googleNameUser, so text written to one label leaves the other unchanged.
    /// </summary>
    public Label? m_nameUser;
    public CanvasGroup? m_googleCanvasGroup;
    public Button? m_googleLogInButton;
    public Label? m_googleLogInText;
    public Label? m_googleLogOutText;
    public Label? m_googleNameUser;
    public Label? m_versionText;

    /// <summary>
    /// Declared non-null but null until assigned: the null! only silences the compiler, so whoever
    /// sets up the window must assign this before anything reads it.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;

    public PaintInBlackGroup? ProfileButton => m_profileButton;

    public Button? Button => m_button;

    public Button? MusicEnabledButton => m_musicEnabledButton;

    public Button? MusicDisabledButton => m_musicDisabledButton;

    public Button? SoundEnabledButton => m_soundEnabledButton;

    public Button? SoundDisabledButton => m_soundDisabledButton;

    public Button? RateUsButton => m_rateUsButton;

    public Button? ChangeLanguageButton => m_changeLanguageButton;

    public Button? ChangeProfileButton => m_changeProfileButton;

    public Button? CloseWindowButton => m_closeWindowButton;

    public Button? QuitButton => m_quitButton;

    public Button? PrivacyPolicyButton => m_privacyPolicyButton;

    public SoundPatterns? Sounds => m_sounds;

    public CanvasGroup? FbCanvasGroup => m_fbCanvasGroup;

    public Button? FbLogin => m_fbLogin;

    public Label? FbLogInText => m_fbLogInText;

    public Label? FbLogOutText => m_fbLogOutText;

    public CanvasGroup? AppleCanvasGroup => m_appleCanvasGroup;

    public Button? AppleLogInButton => m_appleLogInButton;

    public Label? AppleLogInText => m_appleLogInText;

    public Label? AppleLogOutText => m_appleLogOutText;

    public Label? NameUser => m_nameUser;

    public CanvasGroup? GoogleCanvasGroup => m_googleCanvasGroup;

    public Button? GoogleLogInButton => m_googleLogInButton;

    public Label? GoogleLogInText => m_googleLogInText;

    public Label? GoogleLogOutText => m_googleLogOutText;

    public Label? GoogleNameUser => m_googleNameUser;

    public Label? VersionText => m_versionText;
}
