namespace Lanternmoor.Game;

/// <summary>
/// What the tasks window's pages and rows read and do outside themselves, made by the window's mediator from its
/// injected services (a test gives plain values). An absent reader answers "nothing".
/// </summary>
public sealed class MainTasksServices
{
    public MainTasksServices(EventHolder events, LocalizationService localization)
    {
        Translate = term => localization.GetTranslation(term);
        Events = events;
    }

    public EventHolder Events { get; }


    public Func<string, int, int> GetInt { get; set; } = static (_, d) => d;

    public Func<int> StarCount { get; set; } = static () => 0;

    public Func<int> LevelCountComplete { get; set; } = static () => 0;

    public Func<int> CurrentSeason { get; set; } = static () => 1;

    public Func<bool> IsTutorialActive { get; set; } = static () => false;

    public Func<string?> CurrentTutorialName { get; set; } = static () => null;

    public Func<int> CurrentTutorialStepIndex { get; set; } = static () => -1;

    public Func<string, bool> HasKey { get; set; } = static _ => false;

    public AchievementsManager? Achievements { get; set; }

    public IDoubleSbRewardRequestService? DoubleReward { get; set; }

    public Action<string> PlaySound { get; set; } = static _ => { };

    public Func<IReadOnlyList<LeaderboardData>> Leaderboard { get; set; } = static () => Array.Empty<LeaderboardData>();

    public Func<bool> IsRoyalClubMember { get; set; } = static () => false;

    public Func<string, string> Translate { get; set; }

    /// <summary>A star-building item's icon by picture name.</summary>
    public Func<string, Sprite?> ItemIcon { get; set; } = static _ => null;

    /// <summary>The window manager's windows layer, where reward animations go.</summary>
    public Func<Transform?> WindowsLayer { get; set; } = static () => null;

    /// <summary>The gift animation over the windows: look, spawn point, rewards, finish action; none when it could not be made.</summary>
    public Func<RewardGiftType, Vector3, List<AchievementRewardModel>, Action?, GiftAnimatedRewardController?> SpawnGift { get; set; } = static (_, _, _, _) => null;

    /// <summary>The season prize animation over the windows: spawn point and rewards.</summary>
    public Func<Vector3, List<AchievementRewardModel>, LeaderboardAnimationReward?> SpawnLeaderboardReward { get; set; } = static (_, _) => null;

    /// <summary>Runs an action after a delay of game time.</summary>
    public Action<float, Action> After { get; set; } = static (_, action) => action();

    public bool IsTutorial(string name) => IsTutorialActive() && CurrentTutorialName() == name;
}
