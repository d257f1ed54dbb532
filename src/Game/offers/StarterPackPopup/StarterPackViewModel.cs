/*
 * Holds the starter pack popup's control references and animation timings as public fields and
 * exposes three of its buttons through a read-only interface. Each button property reads its field
 * on every call, so a field assigned after construction is seen at once. The controls are
 * nullable, so a caller must handle one that was not set.
 */
namespace Lanternmoor.Game;

/// <summary>The starter pack popup's controls and tuning.</summary>
public interface IStarterPackViewModel : IViewModel
{
    Button? AdButton { get; }

    Button? CloseButton { get; }

    Button? TapToContinueButton { get; }
}

/// <summary>References to the starter pack popup's controls, set by its template.</summary>
public class StarterPackViewModel : IStarterPackViewModel
{
    public Button? m_adButton;
    public Button? m_closeButton;
    public Button? m_tapToContinueButton;
    public CanvasGroup? m_elementsToCloseBeforeReward;
    public CanvasGroup? m_claimCanvas;
    public RectTransform? m_rewardParent;
    public List<RectTransform> m_rewardEndPosList = new();
    public TapToContinueAnimatorController? m_tapToAnimator;
    public Func<Transform, GetRewardObject>? m_rewardPrefab;
    public SkeletonGraphic? m_rewardAnimator;
    public string m_idleAnimationClip = StarterBoxRig.Idle;
    public string m_collectAnimationClip = StarterBoxRig.Open;
    public float m_contentFadeDuration = 0.3f;
    public float m_rewardsFlyPathDuration = 0.8f;
    public float m_spineCollectAnimationDelay = 1.2f;
    public AnimatedRoyalElement? m_royalElement;
    public GameObject? m_adIcon;

    public Button? AdButton => m_adButton;

    public Button? CloseButton => m_closeButton;

    public Button? TapToContinueButton => m_tapToContinueButton;

    /// <summary>
    /// Typed as non-null but starts as null, so it must be assigned before anything reads it.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
