namespace Lanternmoor.Game;

/// <summary>Complete the twelve levels of a one-based chapter; a chapter the map has gone past counts as complete.</summary>
public sealed class CompleteChapterAchievement : AchievementBase
{
    public int m_chapterNumber;

    public override void UpdateProgress()
    {
        var shown = Ctx.CurrentMapChapter();
        m_currentProgress = shown < m_chapterNumber + 1 ? Ctx.LevelCountCompleteByChapter(m_chapterNumber) : GlobalConst.LEVELCOUNT_BY_CHAPTER;
    }

    public override void ClaimRewards() => FullClaim();
}

/// <summary>Win the levels of a one-based chapter in first place, counted in order up to the first level never played.</summary>
public sealed class GalleryChapterAchievement : AchievementBase
{
    public int m_chapterNumber;

    public override void UpdateProgress()
    {
        var perChapter = GlobalConst.LEVELCOUNT_BY_CHAPTER;
        var count = 0;
        for (var index = (m_chapterNumber - 1) * perChapter; index < m_chapterNumber * perChapter; index++)
        {
            if (Ctx.LevelPlace(index) is not { } place)
            {
                break;
            }

            if (place == GlobalConst.FIRST_PLACE_INDEX)
            {
                count++;
            }
        }

        m_currentProgress = Math.Clamp(count, 0, Math.Max(0, m_maxProgress));
    }
}

/// <summary>
/// Restore every item of a star-building location. The first four locations read the marker the scene writes
/// once a location is finished; the last two ask the scene, so outside it they read 0. A claimed reward stays
/// claimed when the marker is missing.
/// </summary>
public sealed class LocationDecorAchievement : AchievementBase
{
    public const int FIRST_LOCATION_ASKED = 4;

    public int m_locationIndex;

    public override void UpdateProgress()
    {
        if (m_locationIndex < FIRST_LOCATION_ASKED)
        {
            var key = GlobalConst.LOCATION_DECORATED + m_locationIndex.ToString(CultureInfo.InvariantCulture);
            m_currentProgress = Ctx.State.HasKey(key) ? m_maxProgress : 0;
            return;
        }

        var left = Ctx.Events.OnGetLocationProgressItem(m_locationIndex, true);
        m_currentProgress = left < 1 && left != -1 ? 1 : 0;
    }

    /// <summary>The flag is stored before the rewards go out.</summary>
    public override void ClaimRewards()
    {
        if (!CanClaim())
        {
            return;
        }

        MarkClaimed();
        GrantRewards(announce: true);
    }
}

/// <summary>The counters of what the current profile has spent.</summary>
public enum SpendCounter
{
    Boosts = 0,
    Crystal = 1,
    Energy = 2,
}

/// <summary>Spend boosters, crystals or energy; the counter shows at most the target.</summary>
public sealed class SpendAchievement : AchievementBase
{
    public SpendCounter m_counter;

    public override void UpdateProgress()
    {
        var profile = Ctx.Profile();
        var spent = m_counter switch
        {
            SpendCounter.Boosts => profile?.BoostsSpend ?? 0,
            SpendCounter.Crystal => profile?.CristalSpend ?? 0,
            _ => profile?.EnergySpend ?? 0,
        };
        m_currentProgress = Math.Clamp(spent, 0, Math.Max(0, m_maxProgress));
    }

    public override void ClaimRewards() => FullClaim();
}

/// <summary>Top the local leaderboard of its season with enough levels done; once reached it stays reached for the run.</summary>
public sealed class LeaderboardSeasonAchievement : AchievementBase
{
    public int m_seasonIndex;

    public int SeasonIndex => m_seasonIndex;

    public override void UpdateProgress()
    {
        if (Ctx.PlayerLeaderboardPosition() == 0 && Ctx.CurrentSeason() == m_seasonIndex && Ctx.LevelCountComplete() >= m_maxProgress)
        {
            m_currentProgress = m_maxProgress;
        }
    }

    public override void ClaimRewards() => FullClaim();
}
