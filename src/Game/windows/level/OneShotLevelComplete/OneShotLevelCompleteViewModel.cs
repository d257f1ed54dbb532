/*
 * Holds plain fields that the interface's properties forward on each read, so a changed field is
 * seen at the next read. The clip names default to PotionCharacterRig's constants, which ties this
 * class to the skeleton built there.
 */
namespace Lanternmoor.Game;

/// <summary>The potion character's settings, set by the result window's template.</summary>
public class OneShotLevelCompleteViewModel : IOneShotLevelCompleteViewModel
{
    public GameObject? m_characterObject;
    public RectTransform? m_characterRect;
    public SkeletonGraphic? m_characterGraphic;
    public string m_startIdleClip = PotionCharacterRig.StartIdle;
    public string m_potionFillClip = PotionCharacterRig.PotionFill;
    /// <summary>
    /// With the defaults a win leaves the character idling in place, while a loss ends by sliding
    /// it out.
    /// </summary>
    public bool m_hideAfterWin;
    public string m_winClip = PotionCharacterRig.Win;
    public string m_winIdleClip = PotionCharacterRig.WinIdle;
    public bool m_hideAfterLose = true;
    public string m_loseClip = PotionCharacterRig.Lose;
    public string m_loseIdleClip = PotionCharacterRig.LoseIdle;
    public RectTransform? m_shownPosition;
    /// <summary>
    /// Left null, SlideOut returns at once and the character stays where it is.
    /// </summary>
    public RectTransform? m_hiddenPosition;

    public GameObject? CharacterObject => m_characterObject;

    public RectTransform? CharacterRect => m_characterRect;

    public SkeletonGraphic? CharacterGraphic => m_characterGraphic;

    public string StartIdleClip => m_startIdleClip;

    public string PotionFillClip => m_potionFillClip;

    public bool HideAfterWin => m_hideAfterWin;

    public string WinClip => m_winClip;

    public string WinIdleClip => m_winIdleClip;

    public bool HideAfterLose => m_hideAfterLose;

    public string LoseClip => m_loseClip;

    public string LoseIdleClip => m_loseIdleClip;

    public RectTransform? ShownPosition => m_shownPosition;

    public RectTransform? HiddenPosition => m_hiddenPosition;
}
