namespace Lanternmoor.Game;

/// <summary>
/// The main tasks window's template, top to bottom as it looks: the framed panel (the window body the mediator
/// scales) with its title and close button, the star counter on the left of the header, the Tasks and Leaderboard
/// tab buttons with their highlighted backgrounds, and the holder the pages are made under. The pages' own
/// templates are in <see cref="MainTasksPageTemplates"/>.
/// </summary>
public static class MainTasksWindowTemplate
{
    public const string TitleTerm = "common/tasks_window_title";
    public const string TasksTabTerm = "common/tasks_tab";
    public const string LeaderboardTabTerm = "common/leaderboard_tab";
    public static readonly Vector2 PanelSize = new(1100, 740);

    /// <summary>Height of the pages under the tabs: the window has no buttons row, so its content reaches down near the panel's bottom.</summary>
    public static float PageHeight => PanelSize.Y - ContentTop - ContentBottom - TabsHeight;

    private const float ContentTop = 130;
    private const float ContentBottom = 60;
    private const float TabsHeight = 80;

    public static GameObject Build()
    {
        var view = new MainTasksWindow();
        var vm = view.m_viewModel;
        var root = WindowChrome.Root(nameof(MainTasksWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), PanelSize, out var content, out _, out _);
        content.Stretch(70, ContentBottom, 70, ContentTop);
        vm.m_windowTransform = panel.GameObject.Transform;
        panel.CloseButton(out vm.m_closeButton);
        // Left of the title's plate, whose bottom corner it would otherwise cover.
        panel.Child("StarCounter", s => s.Anchor(AnchorPreset.TopLeft).Size(150, 80).Position(16, -30)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button().Hold<Button>(b => vm.m_starsButton = b)
            .Add(new TutorialAnchor(TutorialAnchorNames.StarMenuBuy))
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(64, 64).Position(8, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false))
            .Child("Count", c => c.Stretch(72, 0, 8, 0).Text("0", 46, UISkin.Text, bold: true).AutoSize(22, 46).With<Label>(l => l.Wrap = false).Hold<Label>(l => vm.m_starsCountText = l)));
        // The tab strip's looks are layered: both plates idle, the tasks tab lit (it stays on), the leaderboard tab lit
        // over that with the tasks plate idle again, and the two buttons with their words on top. So the leaderboard's
        // look, while it is on, is the only lit tab.
        content.Child("Tabs", tabs => tabs.Anchor(AnchorPreset.StretchTop).Size(0, 90).Position(0, 10)
            .Child("Idle", i => i.Stretch().Child("Tasks", x => TabPlate(x, TasksTabX, "btn_blue")).Child("Leaderboard", x => TabPlate(x, LeaderboardTabX, "btn_blue")))
            .Child("TasksSelected", i => i.Stretch().Active(false).Do(g => vm.m_tasksBackgroundThreeTabs = g.GameObject)
                .Child("Tasks", x => TabPlate(x, TasksTabX, "btn_yellow")))
            .Child("LeaderboardSelected", i => i.Stretch().Active(false).Do(g => vm.m_leaderboardBackgroundThreeTabs = g.GameObject)
                .Child("Tasks", x => TabPlate(x, TasksTabX, "btn_blue")).Child("Leaderboard", x => TabPlate(x, LeaderboardTabX, "btn_yellow")))
            .Child("TasksTab", t => Tab(t, TasksTabX, t.Term(TasksTabTerm), b => vm.m_tasksButtonThreeTabs = b))
            .Child("LeaderboardTab", t => Tab(t, LeaderboardTabX, t.Term(LeaderboardTabTerm), b => vm.m_leaderboardButtonThreeTabs = b)));
        content.Child("TabsHolder", h => h.Stretch(0, 0, 0, TabsHeight).Do(x => vm.m_tabsHolder = x.Rect));
        vm.m_sbTasksStateController = MainTasksPageTemplates.Tasks;
        vm.m_leaderboardStateController = MainTasksPageTemplates.Leaderboard;
        vm.m_noTasksStateController = parent => MainTasksPageTemplates.Message<NoTasksStateController>(parent, MainTasksPageTemplates.NoTasksTerm);
        vm.m_tasksCompletedStateController = parent => MainTasksPageTemplates.Message<TasksCompletedStateController>(parent, MainTasksPageTemplates.TasksCompletedTerm);
        vm.m_mapTasksStateController = MainTasksPageTemplates.MapTasks;
        return root.GameObject;
    }

    private const float TasksTabX = -190f;
    private const float LeaderboardTabX = 190f;
    private static readonly Vector2 TabSize = new(340, 84);

    private static void TabPlate(UIBuilder p, float x, string picture) =>
        p.Anchor(AnchorPreset.Top).Size(TabSize.X, TabSize.Y).Position(x, 0).Image(UISkin.ButtonPicture(picture), Color.White, ImageType.Sliced, raycastTarget: false);

    private static void Tab(UIBuilder t, float x, string label, Action<Button> keep)
    {
        t.Anchor(AnchorPreset.Top).Size(TabSize.X, TabSize.Y).Position(x, 0)
            .Image(UIKit.White, Color.Clear).Button().Hold(keep)
            .Child("Label", l => l.Stretch(16, 8, 16, 12).Text(label, 38, UISkin.ButtonText, bold: true).AutoSize(22, 38));
    }
}
