using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The floating balloon over the puzzle and star-building scenes, made by <see cref="MysteryBalloonHandler"/> on
/// the window manager's effects layer. <see cref="Initialize"/> wires the tap, the handler's close and the
/// star-building status; <see cref="TriggerHideAnimation"/> fades it out and keeps it for later;
/// <see cref="TriggerUnHideAnimation"/> brings it back with a new look and path; <see cref="Close"/> destroys it.
/// </summary>
public class MysteryBalloonPopup : BaseWindow
{
    public MysteryBalloonPopupViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private IMysteryBalloonPopupMediator? m_mediator;
    private MysteryBalloonHandler? m_mysteryBalloonHandler;
    private EventHolder? m_eventHolder;
    private bool m_isInitialized;

    public bool IsHidden { get; set; }

    public IMysteryBalloonPopupMediator? Mediator => m_mediator;

    public MysteryBalloonPopupViewModel ViewModel => m_viewModel;

    public bool TapsEnabled => m_viewModel.m_adButton?.Interactable ?? false;

    [Inject]
    public void Construct(MysteryBalloonPopupMediator mediator, MysteryBalloonHandler handler, EventHolder eventHolder)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mysteryBalloonHandler = handler;
        m_eventHolder = eventHolder;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_isInitialized || m_mediator is null || m_mysteryBalloonHandler is null || m_eventHolder is null)
        {
            return;
        }

        m_isInitialized = true;
        m_viewModel.m_adButton?.OnClick.AddListener(m_mediator.OnAdButtonClick);
        m_mediator.OnCloseAction += m_mysteryBalloonHandler.CloseBalloon;
        m_subscriptions.Add(m_eventHolder.SubscribeOnTriggerStarBuildingStatusChangeEvent(OnStarBuildingStatusChange));
        m_mediator.Initialize();
        IsHidden = false;
        SetTaps(true);
    }

    public void TriggerHideAnimation()
    {
        m_mediator?.PauseBalloon();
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
        m_mediator?.Initialize();
        m_mediator?.ResumeBalloon();
    }

    public override void Close()
    {
        m_mediator?.CloseWindow();
        base.Close();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_adButton?.OnClick.RemoveListener(m_mediator.OnAdButtonClick);
            if (m_mysteryBalloonHandler is not null)
            {
                m_mediator.OnCloseAction -= m_mysteryBalloonHandler.CloseBalloon;
            }
        }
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
