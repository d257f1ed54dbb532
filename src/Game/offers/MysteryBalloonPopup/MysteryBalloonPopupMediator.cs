/*
 * Runs the balloon's flight and the tap that leads to an advertisement. SetModel has to come
 * before Initialize, which dresses the balloon and starts a fresh path, and which the popup calls
 * again each time it brings the balloon back. A tap pauses the flight and goes through
 * OnAdButtonClick, ShowAd and OnAdClosed, with m_isAdPending marking the time in between.
 * OnAdClosed then reports to the handler and raises OnCloseAction, to which the popup has tied the
 * handler's CloseBalloon.
 */
namespace Lanternmoor.Game;

/// <summary>The balloon popup's logic.</summary>
public interface IMysteryBalloonPopupMediator : IMediator
{
    event Action OnCloseAction;

    void Initialize();

    void CloseWindow();

    void OnAdButtonClick();

    void PauseBalloon();

    void ResumeBalloon();
}

/// <summary>
/// Dresses the balloon in the handler's colour, flies it along a looping path from its spawn corner, and on a tap
/// plays the royal crown and then the advertisement; when the advertisement closes (or fails) the balloon recharges,
/// the reward is granted only when the advertisement paid out, and the popup asks to be closed.
/// </summary>
public class MysteryBalloonPopupMediator : IMysteryBalloonPopupMediator
{
    /// <summary>The shortest time one move of the path takes, for a balloon whose speed the file leaves at 0.</summary>
    public const float MIN_SECONDS_PER_MOVE = 0.5f;

    private readonly MysteryBalloonHandler m_mysteryBalloonHandler;
    private readonly IMysteryBalloonPopupRuntimeData m_runtimeData;
    private readonly IRoyalClubController m_royalClubController;
    private readonly MotivationADSHolder m_motivationAdsHolder;
    private readonly List<Vector3> m_randomWayPositions = new();
    private MysteryBalloonPopupViewModel? m_viewModel;
    private PathTween? m_balloonTween;
    /// <summary>
    /// Set by the advertisement's reward callback and read in OnAdClosed, so a payout has to be
    /// reported before the close to be granted.
    /// </summary>
    private bool m_isRewardConfirmed;
    /// <summary>
    /// True from an accepted tap until the first closing or failure callback; it turns away further
    /// taps and a second callback.
    /// </summary>
    private bool m_isAdPending;

    public MysteryBalloonPopupMediator(MysteryBalloonHandler mysteryBalloonHandler, IMysteryBalloonPopupRuntimeData runtimeData, IRoyalClubController royalClubController,
        MotivationADSHolder motivationAdsHolder)
    {
        m_mysteryBalloonHandler = mysteryBalloonHandler;
        m_runtimeData = runtimeData;
        m_royalClubController = royalClubController;
        m_motivationAdsHolder = motivationAdsHolder;
    }

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check even when nobody
    /// listens.
    /// </summary>
    public event Action OnCloseAction = static () => { };

    public IReadOnlyList<Vector3> Path => m_randomWayPositions;

    public RandomSource Random { get; set; } = RandomSource.Global;

    public bool IsFlying => m_balloonTween is { IsPlaying: true };

    /// <summary>
    /// A view model of another type becomes null here, and Initialize then returns without doing
    /// anything.
    /// </summary>
    public void SetModel(IViewModel viewModel) => m_viewModel = viewModel as MysteryBalloonPopupViewModel;

    /// <summary>
    /// <paramref name="moves"/> pairs of points on two different edges of the area, then the last point once more and
    /// the top-right corner: 2 × moves + 2 points.
    /// </summary>
    public static List<Vector3> BuildPath(RandomSource random, int moves, (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopLeft, Vector2 TopRight) c)
    {
        Vector2 OnEdge(int edge)
        {
            var (from, to) = (MysteryBalloonEdge)edge switch
            {
                MysteryBalloonEdge.Bottom => (c.BottomLeft, c.BottomRight),
                MysteryBalloonEdge.Right => (c.BottomRight, c.TopRight),
                MysteryBalloonEdge.Top => (c.TopLeft, c.TopRight),
                _ => (c.BottomLeft, c.TopLeft),
            };
            // A random value of 0.25 lands a quarter of the way from the edge's first corner to
            // its second.
            return from + ((to - from) * random.Value);
        }

        var points = new List<Vector3>(moves * 2 + 2);
        for (var i = 0; i < moves; i++)
        {
            var edge = random.Range(0, 4);
            // Adding 1 to 3 and wrapping at 4 cannot give the same edge again: edge 3 with an
            // offset of 2 gives 5 % 4 = 1.
            var other = (edge + random.Range(1, 4)) % 4;
            points.Add(new Vector3(OnEdge(edge), 0f));
            points.Add(new Vector3(OnEdge(other), 0f));
        }

        // With no moves there is no last point to repeat, and the path is the top-right corner
        // alone; with 3 moves it has 6 + 1 + 1 = 8 points.
        if (points.Count > 0)
        {
            points.Add(points[^1]);
        }

        points.Add(new Vector3(c.TopRight, 0f));
        return points;
    }

