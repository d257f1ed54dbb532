namespace Lanternmoor.Game;

public interface ICrownCollectionCoreLoopMediator : IShowingMediator
{
    void OnCloseButtonClick();
}

/// <summary>
/// The crown collection window's logic. At each show it reads the chapter the map shows (before the map has chosen
/// one, the player's furthest), its crowns won and its crown achievement: the count fills the small bar, and the
/// achievement's rewards fill one tile each while its chest is still closed. The close button closes the window.
/// </summary>
public class CrownCollectionCoreLoopMediator : WindowMediator<ICrownCollectionCoreLoopViewModel>, ICrownCollectionCoreLoopMediator
{
    public const int MaxCrownsCount = 12;

    private readonly AchievementsManager m_achievements;
    private readonly LevelDataController m_levels;
    private readonly SessionDataContainer m_session;

    public CrownCollectionCoreLoopMediator(EventHolder eventHolder, AchievementsManager achievements, LevelDataController levels, SessionDataContainer session)
        : base(eventHolder)
    {
        m_achievements = achievements;
        m_levels = levels;
        m_session = session;
    }

    /// <summary>The one-based chapter the window tells of, as the crown bar counts it.</summary>
    public int Chapter => m_session.CurrentMapChapter >= 0
        ? m_session.CurrentMapChapter + 1
        : Math.Min(m_levels.GetCurrentPuzzleIndex(), m_levels.GetCurrentMapIndex()) + 1;

    public void ExecutShow()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var chapter = Chapter;
        var crowns = Math.Clamp(m_levels.GetCrownsCountByChapter(chapter), 0, MaxCrownsCount);
        SetText(vm.CrownsText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", crowns, MaxCrownsCount));
        if (vm.CrownsFill.IsAlive())
        {
            vm.CrownsFill.SizeDelta = new Vector2(CrownCollectionCoreLoopViewModel.FullFillWidth * crowns / MaxCrownsCount, vm.CrownsFill.SizeDelta.Y);
        }

        var achievement = m_achievements.GetCrownAchievements().FirstOrDefault(a => a.m_targetChapter == chapter);
        List<AchievementRewardModel> rewards = achievement is { } open && !open.IsRewardClaimed() ? open.m_rewardModels : [];
        for (var i = 0; i < vm.RewardTiles.Count; i++)
        {
            var tile = vm.RewardTiles[i];
            var shown = i < rewards.Count;
            tile.GameObject.SetActive(shown);
            if (shown)
            {
                tile.InitializeReward(rewards[i]);
            }
        }

        vm.RewardsHolder?.SetActive(rewards.Count > 0);
        vm.ChestOpenedNote?.SetActive(rewards.Count == 0);
    }

    public void OnCloseButtonClick() => CloseThisWindow();

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
        {
            label.Text = text;
        }
    }
}
