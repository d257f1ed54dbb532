/*
 * Opens the crown collection window through the game's event bus and reads its view model before
 * and after the chapter's chest is claimed. Level results are stored first and the window is
 * opened afterwards, so that it shows them.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>The crown collection window of a running game: the chapter's crowns so far and its chest's rewards, shut by its close button.</summary>
public sealed class CrownCollectionCoreLoopWindowTests() : GameRunTests
{
    /// <summary>
    /// Raises the show event, steps two frames and then looks for the window, throwing if there is
    /// none, so callers never get null.
    /// </summary>
    private CrownCollectionCoreLoopWindow Open()
    {
        m_run.Bus.OnShowCrownCollectionCoreLoopWindow();
        m_run.Step(2);
        return m_run.World.FindObjectOfType<CrownCollectionCoreLoopWindow>() ?? throw new InvalidOperationException("the window did not open");
    }

    [Fact]
    public void The_window_counts_the_chapter_s_crowns_and_shows_its_chest_s_rewards_until_the_chest_is_open()
    {
        for (var level = 0; level < 5; level++)
        {
            // Only a first place earns a crown: levels 0, 1, 2 and 4 do, level 3 does not, hence
            // "4/12" below.
            var place = level == 3 ? 2 : 1;
            Data.m_levelDataController.SetLCData(new LevelCompleteData(level, 900f, place, 3, 0, 10f, 0, State), level);
        }

        // The session counts chapters from zero, the crown achievement from one; both mean the
        // first chapter here.
        Data.m_sessionData.CurrentMapChapter = 0;
        var achievement = m_run.App.AchievementsManager!.GetCrownAchievements().Single(a => a.m_targetChapter == 1);
        var vm = Open().m_viewModel;

        Assert.Equal("4/12", vm.CrownsText!.Text);
        Assert.Equal(CrownCollectionCoreLoopViewModel.FullFillWidth * 4 / 12, vm.CrownsFill!.SizeDelta.X, 2);
        var tiles = vm.RewardTiles.Where(t => t.GameObject.ActiveSelf).ToList();
        Assert.Equal(achievement.m_rewardModels.Count, tiles.Count);
        Assert.Equal(achievement.m_rewardModels.Select(r => r.RewardCount.ToString(CultureInfo.InvariantCulture)), tiles.Select(t => t.m_rewardCount!.Text));
        Assert.False(vm.ChestOpenedNote!.ActiveSelf);
        Assert.True(Host.IsTextVisible("Crown Collection"));

        Host.ClickButton("CloseButton");
        m_run.Step(20);
        Assert.Null(m_run.World.FindObjectOfType<CrownCollectionCoreLoopWindow>());

        // The first window is gone by now, so the claimed state is read in a newly opened one,
        // where the note replaces the rewards.
        achievement.ClaimRewards();
        vm = Open().m_viewModel;
        Assert.False(vm.RewardsHolder!.ActiveSelf);
        Assert.True(vm.ChestOpenedNote!.ActiveSelf);
    }
}
