namespace Lanternmoor.Game;

/// <summary>
/// Put on buttons and toggles: its operations are bound to their pointer-enter and click events and play the
/// named interface sounds through the application's <see cref="AudioController"/>. The names are read from
/// the game's constants on every call. The window's container gives it the controller and the constants; a
/// copy nobody injected (a template built alone in a test) plays nothing.
/// </summary>
public class SoundPatterns : Component
{
    private AudioController? m_audioController;
    private GlobalConst? m_constants;

    [Inject]
    public void Construct(AudioController audioController, GlobalConst constants)
    {
        m_audioController = audioController;
        m_constants = constants;
    }

    public string m_buttonEnterSound => m_constants?.BUTTON_ENTER ?? string.Empty;

    public string m_buttonClickSound => m_constants?.BUTTON_CLICK ?? string.Empty;

    public string m_buttonCheckSound => m_constants?.BUTTON_CHECK ?? string.Empty;

    public string m_coreLoopSound => m_constants?.CORELOOP_SOUND ?? string.Empty;

    public string m_mainMenuClickSound => m_constants?.MAIN_MENU_CLICK ?? string.Empty;

    public string m_exitToMainMenuClickSound => m_constants?.EXIT_TO_MAIN_MENU_CLICK ?? string.Empty;

    public string m_checkBoxClickSound => m_constants?.CHECKBOX_CLICK ?? string.Empty;

    public string m_openNoteSound => m_constants?.OPEN_NOTE_SOUND ?? string.Empty;

    public string m_ingameMenuPressSound => m_constants?.INGAME_MENU_PRESS ?? string.Empty;

    public string m_mirrorBuySound => m_constants?.MIRROR_BUY_SOUND ?? string.Empty;

    public string m_starPointSound => m_constants?.STAR_POINT_SOUND ?? string.Empty;

    public string m_starClickSound => m_constants?.STAR_CLICK ?? string.Empty;

    public void OnButtonMouseEnter() => Play(m_buttonEnterSound);

    public void OnButtonMouseEnter(Toggle? toggle)
    {
        if (toggle is not null && !toggle.IsOn)
        {
            Play(m_buttonEnterSound);
        }
    }

    public void OnButtonMouseEnter(Button? button)
    {
        if (button is not null && button.Interactable)
        {
            Play(m_buttonEnterSound);
        }
    }

    public void OnButtonMouseClick() => Play(m_buttonClickSound);

    public void OnCoreLoopButtonPressed() => Play(m_coreLoopSound);

    public void PlayBtnCheck() => Play(m_buttonCheckSound);

    public void PlayMenuButtonClick() => Play(m_mainMenuClickSound);

    public void PlayExitToMenuClick() => Play(m_exitToMainMenuClickSound);

    public void PlayCheckBoxClick() => Play(m_checkBoxClickSound);

    public void PlayOpenNote() => Play(m_openNoteSound);

    public void PlayIngameMenuPress() => Play(m_ingameMenuPressSound);

    public void PlayMirrorBuy() => Play(m_mirrorBuySound);

    public void PlayStarOver(Button? button)
    {
        if (button is not null && button.Interactable)
        {
            Play(m_starPointSound);
        }
    }

    public void PlayStarClick() => Play(m_starClickSound);

    private void Play(string name)
    {
        if (name.Length > 0)
        {
            m_audioController?.PlaySound(name);
        }
    }
}
