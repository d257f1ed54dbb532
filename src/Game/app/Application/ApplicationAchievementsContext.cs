/*
 * Builds the context through which the achievements read progress, session and profile data and
 * hand out rewards. From is called in the container's achievements step, by which time Construct
 * has kept the services used here. It captures the data holder and its level controller once,
 * while the lambdas look up session values, the profile and the reward handler again at each call.
 */
namespace Lanternmoor.Game;

/// <summary>The achievements' <see cref="AchievementsContext"/> over the application container's services.</summary>
internal static class ApplicationAchievementsContext
{
    public static AchievementsContext From(ApplicationContainer app)
    {
        var data = app.DataBaseHolder;
        var context = new AchievementsContext(data.m_gameState, app.EventHolder);
        var levels = data.m_levelDataController;
        // Binds to the controller instance captured above, so a controller put in the holder later
        // would not be seen.
        context.LevelCountComplete = levels.GetLevelCountComplete;
        context.LevelCountCompleteByChapter = levels.GetLevelCountCompleteByChapter;
        context.LevelPlace = index => levels.GetLCData(index)?.GetPlace();
        context.CurrentMapChapter = () => data.SessionData.CurrentMapChapter;
        context.CurrentSeason = () => data.SessionData.CurrentSeason;
        // Without a local leaderboard the position is -1.
        context.PlayerLeaderboardPosition = () => data.m_localLeaderboardContainer?.GetPlayerPositionInCurrentSeason() ?? -1;
        context.CrownCountByChapter = levels.GetCrownsCountByChapter;
        context.Profile = () => data.m_profilesContainer.CurrentProfile;
        var grants = new RewardGrants(data.m_profilesContainer, app.EnergyService, app.EnergyController);
        context.ApplyReward = (reward, placement, source) => reward.ApplyReward(grants, placement, source);
        context.DisplayRewards = rewards =>
        {
            // The handler is looked up at each display; without one the rewards are simply not
            // shown, and applying them is a separate delegate.
            if (app.RewardClaimHandler is not { } handler)
            {
                return;
            }

            foreach (var reward in rewards)
            {
                handler.RegisterNewReward(new ItemRewardModel(reward.GetRewardSprite(), reward.RewardCount.ToString(CultureInfo.InvariantCulture)));
            }

            handler.DisplayRewards(RewardClaimType.Rewarded, null);
        };
        return context;
    }
}
