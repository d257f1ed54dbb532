namespace Lanternmoor.Game;

/// <summary>
/// Map step: the chapter's crown bar fills up to the crowns earned (or the chest pays out) and releases when done.
/// While the chest stands on screen, until the player has collected its rewards, the step waits on the player and is
/// not reported as stuck.
/// </summary>
public class CrownProgressBarSequence : SequenceStep, IPlayerPacedSequence
{
    private readonly EventHolder m_eventHolder;
    private readonly Lazy<AchievementsManager> m_achievements;
    private AchievementsManager? m_achievementManager;
    private readonly SessionDataContainer m_sessionDataContainer;
    private readonly LevelDataController m_levelDataController;

    /// <param name="achievements">Made when the application container starts, after the sequences are.</param>
    public CrownProgressBarSequence(LevelDataController levelDataController, SessionDataContainer sessionData, EventHolder eventHolder, Lazy<AchievementsManager> achievements)
    {
        m_achievements = achievements;
        m_eventHolder = eventHolder;
        m_sessionDataContainer = sessionData;
        m_levelDataController = levelDataController;
    }

    public bool IsWaitingForPlayer => m_sessionDataContainer.IsRewardShowing;

    public override void Initialize() => m_achievementManager = m_achievements.Value;

    public override void Execute()
    {
        var chapter = m_sessionDataContainer.CurrentMapChapter + 1;
        var achievement = m_achievementManager?.m_crownAchievements.FirstOrDefault(a => a.m_targetChapter == chapter);
        if (achievement is null)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NO ACHIEVEMENT FOR CHAPTER NUMBER {0}", chapter));
            OnRelease();
            return;
        }

        if (!achievement.IsRewardClaimed() && m_levelDataController.GetLevelCountComplete() >= 1)
        {
            m_eventHolder.OnUpdateChapterCrownsProgressBar(OnRelease);
            return;
        }

        OnRelease();
    }
}
