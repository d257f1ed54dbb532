/*
 * Connects the parsed goals to the running game: it adopts the catalogue's lists, hands their
 * entries the context or the delegates they need, and loads their claimed flags from the game
 * state. The HasUnclaimed queries only compare progress already held, so the matching Update
 * method has to run first for a current answer. Batch updates of main, gallery and gift entries
 * end with one progress event on the bus, while leaderboard and crown updates raise none. A
 * profile change comes in through Reload, which reads the flags again and raises that same event.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Holds every achievement and star-building gift of the achievements file, in file order, and answers which of
/// them wait to be claimed. Progress is recomputed by the update calls; only claimed flags are stored.
/// Lifecycle: made once at start-up from its template; <see cref="Initialize(AchievementsContext, AchievementsCatalogue)"/>
/// gives it its context and lists and loads their claimed flags; it loads them again whenever the profile changes.
/// </summary>
public class AchievementsManager : Component
{
    /// <summary>
    /// Initialize replaces these lists with the catalogue's own, so a reference taken earlier keeps
    /// pointing at the old ones.
    /// </summary>
    public List<AchievementBase> m_mainAchievements = new();
    public List<AchievementBase> m_galleryAchievements = new();

    /// <summary>One crown achievement per chapter.</summary>
    public List<CrownAchievement> m_crownAchievements = new();
    public List<SBRewardBase> m_fixRewards = new();
    public List<SBRewardBase> m_improvementRewards = new();
    public List<LeaderboardSeasonAchievement> m_leaderboardAchievements = new();

    private readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Null until the full Initialize has run; the methods below check for that and then do nothing
    /// or leave out the event.
    /// </summary>
    private AchievementsContext? m_context;

    public bool IsInitialized { get; private set; }

    public AchievementsContext? Context => m_context;

    /// <summary>
    /// Hands out the live list, as the other getters do, so a change made by the caller changes the
    /// manager's own data.
    /// </summary>
    public List<AchievementBase> GetMainAchievements() => m_mainAchievements;

    public List<AchievementBase> GetGalleryAchievements() => m_galleryAchievements;

    public List<CrownAchievement> GetCrownAchievements() => m_crownAchievements;

    public List<SBRewardBase> GetFixRewards => m_fixRewards;

    public List<SBRewardBase> GetImprovementRewards => m_improvementRewards;

    public List<LeaderboardSeasonAchievement> GetLeaderboardRewards => m_leaderboardAchievements;

    /// <summary>Without a context (a bare template) the manager stays empty.</summary>
    public void Initialize() => IsInitialized = true;

    /// <summary>
    /// Context and lists must be in place before the two loading calls, which work on them. Unlike
    /// Reload, this raises no progress event.
    /// </summary>
    public void Initialize(AchievementsContext context, AchievementsCatalogue catalogue)
    {
        m_context = context;
        m_mainAchievements = catalogue.Main;
        m_galleryAchievements = catalogue.Gallery;
        m_crownAchievements = catalogue.Crowns;
        m_fixRewards = catalogue.Fix;
        m_improvementRewards = catalogue.Improve;
        m_leaderboardAchievements = catalogue.Leaderboard;
        InitializeAchievements();
        InitializeGifts();
        // Drops the subscription of an earlier call first; otherwise a second Initialize would
        // make each profile change run Reload twice. The same holder is filled again on the next
        // line.
        m_subscriptions.Dispose();
        m_subscriptions.Add(context.Events.SubscribeOnProfileChangedEvents(Reload));
        IsInitialized = true;
    }

    /// <summary>The claimed flags of the profile now current.</summary>
    public void Reload()
    {
        InitializeAchievements();
        InitializeGifts();
        m_context?.Events.OnAchievementsProgressUpdated();
    }

    /// <summary>
    /// Can be repeated: each run sets the contexts again and reads the claimed flags of the state
    /// as it is now.
    /// </summary>
    public void InitializeAchievements()
    {
        if (m_context is not { } c)
        {
            return;
        }

        foreach (var a in m_mainAchievements.Concat(m_galleryAchievements))
        {
            a.Context = c;
            a.Initialize();
        }

        foreach (var crown in m_crownAchievements)
        {
            // Crowns have no context of their own, so their flag is read here and they get
            // delegates for crediting and saving. Their progress is left as it was until
            // UpdateCrownAchievements runs.
            var state = c.State.Achievement(crown.m_id);
            crown.m_isRewardClaimed = state.IsRewardClaimed.Get() > 0;
            crown.ApplyReward = c.ApplyReward;
            // The state entry is looked up when the claim is made, not now, and the flag is stored
            // as 1 or 0 to match the test above.
            crown.Save = x => c.State.Achievement(x.m_id).IsRewardClaimed.Set(x.m_isRewardClaimed ? 1 : 0);
        }

        foreach (var gift in m_fixRewards.Concat(m_improvementRewards))
        {
            // The context must come first: the gift's Initialize loads its flag through it and
            // throws without one. An unfinished gift also goes back to progress 0.
            gift.Context = c;
            gift.Initialize();
        }

        foreach (var a in m_leaderboardAchievements)
        {
            a.Context = c;
            a.Initialize();
        }
    }

    /// <summary>
    /// Reads the gifts' flags without touching the achievements. Running it straight after
    /// InitializeAchievements gives the same values again.
    /// </summary>
    public void InitializeGifts()
    {
        foreach (var gift in m_fixRewards.Concat(m_improvementRewards))
        {
            // Keeps a context the gift already has. A gift that still has none is skipped, because
            // its Initialize would throw.
            gift.Context ??= m_context;
            if (gift.Context is not null)
            {
                gift.Initialize();
            }
        }
    }

    public bool HasUnclaimedMainRewards() => m_mainAchievements.Any(Waiting);

    public bool HasUnclaimedGalleryRewards() => m_galleryAchievements.Any(Waiting);

    public bool HasUnclaimedLeaderboardRewards() => m_leaderboardAchievements.Any(Waiting);

    /// <summary>
    /// Answers for the main list only; gallery, leaderboard and gifts have queries of their own.
    /// </summary>
    public bool HasUnclaimedRewards() => HasUnclaimedMainRewards();

    public bool HasUnclaimedFixRewards()
    {
        var progress = Progress();
        // Fix gifts of earlier chapters in the current location still count: with chapter 4
        // showing, an unclaimed, completed gift of chapter 3 is found, while one of chapter 5 is
        // not.
        return m_fixRewards.Any(g => g.ChapterNumber <= progress.CurrentChapterNumber && g.LocationName == progress.CurrentLocationName && !g.IsRewardClaimed() && g.IsCompleted());
    }

    public bool HasUnclaimedImproveRewards()
    {
        var progress = Progress();
        // Needs no chapter test here, because the gift's UpdateProgress sets 0 while the current
        // chapter is below its own.
        return m_improvementRewards.Any(g => g.LocationName == progress.CurrentLocationName && !g.IsRewardClaimed() && g.IsCompleted());
    }

    public bool HasUnclaimedGifts() => HasUnclaimedFixRewards() || HasUnclaimedImproveRewards();

    public void CompleteAllMainAchievements()
    {
        // Without a context the achievements are still marked; only the event is left out.
        m_mainAchievements.ForEach(a => a.MarkComplete());
        m_context?.Events.OnAchievementsProgressUpdated();
    }

    public void CompleteAllGalleryAchievements()
    {
        m_galleryAchievements.ForEach(a => a.MarkComplete());
        m_context?.Events.OnAchievementsProgressUpdated();
    }

    public void UpdateAchievements()
    {
        if (m_context is null)
        {
            return;
        }

        m_mainAchievements.ForEach(a => a.UpdateProgress());
        m_galleryAchievements.ForEach(a => a.UpdateProgress());
        // Raised once, after both lists are done, so that listeners do not see a half-updated set.
        m_context.Events.OnAchievementsProgressUpdated();
    }

    /// <summary>
    /// Updates a single entry without raising the event; the caller has to announce the change if
    /// something shows it.
    /// </summary>
    public void UpdateAchievement(AchievementBase achievement) => achievement.UpdateProgress();

    /// <summary>Brings the unclaimed star-building gifts up to date, fix gifts first; a claimed gift keeps the progress it had.</summary>
    public void UpdateGiftRewards()
    {
        if (m_context is null)
        {
            return;
        }

        m_fixRewards.ForEach(UpdateGiftReward);
        m_improvementRewards.ForEach(UpdateGiftReward);
        m_context.Events.OnAchievementsProgressUpdated();
    }

    public void UpdateGiftReward(SBRewardBase gift)
    {
        // Leaving claimed gifts alone matters for the improvement stage, where an update sets
        // progress to 0 as soon as another location shows.
        if (!gift.IsRewardClaimed())
        {
            gift.UpdateProgress();
        }
    }

    public void UpdateLeaderboardRewards() => m_leaderboardAchievements.ForEach(UpdateLeaderboardReward);

    public void UpdateLeaderboardReward(LeaderboardSeasonAchievement achievement)
    {
        // The claimed flag is an integer here, unlike the crown's bool; 0 means not yet claimed.
        if (achievement.m_isRewardClaimed == 0 && m_context is not null)
        {
            achievement.UpdateProgress();
        }
    }

    /// <summary>The crown achievements' progress from the levels won in first place.</summary>
    public void UpdateCrownAchievements()
    {
        if (m_context is { } c)
        {
            // Each crown calls the reader with its own target chapter. With a target of 12, a
            // result of 12 completes it and 11 does not.
            m_crownAchievements.ForEach(a => a.UpdateProgress(c.CrownCountByChapter));
        }
    }

    /// <summary>
    /// Ends the profile subscription, so the bus no longer calls Reload on a destroyed manager.
    /// </summary>
    protected override void OnDestroy() => m_subscriptions.Dispose();

    /// <summary>
    /// Shared by the main, gallery and leaderboard queries; an empty list therefore answers false.
    /// </summary>
    private static bool Waiting(AchievementBase a) => a.IsCompleted() && !a.IsRewardClaimed();

    /// <summary>
    /// Falls back to a default progress object when there is no context or the bus returns null, so
    /// the gift queries need no null check.
    /// </summary>
    private ChapterTasksProgress Progress() => m_context?.Events.GetCurrentChapterProgress() ?? new ChapterTasksProgress();
}
