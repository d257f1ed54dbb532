namespace Lanternmoor.Game;

/// <summary>One avatar of "avatars_scenario": its picture's name in the avatar atlas, its id and when it unlocks.</summary>
public sealed class AvatarContainerModel
{
    public string AvatarName { get; set; } = string.Empty;

    public int AvatarID { get; set; } = -1;

    /// <summary>-1 when the avatar is not locked by chapter.</summary>
    public int UnLockChapter { get; set; } = -1;

    /// <summary>-1 when the avatar is not locked by level.</summary>
    public int UnLockLevel { get; set; } = -1;

    public AvatarType AvatarType { get; set; }

    public int SeasonIndex { get; set; }

    public int LockLevel { get; set; } = 9999;

    public bool IsClaimed { get; set; }

    /// <summary>Set by the avatar container from the atlas.</summary>
    public Sprite? AvatarImage { get; set; }
}
