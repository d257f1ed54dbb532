namespace Lanternmoor.Game;

/// <summary>
/// The floating balloon over the puzzle and star-building scenes, made by <see cref="MysteryBalloonHandler"/> on
/// the window manager's effects layer. <see cref="Initialize"/> wires the tap, the handler's close and the
/// star-building status; <see cref="TriggerHideAnimation"/> fades it out and keeps it for later;
/// <see cref="TriggerUnHideAnimation"/> brings it back with a new look and path; <see cref="Close"/> destroys it.
/// </summary>
public class MysteryBalloonPopup : BaseWindow<MysteryBalloonPopupViewModel, IMysteryBalloonPopupMediator>
{
    private MysteryBalloonHandler? m_mysteryBalloonHandler;
    private bool m_isInitialized;

    public bool IsHidden { get; set; }

    public bool TapsEnabled => m_viewModel.m_adButton?.Interactable ?? false;

    [Inject]
    public void ConstructHandler(MysteryBalloonHandler handler) => m_mysteryBalloonHandler = handler;

    public override void Initialize()
    {
        base.Initialize();
        if (m_isInitialized || Mediator is not { } mediator || m_mysteryBalloonHandler is not { } handler)
        {
            return;
        }

        m_isInitialized = true;
        OnClick(m_viewModel.m_adButton, mediator.OnAdButtonClick);
        Hear(() => mediator.OnCloseAction += handler.CloseBalloon, () => mediator.OnCloseAction -= handler.CloseBalloon);
        Own(Bus.SubscribeOnTriggerStarBuildingStatusChangeEvent(OnStarBuildingStatusChange));
        mediator.Initialize();
        IsHidden = false;
        SetTaps(true);
    }

    public void TriggerHideAnimation()
    {
        Mediator?.PauseBalloon();
        SetTaps(false);
        if (m_viewModel.m_bubbleCanvasGroup is not { } group)
        {
            IsHidden = true;
            return;
        }

        group.TweenFade(0f, m_viewModel.m_hideDuration).SetEase(Ease.Linear).SetUnscaled().OnComplete(() => IsHidden = true).SetTarget(GameObject);
    }

    public void TriggerUnHideAnimation()
    {
        if (m_viewModel.m_bubbleCanvasGroup is { } group)
        {
            Tweens.Kill(GameObject);
            group.Alpha = 1f;
        }

        OfferViews.Show(m_viewModel.m_objectToMove?.GameObject, true);
        IsHidden = false;
        SetTaps(true);
        Mediator?.Initialize();
        Mediator?.ResumeBalloon();
    }

    public override void Close()
    {
        Mediator?.CloseWindow();
        base.Close();
    }

    private void OnStarBuildingStatusChange(StarBuildingStatusType status)
    {
        if (!IsHidden)
        {
            SetTaps(status != StarBuildingStatusType.Building);
        }
    }

    private void SetTaps(bool enabled)
    {
        if (m_viewModel.m_adButton is not { } button)
        {
            return;
        }

        button.Interactable = enabled;
        if (button.GameObject.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = enabled;
        }
    }
}
