namespace Lanternmoor.Game;

/// <summary>One row of the season's leaderboard: a name, a picture, the season's score and whether it is the player's row.</summary>
public class LeaderboardData
{
    public LeaderboardData(bool isPlayer, string name, Sprite? avatar, int totalScore)
    {
        IsPlayer = isPlayer;
        Name = name;
        Avatar = avatar;
        TotalScore = totalScore;
    }

    public string Name { get; set; }

    public Sprite? Avatar { get; set; }

    public int TotalScore { get; set; }

    public bool IsPlayer { get; }
}
