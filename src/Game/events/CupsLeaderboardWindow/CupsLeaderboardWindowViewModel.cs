/*
 * Holds the controls and layout numbers of the cups leaderboard window. The getters hand on the
 * public fields with no check or copy, so a changed field shows at the next read. The mediator
 * sees only the interface and passes over a control that is null, which lets a window go without
 * some of them.
 */
namespace Lanternmoor.Game;

public interface ICupsLeaderboardWindowViewModel : IViewModel
{
    /// <summary>
    /// Up from the table request until the player's row is centred, the climb has ended or the
    /// request has failed.
    /// </summary>
    GameObject? WindowRaycastBlocker { get; }

    Button? CloseWindowButton { get; }

    Button? PlayButton { get; }

    Button? HelpButton { get; }

    Label? TimerText { get; }

    Label? PlayButtonText { get; }

    RectTransform? ScrollRectRect { get; }

    RectTransform? ContentHolder { get; }

    /// <summary>
    /// Without it, or without ContentHolder, ShowScoreTable builds no rows.
    /// </summary>
    Func<Transform, CupsLeaderboardElement>? LeaderboardElement { get; }

    CupsRewardCollectElement? RewardCollectElement { get; }

    /// <summary>
    /// The mediator scrolls by writing this transform's anchored Y.
    /// </summary>
    RectTransform? ScrollRect { get; }

    /// <summary>
    /// Decides both the centring and the scroll limit: with 6 in view, rows 74 high and 20 of them,
    /// place 10 gives (10 - 4) * 74 = 444, under the limit of 74 * (20 - 6) = 1036.
    /// </summary>
    int TotalVisibleElementsCount { get; }

    float ElementHeight { get; }

    AnimationCurve CustomEaseCurve { get; }

    float AnimationDuration { get; }
}

/// <summary>
/// The cups leaderboard's controls and its layout choices: six rows of 74 in view, the climb of the player's row in
/// 1.45 s eased out. The row template is a factory that builds a row under the given parent.
/// </summary>
public sealed class CupsLeaderboardWindowViewModel : ICupsLeaderboardWindowViewModel
{
    public GameObject? m_windowRaycastBlocker;
    public Button? m_closeWindowButton;
    public Button? m_playButton;
    public Button? m_helpButton;
    public Label? m_timerText;
    public Label? m_playButtonText;
    public RectTransform? m_scrollRectRect;
    public RectTransform? m_contentHolder;
    public Func<Transform, CupsLeaderboardElement>? m_leaderboardElement;
    public CupsRewardCollectElement? m_rewardCollectElement;
    public RectTransform? m_scrollRect;
    public int m_totalVisibleElementsCount = 6;
    public float m_elementHeight = 74f;

    /// <summary>Ease-out: quick at first, settling on the new place.</summary>
    public AnimationCurve m_customEaseCurve = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
    public float m_animationDuration = 1.45f;

    public GameObject? WindowRaycastBlocker => m_windowRaycastBlocker;

    public Button? CloseWindowButton => m_closeWindowButton;

    public Button? PlayButton => m_playButton;

    public Button? HelpButton => m_helpButton;

    public Label? TimerText => m_timerText;

    public Label? PlayButtonText => m_playButtonText;

    public RectTransform? ScrollRectRect => m_scrollRectRect;

    public RectTransform? ContentHolder => m_contentHolder;

    public Func<Transform, CupsLeaderboardElement>? LeaderboardElement => m_leaderboardElement;

    public CupsRewardCollectElement? RewardCollectElement => m_rewardCollectElement;

    public RectTransform? ScrollRect => m_scrollRect;

    public int TotalVisibleElementsCount => m_totalVisibleElementsCount;

    public float ElementHeight => m_elementHeight;

    public AnimationCurve CustomEaseCurve => m_customEaseCurve;

    public float AnimationDuration => m_animationDuration;

    /// <summary>
    /// Has to be set before a table arrives: while it is null or its window is no longer alive,
    /// both table callbacks return at once.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
