namespace Lanternmoor.Game;

/// <summary>
/// The content-problem window: one view for five problem kinds, handing its view model to the mediator of the
/// kind in its runtime data. The kind is read at creation and again on every show, so a live window shown for
/// another kind switches to that kind's mediator. Kind <see cref="AdressableProblemType.NoData"/> has no
/// mediator: the template's own texts stay, and its confirm button still runs the close callback and closes.
/// </summary>
public class AdressableProblemsWindow : BaseWindow
{
    public AddressableProblemsViewModel m_viewModel = new();
    private IAddressableProblemsMediator? m_currentActiveMediator;
    private IAddressableProblemsRuntimeData? m_runtimeData;
    private AddressableNoSpaceMediator? m_noSpaceMediator;
    private AddressableNoConnectionMediator? m_noConnectionMediator;
    private AddressableConnectionRequiredMediator? m_connectionRequiredMediator;
    private AddressableUpdatingMediator? m_updatingMediator;
    private EventHolder? m_eventHolder;
    private AdressableProblemType m_shownType;
    private Subscription? m_fallbackBinding;

    public AddressableNoSpaceMediator? AddressableNoSpaceMediator => m_noSpaceMediator;

    public AddressableNoConnectionMediator? AddressableNoConnectionMediator => m_noConnectionMediator;

    public AddressableConnectionRequiredMediator? AddressableConnectionRequiredMediator => m_connectionRequiredMediator;

    public AddressableUpdatingMediator? AddressableUpdatingMediator => m_updatingMediator;

    /// <summary>The mediator of the kind shown now; none for <see cref="AdressableProblemType.NoData"/>.</summary>
    public IAddressableProblemsMediator? Mediator => m_currentActiveMediator;

    public AddressableProblemsViewModel ViewModel => m_viewModel;

    /// <summary>The problem kind the window shows now.</summary>
    public AdressableProblemType ShownProblemType => m_shownType;

    [Inject]
    public void Construct(
        AddressableNoSpaceMediator noSpaceMediator,
        AddressableNoConnectionMediator noConnectionMediator,
        AddressableConnectionRequiredMediator connectionRequiredMediator,
        AddressableUpdatingMediator updatingMediator,
        AddressableProblemsRuntimeData runtimeData,
        EventHolder eventHolder)
    {
        m_noSpaceMediator = noSpaceMediator;
        m_noConnectionMediator = noConnectionMediator;
        m_connectionRequiredMediator = connectionRequiredMediator;
        m_updatingMediator = updatingMediator;
        m_runtimeData = runtimeData;
        m_eventHolder = eventHolder;
        m_viewModel.ThisWindow = this;
        Choose(runtimeData.ProblemType);
    }

    public override void Initialize()
    {
        base.Initialize();
        Bind();
    }

    public override void Show()
    {
        base.Show();
        if (m_runtimeData is not null && m_runtimeData.ProblemType != m_shownType)
        {
            Unbind();
            Choose(m_runtimeData.ProblemType);
            Bind();
        }
    }

    public override void Close()
    {
        base.Close();
        Unbind();
    }

    private void Choose(AdressableProblemType type)
    {
        m_shownType = type;
        m_currentActiveMediator = type switch
        {
            AdressableProblemType.NoInternet => m_noConnectionMediator,
            AdressableProblemType.NoInternetLast => m_connectionRequiredMediator,
            AdressableProblemType.NoSpace => m_noSpaceMediator,
            AdressableProblemType.Updating => m_updatingMediator,
            _ => null,
        };
        m_currentActiveMediator?.SetModel(m_viewModel);
    }

    private void Bind()
    {
        if (m_currentActiveMediator is { } mediator)
        {
            mediator.InitializeButtons();
            mediator.SetUpWindowContent();
            return;
        }

        // Nothing handles this kind: the template's texts stay, and its confirm button closes the window.
        m_viewModel.RetryButton?.GameObject.SetActive(false);
        m_viewModel.LoadingProgressBar?.SetActive(false);
        if (m_viewModel.ConfirmButton is { } confirm && m_fallbackBinding is null)
        {
            confirm.GameObject.SetActive(true);
            m_fallbackBinding = confirm.OnClick.Listen(CloseWithoutMediator);
        }
    }

    private void Unbind()
    {
        m_currentActiveMediator?.DisposeButtons();
        m_fallbackBinding?.Dispose();
        m_fallbackBinding = null;
    }

    private void CloseWithoutMediator()
    {
        m_runtimeData?.OnCloseAction?.Invoke();
        m_eventHolder?.OnWindowCloseNew(this, true, true);
    }
}
