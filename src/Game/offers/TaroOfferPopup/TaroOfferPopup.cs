namespace Lanternmoor.Game;

/// <summary>
/// The tarot offer popup's view: <see cref="Initialize"/> (right after the window is made) wires the collect,
/// watch, tutorial and tip buttons and starts the deal without waiting; <see cref="Dispose"/> ends the mediator's
/// flows and closing unwires the buttons and destroys the window.
/// </summary>
public class TaroOfferPopup : BaseWindow<TaroOfferPopupViewModel, TaroOfferPopupMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        var vm = m_viewModel;
        OnClick(vm.m_getRewardButton, m.GetOfferButtonClick);
        OnClick(vm.m_watchAdButton, m.WatchAdButtonClick);
        OnClick(vm.m_tutorialWatchButton, m.OnTutorialAdButtonClick);
        OnClick(vm.m_tipButton, m.OnTipButtonClick);
        _ = m.InitializePopupAction();
    }
}
