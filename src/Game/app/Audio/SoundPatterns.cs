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

    [Inject]
    public void Construct(AudioController audioController)
    {
        m_audioController = audioController;
    }

    public string m_buttonEnterSound => GlobalConst.BUTTON_ENTER;

    public string m_buttonClickSound => GlobalConst.BUTTON_CLICK;

    public string m_buttonCheckSound => GlobalConst.BUTTON_CHECK;

    public string m_coreLoopSound => GlobalConst.CORELOOP_SOUND;

    public string m_mainMenuClickSound => GlobalConst.MAIN_MENU_CLICK;

    public string m_exitToMainMenuClickSound => GlobalConst.EXIT_TO_MAIN_MENU_CLICK;

    public string m_checkBoxClickSound => GlobalConst.CHECKBOX_CLICK;

    public string m_openNoteSound => GlobalConst.OPEN_NOTE_SOUND;

    public string m_ingameMenuPressSound => GlobalConst.INGAME_MENU_PRESS;

    public string m_mirrorBuySound => GlobalConst.MIRROR_BUY_SOUND;

    public string m_starPointSound => GlobalConst.STAR_POINT_SOUND;

    public string m_starClickSound => GlobalConst.STAR_CLICK;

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
