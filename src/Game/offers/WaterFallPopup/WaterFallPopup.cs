using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Tweening;

namespace Lanternmoor.Game;

/// <summary>
/// The waterfall popup's view. <see cref="Initialize"/> subscribes the mediator to the offer's timer and wires the
/// close and tap-to-continue buttons; <see cref="Show"/> grows the panel in the first time and refreshes the row;
/// <see cref="Close"/> unwires everything and shrinks the panel before the window goes.
/// </summary>
public class WaterFallPopup : BaseWindow
{
    public WaterFallPopupViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private IWaterFallPopupMediator? m_mediator;
    private EventHolder? m_eventHolder;
    private bool m_isShownAnimationPlayed;
    private bool m_isClosing;

    public IWaterFallPopupMediator? Mediator => m_mediator;

    public WaterFallPopupViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(WaterFallPopupMediator mediator, EventHolder eventHolder)
    {
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is null || m_eventHolder is null)
        {
            return;
        }

        m_subscriptions.Add(m_eventHolder.SubscribeOnWaterfallTimerTickEvent(m_mediator.WaterfallPopupOfferTimerTick));
        m_viewModel.m_closeButton?.OnClick.AddListener(m_mediator.OnCloseButtonClick);
        m_viewModel.m_tapToContinueButton?.OnClick.AddListener(m_mediator.OnCloseButtonClick);
        m_mediator.InitializePopupAction();
    }

    public override void Show()
    {
        base.Show();
        if (!m_isShownAnimationPlayed && m_viewModel.AnimationShowParent is { } parent)
        {
            m_isShownAnimationPlayed = true;
            parent.LocalScale = m_viewModel.AnimationHiddenScale;
            parent.TweenScale(m_viewModel.AnimationShownScale, m_viewModel.AnimationDuration).SetEase(m_viewModel.AnimationEase).SetUnscaled().SetTarget(GameObject);
        }

        m_mediator?.UpdatePopupAction();
    }

    public override void Close()
    {
        if (m_isClosing)
        {
            return;
        }

        m_isClosing = true;
        Unwire();
        if (m_viewModel.AnimationShowParent is not { } parent || m_viewModel.AnimationDuration <= 0f)
        {
            base.Close();
            return;
        }

        parent.TweenScale(m_viewModel.AnimationHiddenScale, m_viewModel.AnimationDuration).SetEase(m_viewModel.AnimationEase).SetUnscaled()
            .OnComplete(base.Close).SetTarget(GameObject);
    }

    public override void Dispose()
    {
        base.Dispose();
        Unwire();
        m_mediator?.Dispose();
    }

    private void Unwire()
    {
        m_subscriptions.Dispose();
        if (m_mediator is not null)
        {
            m_viewModel.m_closeButton?.OnClick.RemoveListener(m_mediator.OnCloseButtonClick);
            m_viewModel.m_tapToContinueButton?.OnClick.RemoveListener(m_mediator.OnCloseButtonClick);
        }
    }
}
