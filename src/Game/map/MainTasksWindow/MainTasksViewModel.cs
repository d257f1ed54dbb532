/*
 * Carries the references that link the window's built controls to the code that drives them. The
 * template writes the public fields while it builds the view, several of them through callbacks,
 * and the read-only properties hand out the same fields, so a property is null until its field is
 * set. The page entries are functions, so a page comes into being only when one is called with its
 * parent transform.
 */
namespace Lanternmoor.Game;

/// <summary>References to the main tasks window's controls and the templates of its pages, set by its template.</summary>
public class MainTasksViewModel : IViewModel
{
    /// <summary>
    /// The panel's transform, not the window root's, so scaling it leaves whatever lies outside the
    /// panel alone.
    /// </summary>
    public Transform? m_windowTransform;
    public Func<Transform, SBTasksStateController>? m_sbTasksStateController;
    public Func<Transform, LeaderboardStateController>? m_leaderboardStateController;
    public Func<Transform, NoTasksStateController>? m_noTasksStateController;
    public Func<Transform, MapTasksStateController>? m_mapTasksStateController;
    public Func<Transform, TasksCompletedStateController>? m_tasksCompletedStateController;
    public Label? m_starsCountText;
    public RectTransform? m_tabsHolder;
    public Button? m_closeButton;
    public Button? m_starsButton;
    public Button? m_tasksButtonThreeTabs;
    public Button? m_leaderboardButtonThreeTabs;
    public GameObject? m_tasksBackgroundThreeTabs;
    public GameObject? m_leaderboardBackgroundThreeTabs;

    public Transform? WindowTransform => m_windowTransform;

    public Func<Transform, SBTasksStateController>? SbTasksStateController => m_sbTasksStateController;

    public Func<Transform, LeaderboardStateController>? LeaderboardStateController => m_leaderboardStateController;

    public Func<Transform, NoTasksStateController>? NoTasksStateController => m_noTasksStateController;

    public Func<Transform, MapTasksStateController>? MapTasksStateController => m_mapTasksStateController;

    public Func<Transform, TasksCompletedStateController>? TasksCompletedStateController => m_tasksCompletedStateController;

    public Label? StarsCountText => m_starsCountText;

    public RectTransform? TabsHolder => m_tabsHolder;

    public Button? CloseButton => m_closeButton;

    public Button? StarsButton => m_starsButton;

    public Button? TasksButtonThreeTabs => m_tasksButtonThreeTabs;

    public Button? LeaderboardButtonThreeTabs => m_leaderboardButtonThreeTabs;

    public GameObject? TasksBackgroundThreeTabs => m_tasksBackgroundThreeTabs;

    public GameObject? LeaderboardBackgroundThreeTabs => m_leaderboardBackgroundThreeTabs;

    /// <summary>
    /// Starts as null despite its non-nullable type, so it must be assigned before anything reads
    /// it.
    /// </summary>
    public BaseWindow ThisWindow { get; set; } = null!;
}
