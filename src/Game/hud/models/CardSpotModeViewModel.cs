namespace Lanternmoor.Game;

/// <summary>
/// The card-spot controls of the level panel: the face-down stack of fake cards, the skip-card button, the
/// line-hint ring on the button and the owl of the skip hint with its two clips.
/// </summary>
[Serializable]
public class CardSpotModeViewModel : SidePanelViewModel
{
    public GameObject? m_fakePanel;
    public Button? m_buttonSkipCard;
    public GameObject? m_lineHintAnimationHolder;
    public GameObject? m_hintAnimationHolder;
    public SkeletonGraphic? m_hintAnimator;
    public string m_hintIdleAnimClip = "idle";
    public string m_hintShowAnimClip = "show";

    public GameObject? FakePanel => m_fakePanel;

    public Button? ButtonSkipCard => m_buttonSkipCard;

    public GameObject? LineHintAnimationHolder => m_lineHintAnimationHolder;

    public GameObject? HintAnimationHolder => m_hintAnimationHolder;

    public SkeletonGraphic? HintAnimator => m_hintAnimator;

    public string HintIdleAnimClip => m_hintIdleAnimClip;

    public string HintShowAnimClip => m_hintShowAnimClip;
}
