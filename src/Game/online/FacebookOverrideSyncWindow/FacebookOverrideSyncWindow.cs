using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The override window: the saved and the current progress side by side; load asks to confirm, cancel closes.</summary>
public class FacebookOverrideSyncWindow : FacebookSyncMainWindow
{
    public FacebookOverrideSyncWindowViewModel m_viewModel = new();
    private IFacebookOverrideSyncWindowMediator? m_mediator;

    public IFacebookOverrideSyncWindowMediator? Mediator => m_mediator;

    public FacebookOverrideSyncWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(FacebookOverrideSyncWindowMediatorm mediator)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        m_viewModel.LoadDataButton?.OnClick.AddListener(OnLoad);
        m_viewModel.CloseButton?.OnClick.AddListener(OnClose);
        m_viewModel.CancelButton?.OnClick.AddListener(OnCancel);
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_viewModel.LoadDataButton?.OnClick.RemoveListener(OnLoad);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnClose);
        m_viewModel.CancelButton?.OnClick.RemoveListener(OnCancel);
    }

    private void OnLoad() => m_mediator?.OnLoadDataButtonClicked();

    private void OnClose() => m_mediator?.CloseCurrentWindow();

    private void OnCancel()
    {
        m_mediator?.OnCancelButtonClicked();
        m_mediator?.CloseCurrentWindow();
    }
}
