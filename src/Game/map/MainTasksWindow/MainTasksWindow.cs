using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The main tasks window: the star-building tasks of the chapter and the season's leaderboard on two tabs.
/// Lifecycle: made from its template on the request; <see cref="Initialize"/> binds its buttons and bus events and
/// sets the window up, <see cref="Show"/> shows the first page, <see cref="Close"/> disposes the pages and
/// <see cref="Dispose"/> unbinds.
/// </summary>
public class MainTasksWindow : BaseWindow
{
    public MainTasksViewModel m_viewModel = new();
    private readonly Subscriptions m_subscriptions = new();
    private IMainTasksMediator? m_mediator;
    private EventHolder? m_eventHolder;

    public MainTasksMediator? Mediator => m_mediator as MainTasksMediator;

    public MainTasksViewModel ViewModel => m_viewModel;

    [Inject]
    public void Construct(MainTasksMediator mediator, EventHolder eventHolder)
    {
        m_viewModel.ThisWindow = this;
        m_mediator = mediator;
        m_eventHolder = eventHolder;
        m_mediator.SetModel(m_viewModel);
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_mediator is not { } m)
        {
            return;
        }

        if (m_eventHolder is { } e)
        {
            m_subscriptions.Dispose();
            m_subscriptions.Add(
                e.SubscribeOnReloadMainTasksWindow(m.ReloadWindow),
                e.SubscribeOnCloseMainTasksWindowEvent(m.OnCloseButtonClick),
                e.SubscribeOnSetMainTaskButtonsActivityEvent(m.SetButtonsActivity),
                e.SubscribeOnAchievementsProgressUpdatedEvent(m.SetNotificationImages),
                e.SubscribeOnCloseMainTasksWindowAnimatedEvent(m.CloseWindowWithAnimation));
        }

        var vm = m_viewModel;
        vm.m_tasksButtonThreeTabs?.OnClick.AddListener(m.OnTasksButtonClick);
        vm.m_leaderboardButtonThreeTabs?.OnClick.AddListener(m.OnLeaderboardButtonClick);
        vm.m_starsButton?.OnClick.AddListener(m.OnStarsCounterClick);
        vm.m_closeButton?.OnClick.AddListener(m.OnCloseButtonClick);
        m.SetUpWindow();
    }

    public override void Show()
    {
        base.Show();
        m_mediator?.DisplayWindow();
    }

    public override void Close()
    {
        base.Close();
        m_mediator?.CloseWindow();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_subscriptions.Dispose();
        if (m_mediator is { } m)
        {
            var vm = m_viewModel;
            vm.m_tasksButtonThreeTabs?.OnClick.RemoveListener(m.OnTasksButtonClick);
            vm.m_leaderboardButtonThreeTabs?.OnClick.RemoveListener(m.OnLeaderboardButtonClick);
            vm.m_starsButton?.OnClick.RemoveListener(m.OnStarsCounterClick);
            vm.m_closeButton?.OnClick.RemoveListener(m.OnCloseButtonClick);
        }
    }
}
