using Lanternmoor.Engine;
namespace Lanternmoor.Game;

/// <summary>
/// The tarot offer popup's view: <see cref="Initialize"/> (right after the window is made) wires the collect,
/// watch, tutorial and tip buttons and starts the deal without waiting; <see cref="Dispose"/> ends the mediator's
/// flows and <see cref="Close"/> unwires the buttons and destroys the window.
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

        Wire(m, true);
        _ = m.InitializePopupAction();
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.Dispose();
    }

    public override void Close()
    {
        if (Mediator is { } m)
        {
            Wire(m, false);
        }

        base.Close();
    }

    private void Wire(TaroOfferPopupMediator m, bool on)
    {
        var vm = m_viewModel;
        Set(vm.m_getRewardButton, m.GetOfferButtonClick);
        Set(vm.m_watchAdButton, m.WatchAdButtonClick);
        Set(vm.m_tutorialWatchButton, m.OnTutorialAdButtonClick);
        Set(vm.m_tipButton, m.OnTipButtonClick);

        void Set(Button? button, Action action)
        {
            button?.OnClick.RemoveListener(action);
            if (on)
            {
                button?.OnClick.AddListener(action);
            }
        }
    }
}
