/*
 * Gathers the controls and settings that several HUD states share. InGamePanel creates one
 * instance and passes the same object to the tutorial, menu, level, map, star-building and puzzle
 * controllers, so what one of them writes here the others read. The panel properties return their
 * fields as they stand at that moment, and MainPanels walks the five panels so that InGamePanel
 * can hide them before it enters its first state. A control stays null until something assigns it.
 */
using Lanternmoor.Engine.Particles;

namespace Lanternmoor.Game;

/// <summary>The controls of the HUD parts shown in every scene: the five panels with their slides, the counters and the menu buttons.</summary>
[Serializable]
public class CommonMenuViewModel
{
    public Transform? m_inGamePanelRootTransform;
    public PanelSlideTween? m_gamePanel;
    public PanelSlideTween? m_starBuildingPanel;
    public PanelSlideTween? m_mapPanel;
    public PanelSlideTween? m_commonPanel;
    public PanelSlideTween? m_puzzlePanel;
    public Button? m_buttonMenu;
    public Button? m_starsCountButton;
    public Label? m_currentChapterText;
    public Label? m_starCountText;
    public GameObject? m_tutorialPanelObject;
    public Image? m_infinityEnergySign;
    public Label? m_energyCount;
    public Button? m_buyEnergyButton;
    public Button? m_toggleEnergyViewButton;
    public RectTransform? m_energyProgressRect;
    public Transform? m_energyCounterPosition;
    public GameObject? m_animatedEnergyPrefab;
    public GameObject? m_energyGlowEffect;
    public ParticleSystem? m_energyGlowParticleEffect;
    public Label? m_crystalCount;
    public Transform? m_crystalCounterPosition;
    public Button? m_buyCrystalButton;
    public GameObject? m_animatedCrystalPrefab;
    public GameObject? m_animatedCrystalRewardPrefab;
    public GameObject? m_crystalGlowEffect;
    public ParticleSystem? m_crystalGlowParticleEffect;
    public GameObject? m_animatedBoosterPrefab;
    public Transform? m_BoosterPosition;
    public RectTransform? m_crystalFlyVFXObject;
    public RectTransform? m_energyFlyVFXObject;
    public RectTransform? m_boosterFlyVFXObject;
    public float m_rewardOnMapAnimationDuration = 0.4f;
    public bool m_openSBWindowAfterLoading;

    /// <summary>
    /// Starts empty and is separate from the five panel fields: assigning a panel does not add it
    /// here, so entries have to be added on their own.
    /// </summary>
    public List<PanelSlideTween> AllPanelAnimations { get; } = new();

    public PanelSlideTween? GamePanelTween => m_gamePanel;

    public PanelSlideTween? StarBuildingPanelTween => m_starBuildingPanel;

    public PanelSlideTween? MapPanelTween => m_mapPanel;

    public PanelSlideTween? CommonPanelTween => m_commonPanel;

    public PanelSlideTween? PuzzlePanelTween => m_puzzlePanel;

    /// <summary>The five panels: game, common, map, star-building and puzzle.</summary>
    public IEnumerable<PanelSlideTween?> MainPanels
    {
        // The body runs only while a caller enumerates, and each step reads its field then. An
        // unset panel still comes out as a null entry: with only the map panel assigned, a walk
        // gives five items, four of them null.
        get
        {
            yield return m_gamePanel;
            yield return m_commonPanel;
            yield return m_mapPanel;
            yield return m_starBuildingPanel;
            yield return m_puzzlePanel;
        }
    }

    public bool OpenSbWindowAfterLoading
    {
        get => m_openSBWindowAfterLoading;
        set => m_openSBWindowAfterLoading = value;
    }

    public float RewardOnMapAnimationDuration => m_rewardOnMapAnimationDuration;
}
