/*
 * Shows one reward on a path and turns its button clicks into two requests carrying the plate's
 * current place. The popup pushes in place, lock state and claim type by payload; the place and
 * last-plate flag are kept, and later pick the arrow and the move. InitializeView sets the plate
 * locked or open, UpdateView renumbers it with its buttons off, and TriggerOpenChainAnimation
 * wakes them. Cancelling m_destroyed ends the collect animation's waits, and m_tipRoutine, linked
 * to it, ends a single tip's wait.
 */
namespace Lanternmoor.Game;

/// <summary>One plate of the snake's path.</summary>
public interface ISnakePopupPlateElement
{
    RectTransform? PlateRect { get; }

    int PlateIndex { get; }

    event Action<int> RequestedAdButtonClick;

    event Action<int> RequestedClaimButtonClick;

    void Construct(EventHolder eventHolder, Func<bool> isRoyalMember);

    void Initialize();

    void InitializeView(ArrowElementPayload payload);

    void SetUpContent(SnakeOfferElementContentPayload payload);

    void UpdateView(ArrowElementPayload payload);

    void TriggerOpenChainAnimation();

    Task TriggerRewardCollectAnimation();

    void TriggerPlateMove();

    void UpdateElementArrow();

    void UpdateInteractableState(bool value);

    void HideTip();

    void Dispose();
}

/// <summary>
/// One plate of the snake offer's winding path: the reward's icon and text (with the unlimited sign for a timed
/// one), its claim or advertisement button, the chain over a locked plate, the arrow to the next plate, the bird
/// that lands once it is taken, and a tip. It never talks to the offer: the popup tells it its place and state and
/// listens to its two requests, each carrying the plate's place.
/// <para>Lifecycle: <see cref="Construct"/>, <see cref="Initialize"/>, <see cref="SetUpContent"/>,
/// <see cref="InitializeView"/>; later <see cref="UpdateView"/> and the animations; <see cref="Dispose"/> last.</para>
/// </summary>
public class SnakePopupPlateElement : Component, ISnakePopupPlateElement
{
    public RectTransform? m_plateRect;
    public Button? m_adButton;
    public Button? m_claimButton;
    public Image? m_rewardImage;
    public Label? m_rewardText;
    public Label? m_claimText;
    public Label? m_adText;
    public FontMaterial? m_regularGreenTextMaterial;
    public FontMaterial? m_regularPurpleTextMaterial;
    public Transform? m_buttonsContainer;
    public GameObject? m_unlimSigh;
    public Transform? m_plateImage;
    public CanvasGroup? m_chainContainer;
    public CanvasGroup? m_birdContainer;
    /// <summary>
    /// Each plate carries an arrow for every place of the path, keyed by place, and shows the one
    /// for where it now sits.
    /// </summary>
    public List<(int Place, Image Arrow)> m_arrowPositionData = new();
    public GameObject? m_adImage;
    public AnimatedRoyalElement? m_royalElement;
    public GameObject? m_tipParent;
    public Button? m_tipButton;
    public GameObject? m_tipView;
    public float m_tipShowDuration = 2.5f;

    private readonly Subscriptions m_bindings = new();
    private EventHolder? m_eventHolder;
    /// <summary>
    /// Answers false until Construct replaces it, so UpdateRoyal can call it without a null check.
    /// </summary>
    private Func<bool> m_isRoyalMember = static () => false;
    /// <summary>
    /// Changed only by InitializeView and UpdateView; both click requests send it.
    /// </summary>
    private int m_currentPlace;
    private bool m_isLastPlate;
    /// <summary>
    /// Set while a tip is open, and still set after the tip has timed out by itself; HideTip clears
    /// it.
    /// </summary>
    private CancellationTokenSource? m_tipRoutine;
    private readonly CancellationTokenSource m_destroyed = new();
    /// <summary>
    /// Starts with an empty handler, so raising it needs no null check.
    /// </summary>
    public event Action<int> RequestedAdButtonClick = static _ => { };

    public event Action<int> RequestedClaimButtonClick = static _ => { };

    public RectTransform? PlateRect => m_plateRect;

    public int PlateIndex => m_currentPlace;

