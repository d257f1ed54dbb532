using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The safe main window's view: binds its four buttons and hands every step to its mediator.</summary>
public class SafeMainWindow : BaseWindow
{
    public SafeMainWindowViewModel m_viewModel = new();
    private ISafeMainWindowMediator? m_medeiator;

    public ISafeMainWindowMediator? Mediator => m_medeiator;

    public SafeMainWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(ISafeMainWindowMediator mediator)
    {
        m_medeiator = mediator;
        m_viewModel.ThisWindow = this;
        m_medeiator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_medeiator?.Initialize();
        InitButtons();
    }

    public override void Show()
    {
        base.Show();
        m_medeiator?.ExecutShow();
    }

    public override void Close()
    {
        base.Close();
        m_medeiator?.ExecutClose();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_medeiator?.ExecuteDispose();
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

    private void OnHelp() => m_medeiator?.OnHelpButtonClicked();

    private void OnBuy() => m_medeiator?.OnBuyButtonClick();

    private void OnClose() => m_medeiator?.OnCloseButtonClick();

    private void OnFirstTime() => m_medeiator?.OnFirstTimeOpenButtonClick();
}
