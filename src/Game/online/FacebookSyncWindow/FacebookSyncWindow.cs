using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The sync window: the saved and the current progress side by side; load asks to confirm, keep closes.</summary>
public class FacebookSyncWindow : FacebookSyncMainWindow
{
    public FacebookSyncWindowViewModel m_viewModel = new();
    private IFacebookSyncWindowMediator? m_mediator;

    public IFacebookSyncWindowMediator? Mediator => m_mediator;

    public FacebookSyncWindowViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(FacebookSyncWindowMediator mediator)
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
        m_viewModel.KeepCurrentDataButton?.OnClick.AddListener(OnKeep);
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
        m_viewModel.KeepCurrentDataButton?.OnClick.RemoveListener(OnKeep);
    }

    private void OnLoad() => m_mediator?.OnLoadDataButtonClicked();

    private void OnClose() => m_mediator?.CloseCurrentWindow();

    private void OnKeep()
    {
        m_mediator?.OnKeepDataButtonClicked();
        m_mediator?.CloseCurrentWindow();
    }
}
