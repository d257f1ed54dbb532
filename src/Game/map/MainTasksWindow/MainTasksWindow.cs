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

        Own(Bus.SubscribeOnReloadMainTasksWindow(m.ReloadWindow));
        Own(Bus.SubscribeOnCloseMainTasksWindowEvent(m.OnCloseButtonClick));
        Own(Bus.SubscribeOnSetMainTaskButtonsActivityEvent(m.SetButtonsActivity));
        Own(Bus.SubscribeOnAchievementsProgressUpdatedEvent(m.SetNotificationImages));
        Own(Bus.SubscribeOnCloseMainTasksWindowAnimatedEvent(m.CloseWindowWithAnimation));

        var vm = m_viewModel;
        OnClick(vm.m_tasksButtonThreeTabs, m.OnTasksButtonClick);
        OnClick(vm.m_leaderboardButtonThreeTabs, m.OnLeaderboardButtonClick);
        OnClick(vm.m_starsButton, m.OnStarsCounterClick);
        OnClick(vm.m_closeButton, m.OnCloseButtonClick);
        m.SetUpWindow();
    }
}
