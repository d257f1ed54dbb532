namespace Lanternmoor.Game;

/// <summary>
/// The boosters-fly window, shown once a level is built: each pre-level booster the player took appears, pops,
/// waits and flies to its place on the panel (the double score fades where it stands, with the window's
/// caption), and its booster takes effect as it lands. The last booster of the list starts the window's close,
/// one second later. A booster still on its way when the window goes takes effect then, so each takes effect
/// exactly once. It puts no blocker behind itself.
/// </summary>
public class LevelBoostersAcquireWindow : ObjectWindow
{
    public const float CloseDelaySeconds = 1f;

    public LevelBoostersAcquireViewModel m_viewModel = new();

    private LevelBoostersAcquireController? m_controller;
    private UIController? m_uiController;
    private bool m_isClosed;

    public LevelBoostersAcquireViewModel ViewModel => m_viewModel;

    public LevelBoostersAcquireController? Controller => m_controller;

    public IReadOnlyList<AnimatedAcquireBoosterModel> Boosters => m_viewModel.CurrentBoosters;

    public bool NeedShowFadePanel { get; private set; }

    /// <summary>True from the start of the close delay; a request meanwhile gets a new window.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Nothing sets the window modal, so no blocker goes behind it.</summary>
    public override bool IsModal => false;

    [Inject]
    public void InjectServices(UIController uiController)
    {
        m_uiController = uiController;
    }

    /// <summary>Makes the controller over the view model, once right after the window is made.</summary>
    public void Construct()
    {
        var bus = EventHolder ?? throw new InvalidOperationException("[LevelBoostersAcquireWindow] The window has no bus.");
        var ui = m_uiController;
        m_controller = new LevelBoostersAcquireController(m_viewModel, bus, name => ui?.BoosterIconsSpriteAtlas?.GetSprite(name));
    }

    public void Initialize(List<AnimatedAcquireBoosterModel>? currentBoosters)
    {
        m_viewModel.CurrentBoosters = currentBoosters is null ? new List<AnimatedAcquireBoosterModel>() : new List<AnimatedAcquireBoosterModel>(currentBoosters);
        if (m_viewModel.CurrentBoosters.Count > 0)
        {
            var last = m_viewModel.CurrentBoosters[^1];
            var own = last.OnCompleteAction;
            last.OnCompleteAction = () =>
            {
                own?.Invoke();
                StartDelayedCloseAction();
            };
        }

        m_controller?.Initialize();
    }

    public override void Show(bool needShowFadePanel)
    {
        NeedShowFadePanel = needShowFadePanel;
        base.Show();
        if (m_viewModel.CurrentBoosters.Count == 0)
        {
            StartDelayedCloseAction();
        }

        m_controller?.Show(needShowFadePanel);
    }

    public override void Close()
    {
        if (m_isClosed)
        {
            return;
        }

        m_isClosed = true;
        base.Close();
        m_controller?.Close();
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }

    public void StartDelayedCloseAction()
    {
        if (IsClosing || m_isClosed)
        {
            return;
        }

        IsClosing = true;
        StartRoutine(CloseLater());
    }

    public void CloseAcquireWindow()
    {
        if (!m_isClosed)
        {
            EventHolder?.OnWindowClose(this, true);
        }
    }

    /// <summary>Destroyed without its close (the level scene went): the boosters still on their way take effect all the same.</summary>
    protected override void OnDestroy()
    {
        if (!m_isClosed)
        {
            m_isClosed = true;
            m_controller?.Close();
        }
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(CloseDelaySeconds);
        CloseAcquireWindow();
    }
}