    /// <summary>The last move kind played (for a look at the plate's state).</summary>
    public SnakeOfferAnimationType LastMove { get; private set; } = SnakeOfferAnimationType.Idle;

    /// <summary>
    /// During the opening fade from 1 to 0 the chain stops counting as shown at alpha 0.5, before
    /// its object is switched off.
    /// </summary>
    public bool IsChainShown => m_chainContainer is { Alpha: > 0.5f } && m_chainContainer.GameObject.ActiveSelf;

    public bool IsTipShown => m_tipView?.ActiveSelf ?? false;

    /// <summary>The move a plate plays when it arrives at <paramref name="place"/>.</summary>
    public static SnakeOfferAnimationType MoveKind(int place) => place switch
    {
        <= 2 => SnakeOfferAnimationType.MoveLeft,
        3 => SnakeOfferAnimationType.MoveUp,
        4 or 5 => SnakeOfferAnimationType.MoveRight,
        6 => SnakeOfferAnimationType.MoveUp,
        _ => SnakeOfferAnimationType.Idle,
    };

    /// <summary>
    /// Must come before Initialize, which hands the membership check on to the royal element.
    /// </summary>
    public void Construct(EventHolder eventHolder, Func<bool> isRoyalMember)
    {
        m_eventHolder = eventHolder;
        m_isRoyalMember = isRoyalMember;
    }

    public void Initialize()
    {
        m_bindings.OnClick(m_adButton, OnAdButtonClick);
        m_bindings.OnClick(m_claimButton, OnClaimButtonClick);
        m_bindings.OnClick(m_tipButton, OnTipButtonClick);
        m_royalElement?.Construct(m_isRoyalMember);
    }

    public void SetUpContent(SnakeOfferElementContentPayload payload)
    {
        if (m_rewardImage is not null)
        {
            m_rewardImage.Sprite = payload.RewardImage;
        }

        OfferViews.SetText(m_rewardText, payload.RewardText);
        OfferViews.Show(m_unlimSigh, payload.IsUnlimReward);
    }

    public void InitializeView(ArrowElementPayload payload)
    {
        m_isLastPlate = payload.IsLastPlate;
        m_currentPlace = payload.CurrentPlaceIndex;
        if (m_chainContainer is not null)
        {
            m_chainContainer.GameObject.SetActive(!payload.IsPlateActive);
            // Undoes what the opening animation leaves behind: alpha 0 and scale 1.25.
            m_chainContainer.Alpha = 1f;
            m_chainContainer.Transform.LocalScale = Vector3.One;
        }

        UpdateRoyal();
        if (payload.IsPlateActive)
        {
            SetActiveView();
        }
        else
        {
            SetInActiveView();
        }

        SetUpView(payload.ViewType);
        OfferViews.Show(m_tipParent, !payload.IsPlateActive);
    }

    /// <summary>
    /// Switches the buttons off even for an active payload and leaves the chain alone, because the
    /// plate still has to slide. TriggerOpenChainAnimation unlocks it afterwards.
    /// </summary>
    public void UpdateView(ArrowElementPayload payload)
    {
        m_isLastPlate = payload.IsLastPlate;
        m_currentPlace = payload.CurrentPlaceIndex;
        UpdateRoyal();
        SetUpView(payload.ViewType);
        OfferViews.Show(m_tipParent, !payload.IsPlateActive);
        SetInActiveView();
    }

    /// <summary>The plate becomes the one to take: its buttons wake and its chain falls away.</summary>
    public void TriggerOpenChainAnimation()
    {
        UpdateRoyal();
        SetActiveView();
        OfferViews.Show(m_tipParent, false);
        // Hiding the parent does not end the tip's wait; this does, and also resets the bubble.
        HideTip();
        if (m_chainContainer is { } chain)
        {
            chain.GameObject.SetActive(true);
            // About 0.46. Scale and fade run together over it, and only then is the chain's object
            // switched off.
            var duration = 0.6f / 1.3f;
            Tweens.Sequence()
                .Append(chain.Transform.TweenScale(1.25f, duration))
                .Join(chain.TweenFade(0f, duration))
                .OnComplete(() => chain.GameObject.SetActive(false))
                .SetTarget(GameObject);
        }
    }

