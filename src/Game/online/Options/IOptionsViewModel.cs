/*
 * Separates the options mediator from the concrete view model that OptionsTemplate fills while it
 * builds the window. The references are nullable, and the mediator skips a control that is
 * missing.
 */
namespace Lanternmoor.Game;

/// <summary>The options window's controls as its mediator reads them.</summary>
public interface IOptionsViewModel : IViewModel
{
    PaintInBlackGroup? ProfileButton { get; }

    /// <summary>
    /// The template points this at the same button as ChangeProfileButton. The mediator sets
    /// Interactable through it, while ProfileButton changes the look of that button's images.
    /// </summary>
    Button? Button { get; }

    Button? MusicEnabledButton { get; }

    Button? MusicDisabledButton { get; }

    Button? SoundEnabledButton { get; }

    Button? SoundDisabledButton { get; }

    Button? RateUsButton { get; }

    Button? ChangeLanguageButton { get; }

    Button? ChangeProfileButton { get; }

    Button? CloseWindowButton { get; }

    /// <summary>Asks whether to leave the game.</summary>
    Button? QuitButton { get; }

    Button? PrivacyPolicyButton { get; }

    SoundPatterns? Sounds { get; }

    CanvasGroup? FbCanvasGroup { get; }

    Button? FbLogin { get; }

    Label? FbLogInText { get; }

    Label? FbLogOutText { get; }

    CanvasGroup? AppleCanvasGroup { get; }

    Button? AppleLogInButton { get; }

    Label? AppleLogInText { get; }

    Label? AppleLogOutText { get; }

    Label? NameUser { get; }

    CanvasGroup? GoogleCanvasGroup { get; }

    Button? GoogleLogInButton { get; }

    Label? GoogleLogInText { get; }

    Label? GoogleLogOutText { get; }

    Label? GoogleNameUser { get; }

    Label? VersionText { get; }
}
