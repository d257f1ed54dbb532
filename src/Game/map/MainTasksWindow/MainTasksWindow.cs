namespace Lanternmoor.Game;

/// <summary>
/// The main tasks window: the star-building tasks of the chapter and the season's leaderboard on two tabs.
/// Lifecycle: made from its template on the request; <see cref="Initialize"/> binds its buttons and bus events and
/// sets the window up, <see cref="Show"/> shows the first page, <see cref="Close"/> disposes the pages and
/// <see cref="Dispose"/> unbinds.
/// </summary>
public class MainTasksWindow : ShowingClosingWindow<MainTasksViewModel, MainTasksMediator>
{
    public override void Initialize()
    {
        base.Initialize();
        if (Mediator is not { } m)
        {
            return;
        }

        if (Bus is { } e)
        {
            Own(e.SubscribeOnReloadMainTasksWindow(m.ReloadWindow));
            Own(e.SubscribeOnCloseMainTasksWindowEvent(m.OnCloseButtonClick));
            Own(e.SubscribeOnSetMainTaskButtonsActivityEvent(m.SetButtonsActivity));
            Own(e.SubscribeOnAchievementsProgressUpdatedEvent(m.SetNotificationImages));
            Own(e.SubscribeOnCloseMainTasksWindowAnimatedEvent(m.CloseWindowWithAnimation));
        }

        var vm = m_viewModel;
        OnClick(vm.m_tasksButtonThreeTabs, m.OnTasksButtonClick);
        OnClick(vm.m_leaderboardButtonThreeTabs, m.OnLeaderboardButtonClick);
        OnClick(vm.m_starsButton, m.OnStarsCounterClick);
        OnClick(vm.m_closeButton, m.OnCloseButtonClick);
        m.SetUpWindow();
    }
}
