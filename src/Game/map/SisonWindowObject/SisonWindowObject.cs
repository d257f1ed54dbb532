using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The season window's view: the pager's events, the close button and the tutorial controller's switching of a
/// step's objects go to the mediator; its bus subscription goes when the window closes or is destroyed.
/// </summary>
public class SisonWindowObject : BaseWindow
{
    public SisonWindowObjectViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private SisonWindowObjectMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public SisonWindowObjectMediator? Mediator => m_mediator;

    public SisonWindowObjectViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(SisonWindowObjectMediator mediator, EventHolder eventHolder)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_viewModel.ScrollSnap is { } snap)
        {
            snap.OnSelectionChangeStartEvent += OnChangePanel;
            snap.OnSelectionPageChangedEvent += OnSelectPanel;
        }

        m_viewModel.CloseBtn?.OnClick.AddListener(OnCloseButtonClick);
        if (m_eventHolder is { } e && m_mediator is { } mediator)
        {
            m_subscriptions.Add(e.SubscribeOnSwitchObjectsForTutorialEvent(mediator.ShowTutorial));
        }

        m_mediator?.ExecutInitialize();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.ExecutShow();
    }

    public override void Close()
    {
        m_mediator?.OnClose();
        Unbind();
        base.Close();
    }

    public override void Dispose()
    {
        base.Dispose();
        Unbind();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unbind();
    }

    private void Unbind()
    {
        if (m_viewModel.ScrollSnap is { } snap)
        {
            snap.OnSelectionChangeStartEvent -= OnChangePanel;
            snap.OnSelectionPageChangedEvent -= OnSelectPanel;
        }

        m_viewModel.CloseBtn?.OnClick.RemoveListener(OnCloseButtonClick);
        m_subscriptions.Dispose();
    }

    private void OnChangePanel() => m_mediator?.OnChangePanel();

    private void OnSelectPanel(int page) => m_mediator?.OnSelectPanel();

    private void OnCloseButtonClick() => m_mediator?.OnCloseButtonClick();
}
