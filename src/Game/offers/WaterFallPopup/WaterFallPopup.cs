namespace Lanternmoor.Game;

/// <summary>
/// The waterfall popup's view. <see cref="Initialize"/> subscribes the mediator to the offer's timer and wires the
/// close and tap-to-continue buttons; <see cref="Show"/> grows the panel in the first time and refreshes the row;
/// <see cref="Close"/> unwires everything and shrinks the panel before the window goes.
/// </summary>
public class WaterFallPopup : BaseWindow<WaterFallPopupViewModel, WaterFallPopupMediator>
{
    private bool m_isShownAnimationPlayed;
    private bool m_isClosing;

    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        Own(Bus.SubscribeOnWaterfallTimerTickEvent(m.WaterfallPopupOfferTimerTick));
        OnClick(m_viewModel.m_closeButton, m.OnCloseButtonClick);
        OnClick(m_viewModel.m_tapToContinueButton, m.OnCloseButtonClick);
        m.InitializePopupAction();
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

        Mediator?.UpdatePopupAction();
    }

    public override void Close()
    {
        if (m_isClosing)
        {
            return;
        }

        m_isClosing = true;
        LetGoOfBindings();
        if (m_viewModel.AnimationShowParent is not { } parent || m_viewModel.AnimationDuration <= 0f)
        {
            base.Close();
            return;
        }

        parent.TweenScale(m_viewModel.AnimationHiddenScale, m_viewModel.AnimationDuration).SetEase(m_viewModel.AnimationEase).SetUnscaled()
            .OnComplete(base.Close).SetTarget(GameObject);
    }
}
