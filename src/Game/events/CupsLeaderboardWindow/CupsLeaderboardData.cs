namespace Lanternmoor.Game;

/// <summary>Which of its three faces the cups leaderboard shows: the running round, or the ended one with or without a reward.</summary>
public enum CupsLeaderboardWindowState
{
    ActiveEvent = 0,
    InActiveEventWithReward = 1,
    InActiveEventWithOutReward = 2,
}

/// <summary>One row of the cups table: who, the shown place (first = 1), the cups, the round tier's rewards and the row's first scale.</summary>
public sealed class CupsLeaderboardData
{
    public CupsLeaderboardData(bool isPlayer, string name, Sprite? avatar, int leaderboardPlace, int collectedCupsValue, List<CupsEventRewardModel> rewardModel, Vector3 scale)
    {
        IsPlayer = isPlayer;
        Name = name;
        Avatar = avatar;
        LeaderboardPlace = leaderboardPlace;
        CollectedCupsValue = collectedCupsValue;
        RewardModel = rewardModel;
        Scale = scale;
    }

    public CupsLeaderboardData(bool isPlayer, string name, Sprite? avatar, int leaderboardPlace, int collectedCupsValue)
        : this(isPlayer, name, avatar, leaderboardPlace, collectedCupsValue, new List<CupsEventRewardModel>(), Vector3.One)
    {
    }

    public bool IsPlayer { get; }

    public string Name { get; } = string.Empty;

    public Sprite? Avatar { get; }

    public int LeaderboardPlace { get; }

    public int CollectedCupsValue { get; }

    public List<CupsEventRewardModel> RewardModel { get; }

    public Vector3 Scale { get; }
}

/// <summary>One reward view of a row: the places it serves (inclusive), the part that flies when the reward is collected, and whether it shows the reward's picture and count.</summary>
public sealed class CupsLeaderboardRewardModel
{
    public int RewardPlaceIndexStartRange;
    public int RewardPlaceIndexEndRange;
    public RectTransform? RewardRect;
    public GameObject? RewardObject;
    public bool NeedChangeImage;
    public Image? RewardImage;
    public bool NeedRewardText;
    public Label? RewardCountText;

    public bool Holds(int place) => RewardPlaceIndexStartRange <= place && place <= RewardPlaceIndexEndRange;
}
