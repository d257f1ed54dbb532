/*
 * Builds the list of rows on Enter and destroys it on Exit; InitializeState only wires the help
 * button. Enter refreshes the season prizes, copies the leaderboard entries, makes a row for each
 * and binds the current season's prize to the player's row, then sets scrolling and the header.
 * The services must be present before Enter or a help click, because S throws without them.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The leaderboard page: the season's completed levels in its header and one row per entry of the local
/// leaderboard, rebuilt on every entry; the help button opens the leaderboard help window. During a tutorial the
/// list does not scroll.
/// </summary>
public class LeaderboardStateController : SbTabState
{
    public const int MAX_LEVEL_COUNT_PER_SEASON = 144;

    public Label? m_currentLevelText;
    public Button? m_helpButton;
    public GameObject? m_helpButtonObject;
    public Transform? m_listContent;
    public ScrollRect? m_scrollController;
    public Func<Transform, LeaderboardElement>? m_commonLeaderboardPrefab;
    public List<LeaderboardData> m_leaderboardData = new();
    /// <summary>
    /// Index into m_leaderboardData, counted from 0; -1 when no entry is the player's.
    /// </summary>
    public int m_playerPositionIndex = -1;

    public List<LeaderboardElement> Rows { get; } = new();

    private MainTasksServices S => Services ?? throw new InvalidOperationException("[Leaderboard] The page was made without its services.");

    public override void InitializeState() => OnClick(m_helpButton, OnHelpButtonClick);

    public override void Enter()
    {
        base.Enter();
        var s = S;
        // Comes before the rows are made, since a row reads the prize's completed and claimed
        // state once, when it is bound.
        s.Achievements?.UpdateLeaderboardRewards();
        m_leaderboardData.Clear();
        m_leaderboardData.AddRange(s.Leaderboard());
        m_playerPositionIndex = m_leaderboardData.FindIndex(r => r.IsPlayer);
        // Null when there are no achievements or none has the current season's index;
        // InitializeRewardList accepts that.
        var reward = s.Achievements?.GetLeaderboardRewards.FirstOrDefault(a => a.SeasonIndex == s.CurrentSeason());
        Rows.Clear();
        if (m_commonLeaderboardPrefab is { } make && m_listContent is { } content)
        {
            for (var i = 0; i < m_leaderboardData.Count; i++)
            {
                var row = make(content);
                // The place is simply the position in the list, index 0 being place 1. Nothing is
                // sorted here, so the entries have to arrive in ranking order.
                row.InitializeElement(i + 1, m_leaderboardData[i], m_leaderboardData[i].IsPlayer, s);
                if (m_leaderboardData[i].IsPlayer)
                {
                    row.InitializeRewardList(reward);
                }

                Rows.Add(row);
            }
        }

        if (m_scrollController is not null)
        {
            m_scrollController.Vertical = !s.IsTutorialActive();
        }

        if (m_currentLevelText is not null)
        {
            // With 150 levels completed, season 2 shows 150 - 144 = 6, as "6/144", while season 1
            // is capped at 144.
            m_currentLevelText.Text = string.Format(CultureInfo.InvariantCulture, "({0}: {1}/{2})",
                s.Translate(GlobalConst.COMMON_LOCALIZATION_PATH + GlobalConst.EASY_LEVEL_LABLE), SeasonLevels(s.LevelCountComplete(), s.CurrentSeason()), MAX_LEVEL_COUNT_PER_SEASON);
        }
    }

    public override void Exit()
    {
        base.Exit();
        Rows.Clear();
        if (m_listContent is { } content)
        {
            // Loops over a copy, so that destroying a child cannot change the collection while it
            // is being enumerated.
            foreach (var child in content.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
        }
    }

    /// <summary>Completed levels of the season the session plays.</summary>
    public static int SeasonLevels(int completed, int season) => season switch
    {
        1 => Math.Min(completed, MAX_LEVEL_COUNT_PER_SEASON),
        2 => completed - MAX_LEVEL_COUNT_PER_SEASON,
        3 => completed - (2 * MAX_LEVEL_COUNT_PER_SEASON),
        _ => completed,
    };

    public void OnHelpButtonClick()
    {
        var s = S;
        // Each row subscribes its CloseTip to this event, so an open tip is gone before the help
        // window is requested.
        s.Events.OnDisableLeaderboardTip();
        s.Events.OnShowLeaderboardHelpWindow();
        s.PlaySound(GlobalConst.BUTTON_CLICK);
    }
}
