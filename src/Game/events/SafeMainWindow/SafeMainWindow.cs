namespace Lanternmoor.Game;

/// <summary>The safe main window's view: binds its four buttons and hands every step to its mediator.</summary>
public class SafeMainWindow : BaseWindow<SafeMainWindowViewModel, ISafeMainWindowMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        Mediator?.Initialize();
        InitButtons();
    }

    public override void Show()
    {
        base.Show();
        Mediator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        Mediator?.ExecutClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        Mediator?.ExecuteDispose();
        DisposeButtons();
    }

    private void InitButtons()
    {
        m_viewModel.m_helpButton?.OnClick.AddListener(OnHelp);
        m_viewModel.m_buyButton?.OnClick.AddListener(OnBuy);
        m_viewModel.m_closeButton?.OnClick.AddListener(OnClose);
        m_viewModel.m_firstTimeOpenButton?.OnClick.AddListener(OnFirstTime);
    }

    private void DisposeButtons()
    {
        m_viewModel.m_helpButton?.OnClick.RemoveListener(OnHelp);
        m_viewModel.m_buyButton?.OnClick.RemoveListener(OnBuy);
        m_viewModel.m_closeButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.m_firstTimeOpenButton?.OnClick.RemoveListener(OnFirstTime);
    }

    private void OnHelp() => Mediator?.OnHelpButtonClicked();

    private void OnBuy() => Mediator?.OnBuyButtonClick();

    private void OnClose() => Mediator?.OnCloseButtonClick();

    private void OnFirstTime() => Mediator?.OnFirstTimeOpenButtonClick();
}
