namespace Lanternmoor.Game;

/// <summary>The logic of the options window, as its view calls it.</summary>
public interface IOptionsMediator : IShowingMediator
{
    void OnMusicEnabledButtonClick();

    void OnSoundEnabledButtonClick();

    void OnMusicDisabledButtonClick();

    void OnSoundDisabledButtonClick();

    void OnFacebookButtonClick();

    void OnAppleButtonClick();

    void OnChangeLanguageButtonClick();

    void OnChangeProfileButtonClick();

    void OnRateUsButtonClick();

    void OnCloseButtonClick();

    void OnQuitButtonClick();

    void OnPrivacyPolicyButtonClick();
}
