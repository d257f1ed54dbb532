namespace Lanternmoor.Game;

/// <summary>How an avatar becomes the player's to choose.</summary>
public enum AvatarType
{
    Default = 0,
    Seasonal = 1,
    Rewarded = 2,
}
