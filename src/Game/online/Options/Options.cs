namespace Lanternmoor.Game;

/// <summary>
/// The options window's view: each of its twelve buttons goes to one mediator operation; every show refreshes the
/// window through the mediator. Closing destroys it, which takes the listeners and the sign-in hooks off.
/// </summary>
public class Options : ShowingWindow<OptionsViewModel, OptionsMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        var m = Mediator!;
        (Engine.Button? Button, Action Click)[] buttons =
        [
            (m_viewModel.MusicEnabledButton, m.OnMusicEnabledButtonClick),
            (m_viewModel.SoundEnabledButton, m.OnSoundEnabledButtonClick),
            (m_viewModel.MusicDisabledButton, m.OnMusicDisabledButtonClick),
            (m_viewModel.SoundDisabledButton, m.OnSoundDisabledButtonClick),
            (m_viewModel.FbLogin, m.OnFacebookButtonClick),
            (m_viewModel.AppleLogInButton, m.OnAppleButtonClick),
            (m_viewModel.ChangeLanguageButton, m.OnChangeLanguageButtonClick),
            (m_viewModel.ChangeProfileButton, m.OnChangeProfileButtonClick),
            (m_viewModel.RateUsButton, m.OnRateUsButtonClick),
            (m_viewModel.CloseWindowButton, m.OnCloseButtonClick),
            (m_viewModel.PrivacyPolicyButton, m.OnPrivacyPolicyButtonClick),
            (m_viewModel.QuitButton, m.OnQuitButtonClick),
        ];
        foreach (var (button, click) in buttons)
        {
            OnClick(button, click);
        }
    }

    protected override void OnDestroy()
    {
        Mediator?.Dispose();
        base.OnDestroy();
    }
}