    /// <summary>
    /// The tweens are started and not awaited; the task's length comes from the two waits, 0.5 +
    /// 0.65 = 1.15 seconds of real time. Destroying the plate cancels them, and the exception
    /// reaches the caller.
    /// </summary>
    public async Task TriggerRewardCollectAnimation()
    {
        FlyRewardImage();
        if (m_birdContainer is { } bird)
        {
            bird.GameObject.SetActive(true);
            bird.Alpha = 0f;
            bird.Transform.LocalScale = new Vector3(0.4f);
            bird.TweenFade(1f, 0.3f).SetTarget(GameObject);
            bird.Transform.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(GameObject);
        }

        if (m_buttonsContainer is { } buttons)
        {
            // Punch, pause and shrink take 0.1 + 0.1 + 0.2 = 0.4, which fits inside the first wait
            // of 0.5.
            Tweens.Sequence()
                .Append(buttons.TweenPunchScale(new Vector3(0.2f), 0.1f, 10, 1f))
                .AppendInterval(0.1f)
                .Append(buttons.TweenScale(0f, 0.2f))
                .SetTarget(GameObject);
        }

        await MainLoop.Delay(0.5f, realtime: true, token: m_destroyed.Token);
        LastMove = SnakeOfferAnimationType.Dispose;
        m_plateImage?.TweenPunchScale(new Vector3(-0.08f), 0.3f, 4, 0.5f).SetTarget(GameObject);
        await MainLoop.Delay(0.65f, realtime: true, token: m_destroyed.Token);
        if (!m_isLastPlate)
        {
            CurrentArrow()?.TweenFade(0f, 0.3f).SetTarget(GameObject);
        }
    }

    /// <summary>The plate has just been given its new place: it plays the move of that place and its arrow's.</summary>
    public void TriggerPlateMove()
    {
        LastMove = MoveKind(m_currentPlace);
        // Place 1 moves left and tilts by 6, place 4 moves right and tilts by -6. Place 3 moves
        // up: its tilt of 0 is replaced by 4 below and its scale punch is the stronger 0.1. Place
        // 7 is idle and plays no punch.
        var tilt = LastMove switch
        {
            SnakeOfferAnimationType.MoveLeft => 6f,
            SnakeOfferAnimationType.MoveRight => -6f,
            _ => 0f,
        };
        if (m_plateImage is not null && LastMove != SnakeOfferAnimationType.Idle)
        {
            m_plateImage.TweenPunchRotation(new Vector3(0f, 0f, tilt == 0f ? 4f : tilt), 0.4f, 4, 0.5f).SetTarget(GameObject);
            m_plateImage.TweenPunchScale(new Vector3(LastMove == SnakeOfferAnimationType.MoveUp ? 0.1f : 0.05f), 0.4f, 4, 0.5f).SetTarget(GameObject);
        }

        if (!m_isLastPlate && CurrentArrow() is { } arrow)
        {
            arrow.GameObject.SetActive(true);
            arrow.Alpha = 0f;
            arrow.TweenFade(1f, 0.4f).SetTarget(GameObject);
        }
    }

