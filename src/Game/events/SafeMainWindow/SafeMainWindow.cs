/*
 * Forwards button clicks to the mediator and ties the mediator's setup and release to the window's
 * own. A null mediator turns each forwarded step into a no-op, so clicks then do nothing.
 */
namespace Lanternmoor.Game;

/// <summary>The safe main window's view: binds its four buttons and hands every step to its mediator.</summary>
public class SafeMainWindow : ShowingClosingWindow<SafeMainWindowViewModel, ISafeMainWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.Initialize();
        InitButtons();
    }

    public override void Dispose()
    {
        base.Dispose();
        // Drops the no-ads badge registration that the mediator's Initialize made for this window.
        Mediator?.ExecuteDispose();
    }

    private void InitButtons()
    {
        OnClick(m_viewModel.m_helpButton, OnHelp);
        OnClick(m_viewModel.m_buyButton, OnBuy);
        OnClick(m_viewModel.m_closeButton, OnClose);
        OnClick(m_viewModel.m_firstTimeOpenButton, OnFirstTime);
    }

    private void OnHelp() => Mediator?.OnHelpButtonClicked();

    private void OnBuy() => Mediator?.OnBuyButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnFirstTime() => Mediator?.OnFirstTimeOpenButtonClick();
}
