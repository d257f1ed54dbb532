namespace Lanternmoor.Game;

/// <summary>
/// The daily offer popup's view. <see cref="Initialize"/> wires the tap area, the no-connection buttons and the
/// explanation button, sets the visit up and slides the lantern keeper in; the first <see cref="Show"/> of this
/// instance scales the popup in and starts the visit (a later show, when the explanation window above it closes,
/// repeats nothing); <see cref="Close"/> unwires, slides the keeper out and scales the popup away before the
/// window goes.
/// </summary>
public class DailyOfferPopup : BaseWindow<DailyOfferViewModel, DailyOfferMediator>
{
    private bool m_isShownAnimationPlayed;

    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is { } m)
        {
            var vm = m_viewModel;
            OnClick(vm.m_tapToButton, m.OnTapToContinueButtonClick);
            OnClick(vm.m_noInternetCloseButton, m.OnCloseButtonClick);
            OnClick(vm.m_noInternetRefreshButton, m.OnRefreshInternetButtonClick);
            OnClick(vm.m_coreLoopButton, m.OnCoreLoopButtonClick);
        }

        Mediator?.InitializePopupAction();
        PlayCharacterAnimation(isHide: false, delay: 0.3f);
    }

    public override void Show()
    {
        base.Show();
        if (m_isShownAnimationPlayed)
        {
            return;
        }

        PlayShowAnimation(hide: false, null);
        Mediator?.UpdatePopupAction();
    }

    public override void Close()
    {
        LetGoOfBindings();
        PlayCharacterAnimation(isHide: true, delay: 0f);
        PlayShowAnimation(hide: true, () => base.Close());
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.DisposePopupAction();
    }

    private void PlayCharacterAnimation(bool isHide, float delay)
    {
        var vm = m_viewModel;
        if (vm.m_characterObject is not { } character || vm.m_hidedCharacterPostion is not { } hidden || vm.m_regularCharacterPostion is not { } shown)
        {
            return;
        }

        var from = isHide ? shown : hidden;
        var to = isHide ? hidden : shown;
        character.AnchoredPosition = from.AnchoredPosition;
        character.TweenAnchorPosX(to.AnchoredPosition.X, vm.m_characterAnimationDuration).SetEase(vm.m_characterAnimationEase).SetDelay(delay).SetTarget(character);
    }

    private void PlayShowAnimation(bool hide, Action? onComplete)
    {
        m_isShownAnimationPlayed = true;
        var vm = m_viewModel;
        var from = hide ? vm.m_animationShownScale : vm.m_animationHiddenScale;
        var to = hide ? vm.m_animationHiddenScale : vm.m_animationShownScale;
        Tween? last = null;
        foreach (var part in new Transform?[] { vm.m_animationShowParent, vm.m_coreLoopButton?.Transform })
        {
            if (part is null)
            {
                continue;
            }

            part.LocalScale = from;
            last = part.TweenScale(to, vm.m_animationDuration).SetEase(vm.m_animationEase).SetTarget(part);
        }

        if (onComplete is null)
        {
            return;
        }

        if (last is null)
        {
            onComplete();
            return;
        }

        last.OnComplete(onComplete);
    }
}
