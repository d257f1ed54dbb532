namespace Lanternmoor.Game;

/// <summary>
/// What the four content-problem mediators share: the texts and picture of their kind, their buttons bound
/// between <see cref="InitializeButtons"/> and <see cref="DisposeButtons"/>, and closing: each button runs its
/// callback from the runtime data, if any, and then asks to close the window (removed, HUD brought back).
/// Every kind offers the close button, so no problem can leave the player stuck in front of the window.
/// </summary>
public abstract class AddressableProblemsMediator : IAddressableProblemsMediator
{
    private readonly IAddressableProblemsRuntimeData m_runtimeData;
    private readonly EventHolder m_eventHolder;
    private IAddressableProblemsViewModel? m_viewModel;
    private bool m_bound;

    protected AddressableProblemsMediator(IAddressableProblemsRuntimeData runtimeData, EventHolder eventHolder, GlobalConst globalConst)
    {
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
        Constants = globalConst;
    }

    /// <summary>The window's runtime data, one instance for the whole run.</summary>
    public IAddressableProblemsRuntimeData DataModel => m_runtimeData;

    public IAddressableProblemsViewModel? ViewModel => m_viewModel;

    public abstract AdressableProblemType ProblemType { get; }

    protected GlobalConst Constants { get; }

    protected abstract string HeaderTerm { get; }

    protected abstract string BodyTerm { get; }

    protected virtual bool HasRetry => true;

    protected virtual bool HasProgress => false;

    public void SetModel(IViewModel viewModel) => m_viewModel = (IAddressableProblemsViewModel)viewModel;

    public void SetUpWindowContent()
    {
        if (m_viewModel is null)
        {
            return;
        }

        if (m_viewModel.HeaderText is { } header)
        {
            header.Text = LocalizedTerm.Get(HeaderTerm);
        }

        if (m_viewModel.BodyText is { } body)
        {
            body.Text = LocalizedTerm.Get(BodyTerm);
        }

        if (m_viewModel.Picture is { } picture && m_viewModel.ViewOf(ProblemType)?.m_picture is { } sprite)
        {
            picture.Sprite = sprite;
        }

        m_viewModel.RetryButton?.GameObject.SetActive(HasRetry);
        m_viewModel.CloseButton?.GameObject.SetActive(true);
        m_viewModel.ProgressBar?.SetActive(HasProgress);
    }

    public void InitializeButtons()
    {
        if (m_viewModel is null || m_bound)
        {
            return;
        }

        m_bound = true;
        m_viewModel.RetryButton?.OnClick.AddListener(OnRetryButtonClick);
        m_viewModel.CloseButton?.OnClick.AddListener(OnCloseButtonClick);
    }

    public void DisposeButtons()
    {
        if (m_viewModel is null || !m_bound)
        {
            return;
        }

        m_bound = false;
        m_viewModel.RetryButton?.OnClick.RemoveListener(OnRetryButtonClick);
        m_viewModel.CloseButton?.OnClick.RemoveListener(OnCloseButtonClick);
    }

    public void OnRetryButtonClick()
    {
        m_runtimeData.OnRetryAction?.Invoke();
        Close();
    }

    public void OnCloseButtonClick()
    {
        m_runtimeData.OnCloseAction?.Invoke();
        Close();
    }

    private void Close()
    {
        if (m_viewModel is not null)
        {
            m_eventHolder.OnWindowCloseNew(m_viewModel.ThisWindow, true, true);
        }
    }
}
