using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// Put on buttons and toggles: its operations are bound to their pointer-enter and click events and play the
/// named interface sounds through the application's <see cref="AudioController"/>. The names are read from
/// the game's constants on every call.
/// </summary>
public class SoundPatterns : Component
{
    private static GlobalConst? s_fallbackConstants;
    private AudioController? m_audioController;

    public string m_buttonEnterSound => Constants.BUTTON_ENTER;

    public string m_buttonClickSound => Constants.BUTTON_CLICK;

    public string m_buttonCheckSound => Constants.BUTTON_CHECK;

    public string m_coreLoopSound => Constants.CORELOOP_SOUND;

    public string m_mainMenuClickSound => Constants.MAIN_MENU_CLICK;

    public string m_exitToMainMenuClickSound => Constants.EXIT_TO_MAIN_MENU_CLICK;

    public string m_checkBoxClickSound => Constants.CHECKBOX_CLICK;

    public string m_openNoteSound => Constants.OPEN_NOTE_SOUND;

    public string m_ingameMenuPressSound => Constants.INGAME_MENU_PRESS;

    public string m_mirrorBuySound => Constants.MIRROR_BUY_SOUND;

    public string m_starPointSound => Constants.STAR_POINT_SOUND;

    public string m_starClickSound => Constants.STAR_CLICK;

    private static GlobalConst Constants => ApplicationAudio.Container()?.m_globalConst ?? (s_fallbackConstants ??= new GlobalConst());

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
        m_audioController ??= ApplicationAudio.Controller();
        m_audioController?.PlaySound(name);
    }
}
