/*
 * Holds the scene references and the tuning values for the animation that plays when a cups
 * leaderboard reward is collected. The class keeps both in public fields that can be written from
 * outside, while the interface exposes the references as read-only properties over those fields.
 * No step is run or timed here; the code that plays the animation has to read the values and apply
 * them.
 */
namespace Lanternmoor.Game;

public interface IRewardCollectViewModel
{
    GameObject? WindowContent { get; }

    GameObject? RewardContent { get; }

    /// <summary>
    /// The list is never null and starts empty, unlike the single references, which stay null until
    /// assigned and need a check before use.
    /// </summary>
    IReadOnlyList<GameObject> WindowObjectsToControl { get; }

    GameObject? ShineObject { get; }

    Label? RewardCountText { get; }

    GameObject? RewardParentObject { get; }

    CupsLeaderboardWindow? CupsLeaderboardWindow { get; }

    TapToContinueAnimatorController? TapToContinueAnimator { get; }

    Button? TapToContinueButton { get; }

    CanvasGroup? FadeCanvas { get; }

    CanvasGroup? RewardTextCanvas { get; }

    /// <summary>
    /// Typed as the concrete class because the delays, durations and eases are fields there and not
    /// interface members.
    /// </summary>
    RewardCollectViewModel Timings { get; }
}

/// <summary>
/// The collection layer's controls and its timings (seconds, measured from the claim; the template may change any of
/// them): the flight of the reward, its growth, the shrink of the table, the backdrop, the count, the shine and the
/// tap label.
/// </summary>
public sealed class RewardCollectViewModel : IRewardCollectViewModel
{
    public GameObject? m_windowContent;
    public GameObject? m_rewardContent;
    public List<GameObject> m_windowObjectsToControl = new();
    public GameObject? m_shineObject;
    public Label? m_rewardCountText;
    public GameObject? m_rewardParentObject;
    public CupsLeaderboardWindow? m_cupsLeaderboardWindow;
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public Button? m_tapToContinueButton;
    public CanvasGroup? m_fadeCanvas;
    public CanvasGroup? m_rewardTextCanvas;

    /// <summary>
    /// Delays count from one common start, so changing one does not shift the others. With the
    /// defaults the flight runs from 0.5 to 1.7 and the growth from 0.5 to 1.5.
    /// </summary>
    public float m_rewardMoveDelay = 0.5f;
    public float m_rewardChangeSizeDelay = 0.5f;
    public float m_windowCloseDelay = 0.8f;
    public float m_windowFadeDelay = 1.0f;
    public float m_rewardTextFadeDelay = 1.2f;
    public float m_rewardShineDelay = 1.2f;
    public float m_tapToContinueDelay = 1.4f;
    public Vector3 m_windowHiddenSize = Vector3.Zero;
    /// <summary>
    /// With its 0.8 delay the shrink ends at 1.6, as do the backdrop (1.0 + 0.6) and the count (1.2
    /// + 0.4); retune them together to keep that shared end.
    /// </summary>
    public float m_windowCloseDuration = 0.8f;
    public Ease m_windowCloseEase = Ease.Linear;
    public float m_windowFadeEndValue = 1f;
    public float m_windowFadeDuration = 0.6f;
    public Ease m_windowFadeEase = Ease.Linear;
    public float m_rewardTextFadeEndValue = 1f;
    public float m_rewardTextFadeDuration = 0.4f;
    public Ease m_rewardTextFadeEase = Ease.Linear;
    public float m_rewardMoveDuration = 1.2f;
    public Ease m_rewardMoveEase = Ease.Linear;
    public Vector2 m_rewardEndSize = new(1.7f, 1.7f);
    public float m_rewardSizeDuration = 1.0f;
    public Ease m_rewardSizeEase = Ease.Linear;
    public Vector3 m_rewardPunchForce = Vector3.One;
    /// <summary>
    /// The punch has no delay field of its own, so its start must come from the code that plays it.
    /// </summary>
    public float m_rewardPunchDuration = 0.3f;
    public Ease m_rewardPunchEase = Ease.Linear;

    public GameObject? WindowContent => m_windowContent;

    public GameObject? RewardContent => m_rewardContent;

    public IReadOnlyList<GameObject> WindowObjectsToControl => m_windowObjectsToControl;

    public GameObject? ShineObject => m_shineObject;

    public Label? RewardCountText => m_rewardCountText;

    public GameObject? RewardParentObject => m_rewardParentObject;

    public CupsLeaderboardWindow? CupsLeaderboardWindow => m_cupsLeaderboardWindow;

    public TapToContinueAnimatorController? TapToContinueAnimator => m_tapToContinueAnimator;

    public Button? TapToContinueButton => m_tapToContinueButton;

    public CanvasGroup? FadeCanvas => m_fadeCanvas;

    public CanvasGroup? RewardTextCanvas => m_rewardTextCanvas;

    /// <summary>
    /// Returns this same instance, not a copy, so a field changed later is seen through it too.
    /// </summary>
    public RewardCollectViewModel Timings => this;
}
