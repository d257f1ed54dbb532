/*
 * Plain data for one placement: EventSidePanelTemplate fills the fields while it builds the panel,
 * and BagsEventPanelController reads them through the properties to place the rewards and fade the
 * panel.
 */
namespace Lanternmoor.Game;

/// <summary>One placement of the bags panel: where its rewards pause in view before flying on, its canvas group and how it fades out.</summary>
[Serializable]
public class BagsViewPreviewPresets
{
    public string m_presetName = string.Empty;
    public Transform? m_singleCardPreviewPos;
    public Transform? m_doubleFirstCardPreviewPos;
    public Transform? m_doubleSecondCardPreviewPos;
    /// <summary>
    /// The three triple places also serve the cards of the higher levels, where the hourglass and
    /// line hint places are used beside them.
    /// </summary>
    public Transform? m_tripleFirstCardPreviewPos;
    public Transform? m_tripleSecondCardPreviewPos;
    public Transform? m_tripleThirdCardPreviewPos;
    public Transform? m_hourGlassPreviewPos;
    public Transform? m_lineHintPreviewPos;
    /// <summary>
    /// When this is null or destroyed, the controller hides the panel at once and the two fade
    /// values below go unused.
    /// </summary>
    public CanvasGroup? m_panelCanvas;
    /// <summary>
    /// Seconds from the group's current alpha down to 0.
    /// </summary>
    public float m_fadeAnimationDuration = 0.6f;
    public Ease m_fadeAnimationEase = Ease.Linear;

    public string PresetName => m_presetName;

    public Transform? SingleCardPreviewPos => m_singleCardPreviewPos;

    public Transform? DoubleFirstCardPreviewPos => m_doubleFirstCardPreviewPos;

    public Transform? DoubleSecondCardPreviewPos => m_doubleSecondCardPreviewPos;

    public Transform? TripleFirstCardPreviewPos => m_tripleFirstCardPreviewPos;

    public Transform? TripleSecondCardPreviewPos => m_tripleSecondCardPreviewPos;

    public Transform? TripleThirdCardPreviewPos => m_tripleThirdCardPreviewPos;

    public Transform? HourGlassPreviewPos => m_hourGlassPreviewPos;

    public Transform? LineHintPreviewPos => m_lineHintPreviewPos;

    public CanvasGroup? BagsPanelCanvas => m_panelCanvas;

    public float FadeAnimationDuration => m_fadeAnimationDuration;

    public Ease FadeAnimationEase => m_fadeAnimationEase;
}
