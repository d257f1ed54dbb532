/*
 * Holds the references and timings of the bags event's level pieces and has no behaviour of its
 * own. Each property works on the public field of the same name, so a change through either is
 * seen by both. The panels, fill bars and duration can be set through properties; the rest are
 * read-only there, though list contents can still be changed. Object references may be null until
 * assigned, while presets and lists start as empty instances.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The bags event's level pieces: the two placements of its progress panel with their bars, the bag and reward
/// templates, the holder they appear at, the flights per rewards level and the bar chosen on entry.
/// </summary>
[Serializable]
public class BagsEventViewModel : SidePanelViewModel
{
    public GameObject? m_upperViewPanel;
    public GameObject? m_bottomViewPanel;
    public Image? m_upperFillBar;
    public Image? m_bottomFillBar;
    /// <summary>
    /// Stays at 0.5 unless serialized data or the BarFillDuration setter gives another value.
    /// </summary>
    public float m_barFillDuration = 0.5f;
    public List<BagsViewPreviewPresets> m_previewPresets = new();
    public GameObject? m_animatedBagElement;
    public GameObject? m_rewardPrefab;
    public Transform? m_rewardHolder;
    /// <summary>
    /// A lone preset, unlike the lists for the larger rewards, so code handling them all must treat
    /// this one separately.
    /// </summary>
    public AnimationModelPreset m_singleWildCardPreset = new();
    public List<AnimationModelPreset> m_doubleWildCardPreset = new();
    public List<AnimationModelPreset> m_tripleWildCardPreset = new();
    public List<AnimationModelPreset> m_tripleCardAndHourGlassPreset = new();
    public List<AnimationModelPreset> m_fullBagPreset = new();
    public Image? m_currentFillBar;

    public GameObject? UpperViewPanel { get => m_upperViewPanel; set => m_upperViewPanel = value; }

    public GameObject? BottomViewPanel { get => m_bottomViewPanel; set => m_bottomViewPanel = value; }

    public Image? UpperFillBar { get => m_upperFillBar; set => m_upperFillBar = value; }

    public Image? BottomFillBar { get => m_bottomFillBar; set => m_bottomFillBar = value; }

    public float BarFillDuration { get => m_barFillDuration; set => m_barFillDuration = value; }

    public List<BagsViewPreviewPresets> PreviewPresets => m_previewPresets;

    public GameObject? AnimatedBagElement => m_animatedBagElement;

    public GameObject? RewardPrefab => m_rewardPrefab;

    public Transform? RewardHolder => m_rewardHolder;

    public AnimationModelPreset SingleWildCardPreset => m_singleWildCardPreset;

    public List<AnimationModelPreset> DoubleWildCardPreset => m_doubleWildCardPreset;

    public List<AnimationModelPreset> TripleWildCardPreset => m_tripleWildCardPreset;

    public List<AnimationModelPreset> TripleCardAndHourGlassPreset => m_tripleCardAndHourGlassPreset;

    public List<AnimationModelPreset> FullBagPreset => m_fullBagPreset;

    /// <summary>
    /// Has no setter: the chosen bar is written to m_currentFillBar directly, and readers get null
    /// until then.
    /// </summary>
    public Image? CurrentFillBar => m_currentFillBar;
}