    public void UpdateElementArrow()
    {
        // All arrows go off first, since a new place would otherwise leave the old place's arrow
        // showing.
        foreach (var (_, arrow) in m_arrowPositionData)
        {
            arrow.GameObject.SetActive(false);
        }

        if (!m_isLastPlate && CurrentArrow() is { } current)
        {
            // The arrow tweens change alpha, so it is put back to full here.
            current.Alpha = 1f;
            current.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Touches the advertisement button alone. The popup uses it to switch the button off during a
    /// claim and on again after an unpaid show.
    /// </summary>
    public void UpdateInteractableState(bool value)
    {
        if (m_adButton is not null)
        {
            m_adButton.Interactable = value;
        }
    }

    public void HideTip()
    {
        if (m_tipRoutine is null)
        {
            return;
        }

        // Cancelling makes the waiting tip method leave without hiding the bubble, so it is hidden
        // here. The null field makes a repeated call return at once.
        m_tipRoutine.Cancel();
        m_tipRoutine.Dispose();
        m_tipRoutine = null;
        ShowTipView(false);
    }

    /// <summary>
    /// The destroyed check lets this run after the object has already gone. The tip is closed
    /// first, so the HideTip in OnDestroy finds nothing left to do.
    /// </summary>
    public void Dispose()
    {
        m_bindings.Dispose();
        HideTip();
        if (!GameObject.IsDestroyed)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Only the listeners go; a taken plate stays in the window after its animation.</summary>
    public void ReleaseListeners() => m_bindings.Dispose();

    protected override void OnDestroy()
    {
        // Ends the collect animation's waits and, through the linked source, an open tip's.
        m_destroyed.Cancel();
        HideTip();
        base.OnDestroy();
    }

    /// <summary>
    /// Null when no arrow has this place, since the default tuple holds a null image; with the
    /// template's seven arrows, that is place 7 and beyond.
    /// </summary>
    private Image? CurrentArrow() => m_arrowPositionData.FirstOrDefault(a => a.Place == m_currentPlace).Arrow;

    /// <summary>
    /// Asks for the membership again at each view change, so a membership gained while the popup is
    /// open hides the advertisement icon at the next one.
    /// </summary>
    private void UpdateRoyal()
    {
        OfferViews.Show(m_royalElement?.GameObject, true);
        OfferViews.Show(m_adImage, !m_isRoyalMember());
        m_royalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    /// <summary>
    /// Shows at most one button; a type that is neither Free nor Ad hides both.
    /// </summary>
    private void SetUpView(SnakeOfferClaimType type)
    {
        OfferViews.Show(m_claimButton?.GameObject, type == SnakeOfferClaimType.Free);
        OfferViews.Show(m_adButton?.GameObject, type == SnakeOfferClaimType.Ad);
    }

    private void SetActiveView()
    {
        if (m_adText is not null)
        {
            m_adText.FontMaterial = m_regularPurpleTextMaterial;
        }

        if (m_claimText is not null)
        {
            m_claimText.FontMaterial = m_regularGreenTextMaterial;
        }

        SetButtons(true);
    }

    private void SetInActiveView() => SetButtons(false);

    private void SetButtons(bool interactable)
    {
        if (m_adButton is not null)
        {
            m_adButton.Interactable = interactable;
        }

        if (m_claimButton is not null)
        {
            m_claimButton.Interactable = interactable;
        }
    }

    private void OnClaimButtonClick()
    {
        // The event reaches every waiting plate through the popup, so tips close before the claim
        // is asked for.
        m_eventHolder?.OnTryHideSnakePlateTips();
        RequestedClaimButtonClick(m_currentPlace);
    }

    private void OnAdButtonClick() => _ = OnAdButtonClickAsync();

    private async Task OnAdButtonClickAsync()
    {
        m_eventHolder?.OnTryHideSnakePlateTips();
        // Switched off before the await, so a second tap cannot ask for another advertisement
        // while the royal element is still busy.
        UpdateInteractableState(false);
        if (m_royalElement is not null)
        {
            await m_royalElement.OnButtonClicked();
        }

        // The place is read after the await, so the request carries the plate's place at that
        // moment.
        RequestedAdButtonClick(m_currentPlace);
    }

    private void OnTipButtonClick() => _ = OnTipButtonClickAsync();

    private async Task OnTipButtonClickAsync()
    {
        if (IsTipShown)
        {
            return;
        }

        m_eventHolder?.OnTryHideSnakePlateTips();
        // Clears the source left by a tip that timed out, before a new one takes its field.
        HideTip();
        m_tipRoutine = CancellationTokenSource.CreateLinkedTokenSource(m_destroyed.Token);
        // Kept in a local because HideTip disposes the source and sets the field to null during
        // the wait.
        var token = m_tipRoutine.Token;
        ShowTipView(true);
        try
        {
            await MainLoop.Delay(m_tipShowDuration, realtime: true, token: token);
            // Reached only when the time runs out. A cancelled wait skips it, so an old tip's wait
            // cannot close a newer tip.
            ShowTipView(false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void ShowTipView(bool show)
    {
        // Does nothing while the plate is inactive in the hierarchy; the bubble then keeps its
        // state.
        if (GameObject.ActiveInHierarchy && m_tipView is not null)
        {
            m_tipView.SetActive(show);
        }
    }

    private void FlyRewardImage()
    {
        if (m_rewardImage is not null)
        {
            OfferRewardFlight.Play(m_rewardImage);
        }
    }
}