    public void Initialize()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        // The crown is given the check itself, not its result, while the line after next asks it
        // once to choose the question mark.
        vm.m_animatedRoyalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        vm.m_animatedRoyalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
        var royal = m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns();
        var payload = m_runtimeData.BalloonSpritePayload;
        if (vm.m_balloonImage is not null)
        {
            vm.m_balloonImage.Sprite = payload.MainImage;
        }

        var question = royal ? vm.m_smallQuestionImage : vm.m_regularQuestionImage;
        // Both marks are set each time, because the royal state may have changed since the balloon
        // last flew.
        OfferViews.Show(vm.m_smallQuestionImage?.GameObject, royal);
        OfferViews.Show(vm.m_regularQuestionImage?.GameObject, !royal);
        if (question is not null)
        {
            question.Sprite = payload.QuestionImage;
        }

        // The old path is killed before a new one is built; otherwise two looping tweens would
        // pull the same balloon.
        m_balloonTween?.Kill();
        m_randomWayPositions.Clear();
        // The area is fitted to the scene before its corners and the spawn point are read, so the
        // path keeps to the current band.
        if (vm.m_flightArea is { } area)
        {
            MysteryBalloonPopupTemplate.FitFlightArea(area, m_runtimeData.BalloonType);
        }

        m_randomWayPositions.AddRange(BuildPath(Random, vm.m_numberOfMoves, vm.Corners));
        if (vm.m_objectToMove is not { } balloon)
        {
            return;
        }

        balloon.LocalPosition = new Vector3(vm.SpawnPoint(m_runtimeData.NextSpawnPosition), 0f);
        // BalloonSpeed is seconds per move, so a larger value flies slower: 2 with 5 moves gives
        // 10 s for one pass, and 0 is raised to 0.5, giving 2.5 s.
        var duration = Math.Max(m_runtimeData.BalloonSpeed, MIN_SECONDS_PER_MOVE) * vm.m_numberOfMoves;
        // The path runs back and forth without end, and unscaled, so a zero time scale does not
        // stop it. Its target is the balloon's object, not the popup's, which keeps it apart from
        // the fade that the popup kills by its own object.
        m_balloonTween = balloon.TweenLocalPath(m_randomWayPositions, duration, PathType.CatmullRom, 10)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(balloon.GameObject);
    }

    /// <summary>
    /// The popup calls this before its base Close, so the endless tween is stopped before the
    /// window goes.
    /// </summary>
    public void CloseWindow()
    {
        m_balloonTween?.Kill();
        m_balloonTween = null;
        m_randomWayPositions.Clear();
    }

    public void OnAdButtonClick()
    {
        if (m_isAdPending)
        {
            return;
        }

        // Set before ShowAd starts, because ShowAd can wait on the crown's animation and a second
        // tap may arrive meanwhile.
        m_isAdPending = true;
        PauseBalloon();
        _ = ShowAd();
    }

    public void PauseBalloon() => m_balloonTween?.Pause();

    public void ResumeBalloon() => m_balloonTween?.Play();

    private async Task ShowAd()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.m_adButton is not null)
        {
            vm.m_adButton.Interactable = false;
        }

        if (vm.m_animatedRoyalElement is not null)
        {
            await vm.m_animatedRoyalElement.OnButtonClicked();
        }

        if (vm.m_adButton is not null)
        {
            vm.m_adButton.Interactable = true;
        }

        // Read after the crown's wait, so the placement follows the balloon the handler holds at
        // that moment; a value not listed throws.
        var placement = m_mysteryBalloonHandler.CurrentActiveBaloon switch
        {
            MysteryBalloonType.None => AdPlacementType.None,
            MysteryBalloonType.StarBuildingBalloon => AdPlacementType.BalloonOfferStarbuilding,
            MysteryBalloonType.PuzzleBalloon => AdPlacementType.BalloonOfferPuzzle,
            var other => throw new ArgumentOutOfRangeException(nameof(other), other, "[MysteryBalloonPopup] No placement for this balloon."),
        };
        // OnAdClosed is passed for both closing and failure, so either way the balloon recharges
        // and the popup closes; the reward callback only sets the flag.
        m_motivationAdsHolder.ShowRewardedAD(placement, () => m_isRewardConfirmed = true, OnAdClosed, () => OfferViews.Show(vm.m_objectToMove?.GameObject, false), OnAdClosed, string.Empty);
    }

    private void OnAdClosed()
    {
        if (!m_isAdPending)
        {
            return;
        }

        // Cleared before the handler is called, so a repeated callback stops at the check above
        // and cannot recharge or reward twice.
        m_isAdPending = false;
        m_mysteryBalloonHandler.TriggerBalloonRecharge();
        if (m_isRewardConfirmed)
        {
            m_mysteryBalloonHandler.TriggerBalloonReward();
        }

        // Raised last, since the handler closes the popup in answer to it.
        OnCloseAction();
    }
}
